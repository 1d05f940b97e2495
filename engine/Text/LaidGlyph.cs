namespace SnackShop.Engine.Typography;

/// <summary>
/// One character placed by the layout. Coordinates are relative to the top-left corner of the text's rectangle,
/// x to the right and y upwards (so baselines are negative). Spaces and line breaks are placed too, but are not visible.
/// </summary>
public struct LaidGlyph
{
    public int CodePoint;
    public int SourceIndex;
    public int Line;
    public float X;
    public float Baseline;
    public float Advance;
    public float Size;
    public float Ascent;
    public float Descent;
    public float LineHeight;
    public bool Bold;
    public bool Italic;
    public Color? Color;
    public bool Visible;
}

/// <summary>One line of laid-out text: its character range in <see cref="TextLayoutResult.Glyphs"/> and its extent.</summary>
public readonly record struct LaidLine(int Start, int End, float Width, float Top, float Height, float Baseline);