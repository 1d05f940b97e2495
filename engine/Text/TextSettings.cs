using SnackShop.Engine.UI;

namespace SnackShop.Engine.Typography;

/// <summary>What happens to text wider than its rectangle.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>What happens to text taller than its rectangle.</summary>
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>Everything the layout needs to know about how a block of text is set.</summary>
public record struct TextSettings
{
    public float FontSize;
    /// <summary>The typeface family asked for; none for the host's own face.</summary>
    public string? Font;
    public bool Bold;
    public bool Italic;
    public bool RichText;
    public TextAnchor Alignment;
    public HorizontalWrapMode HorizontalOverflow;
    public VerticalWrapMode VerticalOverflow;
    public float LineSpacing;
    public bool BestFit;
    public float BestFitMinSize;
    public float BestFitMaxSize;
    /// <summary>Size of the rectangle the text is set in.</summary>
    public float Width;
    public float Height;

    public TextSettings()
    {
        FontSize = 28;
        RichText = true;
        LineSpacing = 1;
        BestFitMinSize = 10;
        BestFitMaxSize = 40;
    }
}