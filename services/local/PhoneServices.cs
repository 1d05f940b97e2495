using SnackShop.Engine;

namespace Orvo.SDK;

/// <summary>
/// What the service layers take from the host's local phone services: the placeholder video card, the local analytics
/// record and a device identifier kept in the preference store. Without a host, videos end as failed and records go nowhere.
/// </summary>
public static class PhoneServices
{
    const string DeviceKey = "DeviceID";
    const string Placement = "RewardedVideo";

    /// <summary>A random identifier made on the first run of this installation.</summary>
    public static string DeviceId
    {
        get
        {
            var id = Preferences.GetString(DeviceKey, "");
            if (!string.IsNullOrEmpty(id)) return id;
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(DeviceKey, id);
            return id;
        }
    }

    public static void RecordAnalytics(string service, string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var phone = Runtime.Host?.Phone;
        if (phone == null) return;
        var map = new Dictionary<string, string>(parameters.Count + 1) { ["service"] = service };
        foreach (var (key, value) in parameters) map[key] = value;
        phone.TrackEvent(name, map);
    }

    /// <summary>Shows the video card; <paramref name="onShown"/> runs at once, <paramref name="onClosed"/> with whether it was watched to the end.</summary>
    public static void ShowVideoCard(Action onShown, Action<bool> onClosed)
    {
        var phone = Runtime.Host?.Phone;
        if (phone == null)
        {
            onClosed(false);
            return;
        }
        onShown();
        phone.ShowVideo(Placement, result => onClosed(result == VideoResult.Finished));
    }
}