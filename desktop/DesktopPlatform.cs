using System.Diagnostics;
using System.Reflection;

using SnackShop.Desktop.Audio;
using SnackShop.Desktop.Platform;
using SnackShop.Desktop.Rendering;
using SnackShop.Desktop.Services;
using SnackShop.Engine;

namespace SnackShop.Desktop;

/// <summary>
/// Everything the engine runs on inside a GL window: fonts, the art atlas and its sprites, the renderers, sound,
/// the local phone services and the host that hands them to the engine. The window and the gallery both make one.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly ArtProvider _provider;
    private readonly ArtSupply _art;

    /// <param name="artCache">Where rasterised art is kept between launches; null draws it afresh every time.</param>
    /// <param name="art">The game's art, already being prepared (see <see cref="ArtSupply.Prepare"/>); the platform takes it over. Null reads it here, kept in <paramref name="artCache"/>.</param>
    public DesktopPlatform(Letterbox box, IPreferences preferences, IFileStore files, string dataFolder, bool withSound = true, IClock? clock = null, ArtCache? artCache = null, ArtSupply? art = null)
    {
        var started = Stopwatch.StartNew();
        var content = Resources.ContentRoot;
        _art = art ?? ReadArt(artCache);
        var borders = ArtProvider.ReadBorders(Path.Combine(content, "Art", "manifest.json"));
        StartupTrace.Mark("art read");
        Fonts = new FontSet();
        Renderer = new Renderer2D(_art, Fonts);
        Renderer.Load();
        StartupTrace.Mark("fonts, shaders");
        Renderer.SetLetterbox(box);
        StartupTrace.Mark("atlas upload");
        ArtMilliseconds = started.ElapsedMilliseconds;
        _provider = new ArtProvider(Renderer.Art, borders);
        Resources.AddProvider(_provider);
        Draw = new DrawListRenderer(Renderer);
        Audio = new RaylibAudio(content, withSound);
        StartupTrace.Mark("audio");
        Phone = new LocalPhoneServices(dataFolder);
        Overlay = new VideoCardOverlay(Phone.Card);
        Input = new RaylibInput();
        Preferences = preferences;
        Host = new DesktopHost(Input, Draw, () => Renderer.Box, Renderer.Metrics, Audio, preferences, files, Phone, Environment.TickCount, clock);
    }

    /// <summary>The game's art documents from the content folder, drawn at whatever scale is asked of the supply.</summary>
    public static ArtSupply ReadArt(ArtCache? cache, Func<float, bool>? drawElsewhere = null) =>
        new(ArtSource.FromContent(Resources.ContentRoot), cache) { DrawElsewhere = drawElsewhere };

    public FontSet Fonts { get; }
    public Renderer2D Renderer { get; }
    public DrawListRenderer Draw { get; }
    public RaylibAudio Audio { get; }
    public LocalPhoneServices Phone { get; }
    public VideoCardOverlay Overlay { get; }
    public RaylibInput Input { get; }
    public IPreferences Preferences { get; }
    public DesktopHost Host { get; }

    /// <summary>How long reading and rasterising the art took.</summary>
    public long ArtMilliseconds { get; }

    public IReadOnlyList<string> ArtProblems => Renderer.Art.Problems;

    /// <summary>Loads the game's assemblies, so that their start-up hooks, scene builders and gallery sheets are found.</summary>
    public static void LoadGameAssemblies()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<Assembly>([Assembly.GetExecutingAssembly()]);
        // The compiler keeps a reference only to assemblies whose types are used, so the game's own ones
        // are also taken from beside the executable.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*.dll"))
        {
            var n = Path.GetFileNameWithoutExtension(file);
            if ((n.StartsWith("SnackShop", StringComparison.Ordinal) || n.StartsWith("Orvo", StringComparison.Ordinal)) && !n.EndsWith("Tests", StringComparison.Ordinal) && seen.Add(n))
            {
                queue.Enqueue(Assembly.Load(new AssemblyName(n)));
            }
        }
        while (queue.Count > 0)
        {
            foreach (var name in queue.Dequeue().GetReferencedAssemblies())
            {
                if (name.Name is not { } n || !(n.StartsWith("SnackShop", StringComparison.Ordinal) || n.StartsWith("Orvo", StringComparison.Ordinal)) || !seen.Add(n)) continue;
                queue.Enqueue(Assembly.Load(name));
            }
        }
    }

    public void Dispose()
    {
        Resources.RemoveProvider(_provider);
        Audio.Dispose();
        Draw.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
        _art.Dispose();
    }
}