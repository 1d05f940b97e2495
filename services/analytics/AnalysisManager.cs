using Orvo.SDK;

using SnackShop.Engine;

namespace Orvo.Analysis;

/// <summary>The one entry through which the game reports analytics events; it adds the envelope fields and hands the event to the active back-end.</summary>
public static class AnalysisManager
{
    const string FirstLaunchKey = "FirstLaunchTime";
    static readonly TimeSpan ReportingOffset = TimeSpan.FromHours(8);
    static AnalysisBase? instance;
    static string _userID = "";

    public static bool EnableAnalysis { get; set; }

    /// <summary>The active back-end; the first use sets the layer up.</summary>
    public static AnalysisBase Instance
    {
        get
        {
            if (instance == null) Setup();
            return instance!;
        }
    }

    public static string UserID
    {
        get
        {
            if (string.IsNullOrEmpty(_userID)) _userID = PhoneServices.DeviceId;
            return _userID;
        }
    }

    /// <summary>The calendar day (at UTC+8) of the first event ever sent on this installation; written once.</summary>
    public static string RegisterTime
    {
        get
        {
            var stored = Preferences.GetString(FirstLaunchKey, "");
            if (!string.IsNullOrEmpty(stored)) return stored;
            var date = (WallClock.UtcNow + ReportingOffset).ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);
            Preferences.SetString(FirstLaunchKey, date);
            return date;
        }
    }

    public static string EventTime =>
        (WallClock.UtcNow + ReportingOffset).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);

    public static string AnalysisUserID =>
        UserID + "_" + RegisterTime + "+" + WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);

    static void Setup()
    {
        EnableAnalysis = true;
        AnalysisDebug.Log("Analysis Init.");
        CreateSdkInstance();
        instance!.Init();
    }

    static void CreateSdkInstance()
    {
        if (EnableAnalysis)
        {
            AnalysisDebug.Log("Analysis back-ends: social app events, analytics service.");
            instance = new AnalysisInstance();
        }
        else
        {
            AnalysisDebug.Log("Analysis not use.");
            instance = new AnalysisBase();
        }
    }

    /// <summary>Forgets the back-end and the cached user id, so that a test can start the layer again.</summary>
    public static void Reset()
    {
        instance = null;
        _userID = "";
    }
}