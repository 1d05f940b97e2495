namespace SnackShop.Engine;

/// <summary>Vertical measures of a font at one size, in pixels.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>Measures text the way the host will draw it, so layout and drawing agree.</summary>
public interface ITextMetrics
{
    /// <summary>The advance of one character (a UTF-16 unit or a surrogate pair's code point) at a pixel size.</summary>
    float Advance(int codePoint, float fontSize, bool bold);

    /// <summary>The advance in a typeface family (none: the host's own face); hosts with one face measure it as their own.</summary>
    float Advance(int codePoint, float fontSize, bool bold, string? family) => Advance(codePoint, fontSize, bold);

    FontMetrics GetMetrics(float fontSize, bool bold);

    /// <summary>Can any installed face draw this character?</summary>
    bool HasGlyph(int codePoint);
}