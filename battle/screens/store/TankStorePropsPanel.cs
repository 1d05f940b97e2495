/*
 * Lists the equipment props in a scrolling column, each row with a coloured tag for its state.
 * Build sizes the arrays and has BuildRow create the rows with blank content; UpdateView later
 * asks DevelopModel for each prop and Show writes it into the row. The arrays run in parallel, so
 * a row's index must mean the same prop in all of them.
 */
using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

/// <summary>
/// The props tab of the cannon store: every equipment prop with its picture, name, what it adds to the launch
/// cannon's look and where it stands (locked until a player level, to develop, developing, developed, installed).
/// </summary>
public sealed class TankStorePropsPanel : GameBehaviour
{
    /// <summary>
    /// The distance from one row to the next. The visible row image is 8 lower, which makes the
    /// gap.
    /// </summary>
    public const float RowHeight = 104;

    public ScrollView Scroll = null!;

    // One entry per prop, by prop key − 1.
    public Image[] icons = [], stateTags = [];
    public TermText[] names = [], descriptions = [], states = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        LoopList.ToTop(Scroll);
        UpdateView();
    }

    [ListenEventType(GameEvent.OnPropStateUpdate)]
    public void UpdateView()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        var develop = GetModel<DevelopModel>();
        // Keys start at 1, so index 0 shows the prop with key 1. AddProps also supplies the prop
        // to display, which is why a repaint calls it.
        for (int i = 0; i < icons.Length; i++)
            Show(i, develop.AddProps(i + 1));
    }

    void Show(int i, Prop prop)
    {
        // A prop without its value row leaves the row as it was, which is blank after Build.
        if (prop.Propvalue is not { } value)
            return;
        icons[i].Sprite = SpriteConfig.Instance?.GetEquipPropSprite(value.id - 1);
        // Called for every state and not just for Lock, so that a row loses its grey once the prop
        // is unlocked.
        UIGrey.SetGreyMaterail(icons[i], prop.state == Prop.PropState.Lock, null);
        names[i].Set(value.name_key);
        descriptions[i].Set(value.des_key);
        // The last arm takes whatever the others do not name, including Using, and shows it as
        // installed.
        var (term, sprite) = prop.state switch
        {
            Prop.PropState.Lock => ("tankstore/state_locked", "Art/UI/btn_grey"),
            Prop.PropState.UnDevelop => ("develop/develop", "Art/UI/btn_caramel"),
            Prop.PropState.Developing => ("tankstore/state_developing", "Art/UI/btn_caramel"),
            Prop.PropState.UnLock => ("develop/have", "Art/UI/btn_green"),
            _ => ("develop/used", "Art/UI/btn_green"),
        };
        // The unlock level goes along with whichever term was chosen, as the text argument
        // "level".
        states[i].Set(term, "level", value.UnLockLevel.ToString(CultureInfo.InvariantCulture));
        stateTags[i].Sprite = Ui.Sprite(sprite);
    }

    /// <summary>The tab's panel, named "Props", under the store's panel root.</summary>
    public static TankStorePropsPanel Build(Transform panels, float w, float h)
    {
        var root = Ui.Node(panels, "Props", w / 2, h / 2, w, h);
        var panel = root.AddComponent<TankStorePropsPanel>();
        var p = root.Transform;
        TermText.Label(p, "tankstore/props_hint", w / 2, 26, w - 20, 40, 19, Palette.TextMuted);
        // Leaves room for the hint above and the button below. With h at 880 the list is 710 high
        // and spans 56 to 766, while the button starts at 773.
        float listHeight = h - 170;
        panel.Scroll = LoopList.Viewport(p, "Props", w / 2, 56 + listHeight / 2, w, listHeight);
        var content = panel.Scroll.Content!;
        int n = PropView.PropCount;
        (panel.icons, panel.stateTags) = (new Image[n], new Image[n]);
        (panel.names, panel.descriptions, panel.states) = (new TermText[n], new TermText[n], new TermText[n]);
        for (int i = 0; i < n; i++)
            BuildRow(panel, content, w, i);
        // The content must be as tall as all the rows together, or the last ones could not be
        // scrolled into view.
        content.SizeDelta = new Vector2(w, PropView.PropCount * RowHeight);
        WindowFrame.Button(p, "Equipment", "Art/UI/btn_caramel", "tankstore/equipment", w / 2, h - 64, 300, 86, static () => UIManager.Instance?.ShowView(WindowType.Develop));
        return panel;
    }

    static void BuildRow(TankStorePropsPanel panel, Transform content, float w, int index)
    {
        // The y value is the row's centre: 52 for index 0, 156 for index 1.
        var back = Ui.Image(content, "Prop" + (index + 1), "Art/UI/list_row", w / 2, index * RowHeight + RowHeight / 2, w - 10, RowHeight - 8);
        var r = back.Transform;
        var icon = Ui.Image(r, "Icon", null, 56, (RowHeight - 8) / 2, 76, 76);
        // Name and description stop short of the state tag on the right.
        var name = TermText.Label(r, "", 266, 26, 324, 34, 24, Palette.TextDark);
        name.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
        var description = TermText.Label(r, "", 266, 66, 324, 42, 18, Palette.TextMuted);
        var text = description.GetComponent<Text>()!;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Bold = false;
        text.BestFit = true;
        text.BestFitMinSize = 13;
        text.BestFitMaxSize = 18;
        // With w at 620 the tag spans 460 to 600, while the name and description end at 428.
        var tag = Ui.Image(r, "State", "Art/UI/btn_grey", w - 90, (RowHeight - 8) / 2, 140, 52);
        var state = TermText.Label(tag.Transform, "", 70, 26, 116, 26, 20, Palette.White);
        var label = state.GetComponent<Text>()!;
        // State texts differ in length, so the label may shrink from 20 to 12 to stay within the
        // tag.
        label.BestFit = true;
        label.BestFitMinSize = 12;
        label.BestFitMaxSize = 20;
        label.OutlineWidth = 2;
        label.OutlineColor = Palette.TextDark;
        // Stored by index, the prop's key minus one, which is how Show finds the parts again.
        panel.icons[index] = icon;
        panel.names[index] = name;
        panel.descriptions[index] = description;
        panel.states[index] = state;
        panel.stateTags[index] = tag;
    }
}
