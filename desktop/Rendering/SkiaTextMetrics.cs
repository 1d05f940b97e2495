using SkiaSharp;

using SnackShop.Engine;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// Glyph advances and line metrics from the same faces and font settings the glyph atlas draws with.
/// Metrics are linear (no hinting), so they are measured once at a reference size and scaled.
/// </summary>
public sealed class SkiaTextMetrics : ITextMetrics
{
    private const float ReferenceSize = 64f;

    private readonly FontSet _fonts;
    private readonly Dictionary<(int CodePoint, bool Bold, string? Family), float> _advances = [];
    private readonly Dictionary<int, bool> _hasGlyph = [];
    private readonly Dictionary<(SKTypeface, bool), SKFont> _fonts64 = [];
    private readonly float _ascent, _descent, _leading;

    public SkiaTextMetrics(FontSet fonts)
    {
        _fonts = fonts;
        var font = Font(fonts.Regular, false);
        font.GetFontMetrics(out var m);
        _ascent = -m.Ascent / ReferenceSize;
        _descent = m.Descent / ReferenceSize;
        _leading = m.Leading / ReferenceSize;
    }

    /// <summary>How far the pen moves after <paramref name="codePoint"/> at <paramref name="size"/>.</summary>
    public float Advance(int codePoint, float size, bool bold) => Advance(codePoint, size, bold, null);

    /// <summary>The advance in the face of <paramref name="family"/> (the main face when none is given or installed).</summary>
    public float Advance(int codePoint, float size, bool bold, string? family)
    {
        if (!_advances.TryGetValue((codePoint, bold, family), out var advance))
        {
            var font = Font(_fonts.For(codePoint, bold, family), bold);
            advance = font.MeasureText(char.ConvertFromUtf32(codePoint)) / ReferenceSize;
            _advances[(codePoint, bold, family)] = advance;
        }
        return advance * size;
    }

    /// <summary>Height of the font above the baseline.</summary>
    public float GetAscent(float size) => _ascent * size;

    /// <summary>Depth of the font below the baseline, as a positive number.</summary>
    public float GetDescent(float size) => _descent * size;

    /// <summary>Distance between the baselines of two lines at spacing 1.</summary>
    public float GetLineHeight(float size) => (_ascent + _descent + _leading) * size;

    public FontMetrics GetMetrics(float fontSize, bool bold) => new(GetAscent(fontSize), GetDescent(fontSize), GetLineHeight(fontSize));

    public bool HasGlyph(int codePoint)
    {
        if (_hasGlyph.TryGetValue(codePoint, out bool has)) return has;
        using var font = new SKFont(_fonts.For(codePoint, false));
        has = font.ContainsGlyph(codePoint);
        _hasGlyph[codePoint] = has;
        return has;
    }

    private SKFont Font(SKTypeface face, bool bold)
    {
        if (_fonts64.TryGetValue((face, bold), out var font)) return font;
        font = _fonts.CreateFont(face, ReferenceSize, bold);
        _fonts64[(face, bold)] = font;
        return font;
    }
}