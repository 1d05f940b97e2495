namespace SnackShop.Engine;

/// <summary>Text measures close to a typical rounded sans face: Latin about half an em wide, CJK a full em.</summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public float Advance(int codePoint, float fontSize, bool bold)
    {
        float em = IsWide(codePoint) ? 1f : codePoint == ' ' ? 0.28f : 0.55f;
        return em * fontSize * (bold ? 1.06f : 1f);
    }

    public FontMetrics GetMetrics(float fontSize, bool bold) => new(fontSize * 0.8f, fontSize * 0.2f, fontSize * 1.2f);

    public bool HasGlyph(int codePoint) => true;

    /// <summary>CJK ideographs, kana, Hangul and full-width forms.</summary>
    public static bool IsWide(int c) =>
        c is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60) or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD);
}