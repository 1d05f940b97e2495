/*
 * Reports each event in turn to the log, the social SDK and the analytics app. The social SDK is
 * skipped until it says it is initialised, and the app is skipped while no LumioSDKManager is
 * alive. AnalysisManager calls Init right after creating the object.
 */
using System.Text;

using SnackShop.Engine;

namespace Orvo.Analysis;

/// <summary>The live back-end: logs each event and forwards it to the social app-event log and to the analytics service.</summary>
public class AnalysisInstance : AnalysisBase
{
    public const string ContentType = "content_type";
    public const string Description = "description";
    public const string ContentId = "content_id";
    public const string Currency = "currency";

    public override void Init()
    {
        // The hide callback gets true when the game is visible again: false sets the time scale to
        // 0 and freezes game time, true sets it back to 1.
        SocialSdk.Current.Init(
            onInitComplete: () =>
            {
                var sdk = SocialSdk.Current;
                if (!sdk.IsInitialized)
                    AnalysisDebug.Log("The social network SDK failed to initialise.");
                else
                    AnalysisDebug.Log("Login : " + (sdk.IsLoggedIn ? "True" : "False") + "\t\tInit : " + (sdk.IsInitialized ? "True" : "False"));
            },
            onHideGame: shown => GameTime.TimeScale = shown ? 1 : 0);
    }

    public override void MissionStart(string mission, MissionType type) => Event("MissionStart", "LevelName", mission);

    public override void MissionCompleted(string mission) => Event("MissionCompleted", "LevelName", mission);

    public override void Event(string eventID, Dictionary<string, object> args)
    {
        var line = new StringBuilder("Event :").Append(eventID);
        foreach (var (key, value) in args) line.Append(" + ").Append(key).Append(" : ").Append(value);
        AnalysisDebug.Log(line.ToString());

        var social = SocialSdk.Current;
        if (social.IsInitialized)
        {
            social.LogAppEvent(eventID, 1.0, args);
            // A RewardVideo event whose State reads "Success" makes two social records, the app
            // event and a content view. The four added keys go into the caller's dictionary, so
            // the analytics app below receives them too.
            if (eventID == "RewardVideo" && args.TryGetValue("State", out var state) && state?.ToString() == "Success")
            {
                args[ContentType] = "";
                args[Description] = "";
                args[ContentId] = "";
                args[Currency] = "";
                social.LogContentViewed(1.0, args);
            }
        }

        var app = LumioSDKManager.Instance?.app;
        if (app == null) return;
        var parameters = new List<KeyValuePair<string, string>>(args.Count);
        foreach (var (key, value) in args) parameters.Add(new(key, value?.ToString() ?? ""));
        app.LogEvent(eventID, parameters);
    }
}
