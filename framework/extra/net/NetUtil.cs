using System.Net.NetworkInformation;
using System.Web;

using Orvo.Net.Download;
using Orvo.Net.HttpRequest;

using SnackShop.Engine;

namespace Orvo.Net;

/// <summary>GET and POST requests answering through one callback, downloads, and small network utilities.</summary>
public static class NetUtil
{
    static HttpClient? client;

    static NetUtil() => EnableHttps();

    /// <summary>The platform HTTP client's own limit, which ends a request that never answers.</summary>
    public static readonly TimeSpan PlatformTimeout = TimeSpan.FromSeconds(100);

    /// <summary>How long a request may take before the client ends it; the platform's own limit unless a caller sets one.</summary>
    public static TimeSpan Timeout { get; set; } = PlatformTimeout;

    /// <summary>The one client every request shares; made again when the time limit changes.</summary>
    internal static HttpClient Client
    {
        get
        {
            if (client == null || client.Timeout != Timeout) client = new HttpClient { Timeout = Timeout };
            return client;
        }
    }

    public static HttpGetRequest Get(string url, Dictionary<string, string>? parameters, Action<bool, string, string?>? onDone)
    {
        var request = new HttpGetRequest();
        request.Request(url, parameters, onDone);
        return request;
    }

    public static HttpPostRequest Post(string url, string postData, Action<bool, string, string?>? onDone, bool urlEncode)
    {
        var request = new HttpPostRequest();
        request.Request(url, postData, onDone, urlEncode);
        return request;
    }

    public static Downloader Download<T>(string url, Action<bool, string, T?> onDown) => DownloadManager.Ins!.Download(url, onDown);

    /// <summary>HTTPS with the platform's standard certificate checks (trusted chain, host name, validity) and its default protocol versions.</summary>
    public static void EnableHttps() => client = null;

    public static string UrlEncode(string str) => HttpUtility.UrlEncode(str);

    public static string UrlDecode(string str) => HttpUtility.UrlDecode(str);

    public static byte[] LongToBytes(long value)
    {
        var bytes = new byte[8];
        for (var i = 0; i < 8; i++) bytes[i] = (byte)(value >> (8 * i));
        return bytes;
    }

    /// <summary>The decoded image as a texture of the image's own size; null when the host cannot decode it.</summary>
    public static Texture2D? Base64ToTexture2D(string base64, int width, int height)
    {
        var bytes = Convert.FromBase64String(base64);
        return ImageFiles.Decode(bytes);
    }

    public static bool IsConnected() => NetworkInterface.GetIsNetworkAvailable();

    public static bool IsWifi() => Up().Any(n => n.NetworkInterfaceType is NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.Ethernet);

    public static bool IsMobile() => Up().Any(n => n.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2);

    static IEnumerable<NetworkInterface> Up() =>
        NetworkInterface.GetAllNetworkInterfaces().Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);

    public static string GetMacAddress()
    {
        var text = new System.Text.StringBuilder();
        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            var bytes = network.GetPhysicalAddress().GetAddressBytes();
            if (bytes.Length == 6) text.Append(Convert.ToHexString(bytes));
        }
        return text.ToString();
    }
}