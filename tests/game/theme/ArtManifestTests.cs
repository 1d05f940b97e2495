/*
 * Checks that the art manifest, the SVG files and the content tables in the build output agree.
 * Each test reads the manifest anew through ReadManifest. Sprites are matched by their manifest
 * path, which starts with "Art/", uses forward slashes and has no extension. Most checks gather
 * their findings in a list and assert at the end that it is empty, so one run reports them all.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;

namespace SnackShop.Game.Tests.Theme;

/// <summary>Checks that the art manifest and the SVG files under content/Art agree.</summary>
public sealed partial class ArtManifestTests
{
    /// <summary>
    /// Points into the folder the tests run from, so the content has to be copied there by the
    /// build.
    /// </summary>
    static readonly string ArtDir = Path.Combine(AppContext.BaseDirectory, "content", "Art");

    sealed record Entry(string Path, int Width, int Height, JsonElement? Border);

    static List<Entry> ReadManifest()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtDir, "manifest.json")));
        var list = new List<Entry>();
        foreach (var e in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            // The document is disposed when this method returns, and its elements cannot be read
            // after that. Clone makes a border that outlives it, and a sprite without one gets
            // null.
            JsonElement? border = e.TryGetProperty("border", out var b) ? b.Clone() : null;
            list.Add(new Entry(e.GetProperty("path").GetString()!, e.GetProperty("width").GetInt32(), e.GetProperty("height").GetInt32(), border));
        }
        return list;
    }

    /// <summary>
    /// Swaps the "Art/" prefix for the real folder: "Art/ui/box" becomes ui/box.svg under ArtDir.
    /// The path is expected to start with that prefix.
    /// </summary>
    static string FileOf(Entry e) => Path.Combine(ArtDir, e.Path["Art/".Length..] + ".svg");

    /// <summary>
    /// Accepts 64 and 64px but not 64.5, 100% or a missing attribute, so the int.Parse calls
    /// further down get only digits.
    /// </summary>
    [GeneratedRegex(@"^\d+(px)?$")]
    private static partial Regex PixelLength();

    [Fact]
    public void Every_manifest_sprite_is_a_well_formed_svg_of_the_listed_size()
    {
        var problems = new List<string>();
        foreach (var e in ReadManifest())
        {
            var file = FileOf(e);
            if (!File.Exists(file)) { problems.Add($"{e.Path}: no file"); continue; }
            var xml = new XmlDocument();
            // A file that fails here is noted and skipped, because the later checks need a parsed
            // root element.
            try { xml.Load(file); }
            catch (XmlException ex) { problems.Add($"{e.Path}: {ex.Message}"); continue; }
            var root = xml.DocumentElement!;
            if (root.LocalName != "svg") { problems.Add($"{e.Path}: root is <{root.LocalName}>"); continue; }
            var w = root.GetAttribute("width");
            var h = root.GetAttribute("height");
            if (!PixelLength().IsMatch(w) || !PixelLength().IsMatch(h)) { problems.Add($"{e.Path}: width/height '{w}'x'{h}' are not pixels"); continue; }
            if (int.Parse(w.Replace("px", "")) != e.Width || int.Parse(h.Replace("px", "")) != e.Height)
                problems.Add($"{e.Path}: file is {w}x{h}, manifest says {e.Width}x{e.Height}");
            if (xml.GetElementsByTagName("text").Count > 0) problems.Add($"{e.Path}: has a <text> element");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_svg_under_art_is_listed_once()
    {
        var entries = ReadManifest();
        var listed = entries.Select(e => e.Path).ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());
        // Rebuilds the manifest form of each file's path: relative to ArtDir, with forward
        // slashes, and with the four characters of ".svg" cut off.
        var onDisk = Directory.EnumerateFiles(ArtDir, "*.svg", SearchOption.AllDirectories)
            .Select(f => "Art/" + Path.GetRelativePath(ArtDir, f).Replace('\\', '/')[..^4]);
        // Looks in one direction only, for files without an entry. Entries without a file are
        // found by the size test.
        Assert.Empty(onDisk.Except(listed));
    }

    [Fact]
    public void Nine_slice_borders_leave_a_stretchable_middle()
    {
        var bad = new List<string>();
        foreach (var e in ReadManifest())
        {
            if (e.Border is not { } b) continue;
            int l = b.GetProperty("left").GetInt32(), r = b.GetProperty("right").GetInt32();
            int t = b.GetProperty("top").GetInt32(), bo = b.GetProperty("bottom").GetInt32();
            // The two borders on an axis must add up to less than the size. At width 100, 50 and
            // 50 fail, while 49 and 50 leave one pixel to stretch.
            if (l < 0 || r < 0 || t < 0 || bo < 0 || l + r >= e.Width || t + bo >= e.Height) bad.Add(e.Path);
        }
        Assert.Empty(bad);
    }

    [Fact]
    public void Every_picture_named_by_a_content_table_is_drawn()
    {
        var listed = ReadManifest().Select(e => e.Path).ToHashSet();
        var contentDir = Path.GetDirectoryName(ArtDir)!;
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(contentDir, "*.json", SearchOption.AllDirectories))
        {
            // Skips JSON inside the art folder, the manifest included, as its paths are the list
            // being checked against.
            if (file.StartsWith(ArtDir, StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // Strings reads the document lazily, so the loop has to finish before doc is disposed
            // at the end of this pass.
            foreach (var value in Strings(doc.RootElement))
            {
                // A value ending in "/" names a folder that other names are looked up in.
                if (value.StartsWith("Art/", StringComparison.Ordinal) && !value.EndsWith('/') && !listed.Contains(value))
                    missing.Add($"{Path.GetRelativePath(contentDir, file)}: {value}");
            }
        }
        Assert.Empty(missing.Distinct());
    }

    /// <summary>
    /// Walks the element depth first and yields each string value in arrays and objects at any
    /// depth. Property names are not yielded, and numbers, booleans and nulls yield nothing.
    /// </summary>
    static IEnumerable<string> Strings(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return element.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    foreach (var s in Strings(item)) yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    foreach (var s in Strings(property.Value)) yield return s;
                break;
        }
    }
}
