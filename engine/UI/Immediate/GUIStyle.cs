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

    /// <summary>Text longer than the control's width breaks into lines, and the control grows down to hold them.</summary>
    public bool WordWrap { get; set; }

    /// <summary>A copy to change without touching the style it came from.</summary>
    public GUIStyle Clone() => (GUIStyle)MemberwiseClone();

    /// <summary>The label style: no background, a little room.</summary>
    public static GUIStyle Label => new() { Padding = 2 };

    /// <summary>The button style: a dark box with its text centred.</summary>
    public static GUIStyle Button => new() { Padding = 6, Background = new Color(0.27f, 0.29f, 0.35f, 1f), Alignment = TextAnchor.MiddleCenter };

    /// <summary>The toggle style: a check square before the text, no background.</summary>
    public static GUIStyle Toggle => new() { Padding = 3 };

    /// <summary>The box style: a darker panel around what it holds, with room inside.</summary>
    public static GUIStyle Box => new() { Padding = 4, Spacing = 2, Background = new Color(0f, 0f, 0f, 0.45f) };

    /// <summary>The window style: a dark panel whose contents start below its title strip.</summary>
    public static GUIStyle Window => new() { Padding = 4, Spacing = 4, FontSize = 13, Background = new Color(0.15f, 0.16f, 0.2f, 0.95f), Alignment = TextAnchor.MiddleCenter };
}