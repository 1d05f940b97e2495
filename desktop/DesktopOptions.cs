using System.Globalization;

namespace SnackShop.Desktop;

/// <summary>The executable's command line: <c>--data-dir DIR</c>, <c>--size WxH</c>, <c>--debug</c>, <c>--check</c>, <c>--bench</c>, <c>--frames N</c>, <c>--quit-when-ready</c>, <c>--bare-window</c>.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Debug { get; init; }

    /// <summary>Starts the window check scene instead of the game: one button that answers a click.</summary>
    public bool Check { get; init; }

    /// <summary>Runs the frame benchmark and prints its figures instead of playing.</summary>
    public bool Bench { get; init; }

    /// <summary>Quits by itself after this many frames (0: never); for scripted runs.</summary>
    public int QuitAfterFrames { get; init; }

    /// <summary>Quits by itself (saving as usual) once the first interactive frame is up; for timing the start.</summary>
    public bool QuitWhenReady { get; init; }

    /// <summary>Opens a bare window of the windowing library, presents one frame and closes it: the floor a start is timed against.</summary>
    public bool BareWindow { get; init; }

    /// <summary>
    /// Set when the game started this process to draw its art at this pixel scale into the data folder's cache
    /// (see <see cref="Rendering.ArtDrawProcess"/>); no window opens.
    /// </summary>
    public float? DrawArtScale { get; init; }

    public const string Usage = "usage: SnackShop [--data-dir DIR] [--size WxH] [--debug] [--check] [--bench] [--frames N] [--quit-when-ready] [--bare-window]";

    /// <summary>Reads <paramref name="args"/>; on a bad argument returns null and the reason in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder"; return null; }
                    options = options with { DataDir = dir };
                    break;
                case "--size":
                    if (!TryParseSize(Next(), out int w, out int h)) { error = "--size needs WIDTHxHEIGHT, for example 540x960"; return null; }
                    options = options with { Width = w, Height = h };
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0) { error = "--frames needs a positive count"; return null; }
                    options = options with { QuitAfterFrames = n };
                    break;
                case "--quit-when-ready":
                    options = options with { QuitWhenReady = true };
                    break;
                case "--bare-window":
                    options = options with { BareWindow = true };
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                case "--check":
                    options = options with { Check = true };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                case Rendering.ArtDrawProcess.Argument:
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float scale) || !(scale is >= 0.125f and <= 4f))
                    {
                        error = $"{Rendering.ArtDrawProcess.Argument} needs a pixel scale";
                        return null;
                    }
                    options = options with { DrawArtScale = scale };
                    break;
                default:
                    error = $"unknown argument '{arg}'";
                    return null;
            }
        }
        return options;
    }

    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text is null) return false;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 90 and <= 16384 && height is >= 160 and <= 16384;
    }
}