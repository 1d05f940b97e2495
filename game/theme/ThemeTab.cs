/*
 * Builds a tab from a background image, a label and a toggle, all on or under one object. Create
 * wires the toggle to Show, which alone sets the sprite, text colour and label height for the
 * chosen and unchosen states, so later changes of the toggle repaint the tab without help from the
 * caller.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>A tab of the theme: raised cream while chosen, lower wood while not; tabs of one <see cref="ToggleGroup"/> keep one chosen.</summary>
public sealed class ThemeTab : Behaviour
{
    private const float RaisedBy = 6f;

    public Toggle Toggle { get; private set; } = null!;
    public Image Background { get; private set; } = null!;
    public Text Label { get; private set; } = null!;

    public static ThemeTab Create(Transform parent, string label, Vector2 size, ToggleGroup? group = null)
    {
        var background = Ui.Image(parent, "Tab", ThemeArt.TabOff, size, raycast: true);
        var obj = background.SceneObject;
        var tab = obj.AddComponent<ThemeTab>();
        tab.Background = background;
        tab.Label = Ui.FillLabel(obj.Transform, "Label", label, TypeSize.Body, Palette.TextDark);
        tab.Label.RectTransform.Stretch(14, 8, 14, 14);
        tab.Toggle = obj.AddComponent<Toggle>();
        tab.Toggle.TargetGraphic = background;
        tab.Toggle.Transition = SelectionTransition.None;
        tab.Toggle.SetIsOnWithoutNotify(false);
        if (group is not null) tab.Toggle.Group = group;
        tab.Toggle.OnValueChanged.AddListener(tab.Show);
        // The listener runs only on later changes, so the starting look is painted here from the
        // toggle's actual state, after it has joined any group.
        tab.Show(tab.Toggle.IsOn);
        return tab;
    }

    private void Show(bool on)
    {
        Ui.SetSprite(Background, on ? ThemeArt.TabOn : ThemeArt.TabOff);
        Label.Color = on ? Palette.TextDark : Palette.TextMuted;
        // Sets the position outright, 6 when on and 0 when off, so repeated calls do not add up.
        Label.RectTransform.AnchoredPosition = new Vector2(0, on ? RaisedBy : 0);
    }
}
