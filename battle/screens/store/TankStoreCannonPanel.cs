/*
 * Displays the launch cannon's figures and its equipment cells, and offers buttons to the windows
 * that change them. Build creates the controls once and stores those that vary in the panel's
 * fields. UpdateView fills them from GameModel and DevelopModel, both when the tab is enabled and
 * when the launch platform changes, and hands each cell to ShowCell.
 */
using System.Globalization;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Dunevolt.Game;

namespace Dunevolt.UI;

/// <summary>
/// The cannon tab of the cannon store: the launch cannon shown live with its props, its level, power and fire
/// rate, what sits in the two equipment cells, and the ways to change the cannon or its props.
/// </summary>
public sealed class TankStoreCannonPanel : GameBehaviour
{
    /// <summary>
    /// Sizes the three cell arrays, which run in parallel: one index addresses the icon, name and
    /// description of the same cell.
    /// </summary>
    public const int CellCount = 2;

    public Text level = null!;
    public Slider damage = null!, rate = null!;
    public Image[] cellIcons = [];
    public TermText[] cellNames = [];
    public TermText[] cellDescriptions = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    [ListenEventType(GameEvent.OnLaunchPlatformUpdate)]
    public void UpdateView()
    {
        // An update event that arrives while the tab is hidden can be skipped, because OnEnable
        // repaints when the tab is shown.
        if (!SceneObject.ActiveInHierarchy)
            return;
        var board = GetModel<GameModel>();
        int now = board.NowTankLevel;
        level.Value = "LV." + now.ToString(CultureInfo.InvariantCulture);
        var row = GameModel.GetElementByCfg(now);
        damage.Value = row.PowerPrecent;
        rate.Value = row.RatePrecent;
        var develop = GetModel<DevelopModel>();
        // Arrays count from 0 but the model's cells from 1, so the first row shows GetProp(1) and
        // the second GetProp(2).
        for (int i = 0; i < cellIcons.Length; i++)
            ShowCell(i, develop.GetProp(i + 1));
    }

    void ShowCell(int index, Prop? prop)
    {
        // A missing prop and a prop without a Propvalue row both count as empty. Each branch sets
        // the icon, name and description, so nothing of a removed prop stays behind.
        if (prop?.Propvalue is not { } row)
        {
            cellIcons[index].Sprite = Ui.Sprite("Art/Battle/Props/equip_cell_empty");
            cellNames[index].Set("tankstore/empty_cell");
            cellDescriptions[index].Set("tankstore/empty_cell_hint");
            return;
        }
        // Prop ids start one higher than the sprite index: id 1 takes sprite 0. Without a
        // SpriteConfig instance the icon's sprite becomes null.
        cellIcons[index].Sprite = SpriteConfig.Instance?.GetEquipPropSprite(row.id - 1);
        cellNames[index].Set(row.name_key);
        cellDescriptions[index].Set(row.des_key);
    }

    /// <summary>The tab's panel, named "Cannon", under the store's panel root.</summary>
    public static TankStoreCannonPanel Build(Transform panels, float w, float h)
    {
        var root = Ui.Node(panels, "Cannon", w / 2, h / 2, w, h);
        var panel = root.AddComponent<TankStoreCannonPanel>();
        var p = root.Transform;
        Ui.Image(p, "StageBack", "Art/UI/panel_inner", w / 2, 190, w - 20, 360);
        var rays = Ui.Image(p, "Rays", "Art/Effects/rays", w / 2, 180, 360, 360);
        rays.Color = new Color(1, 1, 1, 0.5f);
        TankPreviewImage.Build(p, "Preview", w / 2, 176, 330, live: true);
        var tag = Ui.Image(p, "LevelTag", "Art/UI/hud_pill", w / 2, 340, 150, 44);
        // Left blank here; UpdateView writes the level.
        panel.level = Ui.Label(tag.Transform, "Level", "", 75, 22, 140, 38, 26, Palette.White);

        TermText.Label(p, "choose/power", 120, 414, 200, 34, 24, Palette.TextDark);
        panel.damage = ChooseViewLayout.Bar(p, "Power", 400, 414, "Art/UI/progress_fill_caramel");
        TermText.Label(p, "choose/rate", 120, 460, 200, 34, 24, Palette.TextDark);
        panel.rate = ChooseViewLayout.Bar(p, "Rate", 400, 460, "Art/UI/progress_fill");

        TermText.Label(p, "tankstore/installed", w / 2, 514, w - 40, 36, 24, Palette.Caramel);
        panel.cellIcons = new Image[CellCount];
        panel.cellNames = new TermText[CellCount];
        panel.cellDescriptions = new TermText[CellCount];
        for (int i = 0; i < CellCount; i++)
        {
            // Row centres are 580 and 680. At 92 high they leave a gap of 8, and the second ends
            // at 726, clear of the buttons that begin at 763.
            var cell = Ui.Image(p, "Cell" + (i + 1), "Art/UI/list_row", w / 2, 580 + i * 100, w - 20, 92);
            panel.cellIcons[i] = Ui.Image(cell.Transform, "Icon", "Art/Battle/Props/equip_cell_empty", 56, 46, 76, 76);
            // Centred at 340 and 440 wide, the text starts at 120, just right of the icon that
            // ends at 94.
            panel.cellNames[i] = TermText.Label(cell.Transform, "tankstore/empty_cell", 340, 28, 440, 34, 24, Palette.TextDark);
            panel.cellNames[i].GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
            panel.cellDescriptions[i] = TermText.Label(cell.Transform, "tankstore/empty_cell_hint", 340, 62, 440, 30, 19, Palette.TextMuted);
            var description = panel.cellDescriptions[i].GetComponent<Text>()!;
            description.Alignment = TextAnchor.MiddleLeft;
            description.Bold = false;
            // Lets a long description shrink from 19 down to 14 to fit its 440 by 30 box.
            description.BestFit = true;
            description.BestFitMinSize = 14;
            description.BestFitMaxSize = 19;
        }

        // UIManager.Instance is read at the tap, not while building; if it is null then, the tap
        // does nothing.
        WindowFrame.Button(p, "ChangeCannon", "Art/UI/btn_green", "tankstore/change_cannon", 160, 806, 270, 86, static () => UIManager.Instance?.ShowView(WindowType.Choose));
        WindowFrame.Button(p, "Equipment", "Art/UI/btn_caramel", "tankstore/equipment", w - 160, 806, 270, 86, static () => UIManager.Instance?.ShowView(WindowType.Develop));
        return panel;
    }
}
