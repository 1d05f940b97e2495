using SkiaSharp;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// The faces text is drawn with: a rounded face from the system when one is installed, else a plain sans,
/// and, for any character the main face lacks (Chinese above all), the face the system's font manager offers for it.
/// </summary>
public sealed class FontSet : IDisposable
{
    // Tried in order; the first family the system really has wins.
    private static readonly string[] PreferredFamilies = ["Comfortaa", "Quicksand", "Nunito", "Varela Round", "DejaVu Sans", "Noto Sans", "Liberation Sans"];
    private static readonly string[] ChineseFirst = ["zh-Hans", "zh", "ja", "ko"];

    private readonly SKFontManager _manager = SKFontManager.Default;
    private readonly Dictionary<(int CodePoint, bool Bold, string? Family), SKTypeface> _fallbacks = [];
    private readonly Dictionary<(string Family, bool Bold), SKTypeface> _families = [];
    private readonly List<SKTypeface> _owned = [];

    public FontSet()
    {
        Regular = Match(SKFontStyle.Normal);
        Bold = Match(SKFontStyle.Bold);
        BoldIsSynthetic = Bold.FontWeight < (int)SKFontStyleWeight.SemiBold;
    }

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    /// <summary>True when the main family has no bold face, so bold glyphs are thickened instead.</summary>
    public bool BoldIsSynthetic { get; }

    public string FamilyName => Regular.FamilyName;

    /// <summary>The face that draws <paramref name="codePoint"/>: the main one when it has the glyph, else a system fallback.</summary>
    public SKTypeface For(int codePoint, bool bold, string? family = null)
    {
        var main = Main(bold, family);
        if (codePoint < 0x80 || Has(main, codePoint)) return main;
        if (_fallbacks.TryGetValue((codePoint, bold, family), out var cached)) return cached;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var found = _manager.MatchCharacter(main.FamilyName, style, ChineseFirst, codePoint);
        if (found is null || !Has(found, codePoint))
        {
            found?.Dispose();
            found = main;
        }
        else
        {
            found = Dedupe(found);
        }
        _fallbacks[(codePoint, bold, family)] = found;
        return found;
    }

    /// <summary>The face of a family a text asks for, when the system has it; else the main face.</summary>
    public SKTypeface Main(bool bold, string? family)
    {
        var main = bold ? Bold : Regular;
        if (family is null) return main;
        if (_families.TryGetValue((family, bold), out var known)) return known;
        var face = _manager.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        if (face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
        {
            known = Dedupe(face);
        }
        else
        {
            face?.Dispose();
            known = main;
        }
        _families[(family, bold)] = known;
        return known;
    }

    private static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    private SKTypeface Dedupe(SKTypeface face)
    {
        foreach (var known in _owned)
        {
            if (known.FamilyName == face.FamilyName && known.FontWeight == face.FontWeight && known.FontSlant == face.FontSlant)
            {
                face.Dispose();
                return known;
            }
        }
        _owned.Add(face);
        return face;
    }

    private SKTypeface Match(SKFontStyle style)
    {
        foreach (var family in PreferredFamilies)
        {
            var face = _manager.MatchFamily(family, style);
            if (face is null) continue;
            if (string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            {
                _owned.Add(face);
                return face;
            }
            face.Dispose();
        }
        var fallback = _manager.MatchFamily(null, style) ?? SKTypeface.CreateDefault();
        _owned.Add(fallback);
        return fallback;
    }

    /// <summary>A font object set up the same way for measuring and for drawing, so that both agree.</summary>
    public SKFont CreateFont(SKTypeface face, float size, bool bold) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = bold && (BoldIsSynthetic || face.FontWeight < (int)SKFontStyleWeight.SemiBold),
    };

    public void Dispose()
    {
        foreach (var face in _owned) face.Dispose();
        _owned.Clear();
        _fallbacks.Clear();
        _families.Clear();
    }
}