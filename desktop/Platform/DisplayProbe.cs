using System.Net.Sockets;

namespace SnackShop.Desktop.Platform;

/// <summary>
/// Checks that a display is there to open a window on, before any native window code runs:
/// without one that code would abort the process instead of failing cleanly.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise the reason, as one line for the user.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "no display: set DISPLAY (or WAYLAND_DISPLAY), or run under xvfb-run";
        if (!string.IsNullOrEmpty(x))
            return XServerAnswers(x) ? null : $"the X display {x} does not answer";
        return WaylandAnswers(wayland!) ? null : $"the Wayland display {wayland} does not answer";
    }

    /// <summary>Splits a DISPLAY value such as ":99", "unix:0.0" or "host:10.0" into host and display number.</summary>
    public static bool TryParseX(string display, out string host, out int number)
    {
        host = "";
        number = -1;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, out number) && number >= 0;
    }

    private static bool XServerAnswers(string display)
    {
        if (display.StartsWith('/')) return CanConnect(new UnixDomainSocketEndPoint(display.Split(':')[0]));
        if (!TryParseX(display, out var host, out int number)) return false;
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            return CanConnect(new UnixDomainSocketEndPoint(path)) || CanConnect(new UnixDomainSocketEndPoint("\0" + path));
        }
        return CanConnectTcp(host, 6000 + number);
    }

    private static bool WaylandAnswers(string name)
    {
        var path = Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "/tmp", name);
        return CanConnect(new UnixDomainSocketEndPoint(path));
    }

    private static bool CanConnect(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool CanConnectTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }
}