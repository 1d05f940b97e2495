namespace SnackShop.Engine.UI;

/// <summary>How an immediate-mode group or control looks: its type, its colours and the room around its contents.</summary>
public sealed class GUIStyle
{
    public int FontSize { get; set; } = 16;

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Drawn behind the group or control; clear draws nothing.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Room between the edge and the contents, on every side.</summary>
    public float Padding { get; set; }

    /// <summary>Gap between the items of a group.</summary>
    public float Spacing { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;

    /// <summary>The label style: no background, a little room.</summary>
    public static GUIStyle Label => new() { Padding = 2 };

    /// <summary>The button style: a dark box with its text centred.</summary>
    public static GUIStyle Button => new() { Padding = 6, Background = new Color(0.25f, 0.22f, 0.2f, 1f), Alignment = TextAnchor.MiddleCenter };
}