using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>
/// A rounded button of the theme with a label, that squashes when pressed. A button that is not
/// <see cref="Ready"/> turns the one "can't yet" grey and stays still, but still takes taps so the
/// game can say why.
/// </summary>
public sealed class ThemeButton : Behaviour
{
    /// <summary>Height of a standard button; the label sits a little above the middle, over the lip.</summary>
    public const float Height = 96f;

    private ButtonStyle _style;
    private bool _ready = true;

    public Button Button { get; private set; } = null!;
    public Image Background { get; private set; } = null!;
    public Text Label { get; private set; } = null!;
    public PressSquash Squash { get; private set; } = null!;

    /// <summary>The colour the button shows while ready.</summary>
    public ButtonStyle Style
    {
        get => _style;
        set { _style = value; Refresh(); }
    }

    /// <summary>False shows the "can't yet" grey.</summary>
    public bool Ready
    {
        get => _ready;
        set { _ready = value; Refresh(); }
    }

    public static ThemeButton Create(Transform parent, string label, ButtonStyle style, Vector2 size, int fontSize = TypeSize.Button)
    {
        var background = Ui.Image(parent, "Button", SpriteOf(style), size, raycast: true);
        var obj = background.SceneObject;
        var themed = obj.AddComponent<ThemeButton>();
        themed.Background = background;
        themed.Button = obj.AddComponent<Button>();
        themed.Button.TargetGraphic = background;
        themed.Button.Transition = SelectionTransition.None;
        themed.Squash = obj.AddComponent<PressSquash>();
        themed.Label = Ui.FillLabel(obj.Transform, "Label", label, fontSize, Palette.TextLight);
        // The lip at the bottom of the button art is about a tenth of its height.
        themed.Label.RectTransform.Stretch(18, size.Y * 0.12f, 18, 6);
        themed._style = style;
        themed.Refresh();
        return themed;
    }

    public static ThemeButton Create(Transform parent, string label, ButtonStyle style) =>
        Create(parent, label, style, new Vector2(260, Height));

    /// <summary>The picture of a button of <paramref name="style"/>.</summary>
    public static string SpriteOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Go => ThemeArt.ButtonGo,
        ButtonStyle.Caramel => ThemeArt.ButtonCaramel,
        ButtonStyle.Strawberry => ThemeArt.ButtonStrawberry,
        ButtonStyle.Mint => ThemeArt.ButtonMint,
        _ => ThemeArt.ButtonIdle,
    };

    private void Refresh()
    {
        if (Background is null) return;
        Ui.SetSprite(Background, SpriteOf(_ready ? _style : ButtonStyle.Idle));
        Squash.Active = _ready;
    }
}