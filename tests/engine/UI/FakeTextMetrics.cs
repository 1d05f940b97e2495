namespace SnackShop.Engine.Tests.UI;

/// <summary>Round-number metrics: Latin letters half the size wide, spaces a quarter, Chinese characters a full size.</summary>
internal sealed class FakeTextMetrics : ITextMetrics
{
    public float Advance(int codePoint, float size, bool bold) =>
        codePoint == ' ' ? size * 0.25f : Typography.LineBreaking.IsCjk(codePoint) ? size : size * 0.5f;

    /// <summary>A family named "Wide" sets every character a full size wide.</summary>
    public float Advance(int codePoint, float size, bool bold, string? family) =>
        family == "Wide" ? size : Advance(codePoint, size, bold);

    public FontMetrics GetMetrics(float fontSize, bool bold) => new(fontSize * 0.8f, fontSize * 0.2f, fontSize);

    public bool HasGlyph(int codePoint) => true;
}