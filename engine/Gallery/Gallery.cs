using System.Reflection;

namespace SnackShop.Engine;

/// <summary>
/// The screens, windows and sheets that the gallery tool renders to pictures, one each. Areas add theirs with
/// <see cref="Register(GalleryEntry)"/> or by marking a builder with <see cref="GallerySheetAttribute"/>.
/// </summary>
public static class Gallery
{
    private static readonly Dictionary<string, GalleryEntry> Entries = new(StringComparer.Ordinal);

    /// <summary>True while the gallery tool takes its pictures; screens that would cover them (the loading screen) stay away.</summary>
    public static bool IsTakingPictures { get; set; }

    /// <summary>The language the pictures are taken in ("en" or "zh"); builders that set up text read it.</summary>
    public static string Language { get; set; } = "en";

    /// <summary>Adds or replaces an entry.</summary>
    public static void Register(GalleryEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentException.ThrowIfNullOrWhiteSpace(entry.Name);
        if (entry.Name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || entry.Name.Contains('/'))
            throw new ArgumentException($"gallery entry name '{entry.Name}' can't be a file name", nameof(entry));
        Entries[entry.Name] = entry;
    }

    public static void Register(string name, Action<Scene> build) => Register(new GalleryEntry(name, build));

    /// <summary>Every entry, by name.</summary>
    public static IReadOnlyList<GalleryEntry> All => [.. Entries.Values.OrderBy(e => e.Name, StringComparer.Ordinal)];

    public static GalleryEntry? Find(string name) => Entries.GetValueOrDefault(name);

    /// <summary>Registers every method marked <see cref="GallerySheetAttribute"/> in the loaded assemblies. Returns how many it found.</summary>
    public static int Discover()
    {
        int found = 0;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic || assembly.GetName().Name is not { } name || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal))
                continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.Where(t => t is not null).Cast<Type>()];
            }
            foreach (var type in types)
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (method.GetCustomAttribute<GallerySheetAttribute>() is not { } sheet) continue;
                    var parameters = method.GetParameters();
                    if (parameters.Length != 1 || parameters[0].ParameterType != typeof(Scene) || method.ReturnType != typeof(void))
                        throw new InvalidOperationException($"{type.FullName}.{method.Name} is marked as a gallery sheet but is not 'static void (Scene)'");
                    var build = method.CreateDelegate<Action<Scene>>();
                    Register(new GalleryEntry(sheet.Name, build) { SettleSeconds = sheet.SettleSeconds });
                    found++;
                }
            }
        }
        return found;
    }

    /// <summary>Forgets every entry (tests).</summary>
    public static void Clear() => Entries.Clear();
}