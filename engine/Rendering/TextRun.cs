using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// A laid-out run of text with one style, drawn by the host: <see cref="Length"/> characters of <see cref="Text"/>
/// from <see cref="Start"/>, the first glyph's baseline origin at <see cref="Origin"/>, advancing along
/// <see cref="Right"/> (a unit vector: the run's rotation). Sizes are in screen pixels.
/// </summary>
public struct TextRun
{
    public string Text;
    public int Start;
    public int Length;
    public Vector2 Origin;
    public Vector2 Right;
    public float FontSize;
    public bool Bold;
    public bool Italic;

    /// <summary>The typeface family of the run's text; none for the host's own face.</summary>
    public string? Font;
    public Color32 Color;

    /// <summary>Outline width in pixels; 0 for none.</summary>
    public float OutlineWidth;
    public Color32 OutlineColor;

    /// <summary>Extra space added after each character, in pixels.</summary>
    public float LetterSpacing;
}