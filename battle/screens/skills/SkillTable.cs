/*
 * Lets the player change a cannon's skill during a battle. ShowSkillListOf takes the cannon from
 * the OpenSkillTable event, places the list and marks its items; a frame later Appear sizes the
 * table and starts ScrollIn. ScrollOut reverses this for a tap on the mask, a pick, an event or a
 * second request. Enable is true from the end of the slide in to the end of the slide out, and
 * IsInAnime during either slide; together they keep the slides from overlapping. SkillTableItem
 * gives its skill to the table's CurTank and asks the table to close.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The pop-up list above a cannon from which the player gives it a skill: every offered skill, locked
/// below the cannon's level. It slides up, pauses the battle while open and slides away on a tap beside it.
/// While it is closed, a tap on a cannon casts that cannon's skill.
/// </summary>
public sealed class SkillTable : UIWindow
{
    public const int Columns = 4;
    public const float Cell = 104, Pad = 16, SlideIn = 0.2f, SlideOut = 0.3f;

    public RectTransform SkillGrid = null!;
    public SceneObject Mask = null!;
    public CanvasGroup canvasGroup = null!;
    public readonly List<SkillTableItem> SkillTableItems = [];
    public bool IsInAnime;

    public bool Enable { get; private set; }

    /// <summary>
    /// The cannon being served; Hide sets it to null, after which a pick does nothing.
    /// </summary>
    public TankBase? CurTank { get; private set; }

    /// <summary>
    /// The table created last, through which the mask and the slot buttons reach it.
    /// </summary>
    public static SkillTable? Current { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Current = this;
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        // InitSkill and Hide use SkillGrid and Mask, so both have to be assigned before this runs.
        InitSkill();
        Hide();
        IsInAnime = false;
    }

    protected override void OnDestroy()
    {
        // Another table may have taken its place since; that one is left alone.
        if (Current == this)
            Current = null;
        base.OnDestroy();
    }

    /// <summary>One entry per offered skill, the highest unlock level first.</summary>
    public void InitSkill()
    {
        SkillTableItems.Clear();
        // Goes from the last child down, so that each immediate removal leaves the indices still
        // to visit unchanged.
        for (int i = SkillGrid.ChildCount - 1; i >= 0; i--)
            SceneObject.DestroyNow(SkillGrid.GetChild(i).SceneObject);
        var list = SkillSetting.Ins.SkillList;
        int n = 0;
        // Walks SkillList backwards without sorting, so the order on screen rests on the list
        // being kept by rising level.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].EnableSkill)
                continue;
            var item = SkillTableItem.Build(SkillGrid, n);
            item.Init(list[i]);
            item.Table = this;
            SkillTableItems.Add(item);
            var identity = item.SkillImg.SceneObject.GetOrAddComponent<ViewIdentity>();
            // Uses the index in SkillList, not the place in the grid, so it stays the same when
            // another skill is switched off.
            identity.Identity = new Identity("", "", "SkillItem" + i, isGlobalID: true);
            n++;
        }
        // Rounds up: 9 skills give (9 + 3) / 4 = 3 rows, which makes the grid 448 wide and 380
        // high. The extra 36 is the strip at the top that SkillTableItem.Build also leaves free.
        int rows = (n + Columns - 1) / Columns;
        SkillGrid.SizeDelta = new Vector2(Columns * Cell + 2 * Pad, rows * Cell + 2 * Pad + 36);
    }

    public void Hide()
    {
        CurTank = null;
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksRaycasts = false;
        Mask.SetActive(false);
    }

    public new void Show()
    {
        SkillGrid.AnchoredPosition = Vector2.Zero;
        canvasGroup.Alpha = 1;
        canvasGroup.BlocksRaycasts = true;
        Mask.SetActive(true);
    }

    [ListenEventType(GameEvent.OpenSkillTable)]
    public void ShowSkillListOf(TankBase? tank)
    {
        // A request while the list is open only closes it, even when it names another cannon.
        if (Enable)
        {
            ScrollOut();
            return;
        }
        if (tank == null || IsInAnime)
            return;
        CurTank = tank;
        FixPos(tank);
        foreach (var item in SkillTableItems)
            item.CheckLevel(tank.Data.ID, tank.Skill.CurSkill?.Type ?? SkillType.None);
        tank.Skill.HasNewSkill = false;
        this.ExecuteNextFrame(Appear);
    }

    void Appear()
    {
        ReShape();
        ScrollIn();
    }

    /// <summary>
    /// Stands the list on the cannon: at the top of the cannon's touch box, raised by half the list's height. Sideways
    /// it is kept inside the window, so that the outer slots' lists show every entry.
    /// </summary>
    public void FixPos(TankBase tank)
    {
        var rt = SceneObject.RectTransform!;
        var p = tank.Transform.Position;
        float rise = tank.GetComponent<SnackShop.Engine.Physics.BoxCollider2D>() is { } box ? box.Bounds.Extents.Y : 0;
        var at = FieldView.ToUi(new Vector3(p.X, p.Y + rise, p.Z));
        float w = SkillGrid.SizeDelta.X, h = SkillGrid.SizeDelta.Y;
        // For the width of 448 the centre stays between 232 and 488, which keeps 8 pixels free on
        // either side; a list wider than 704 would make Math.Clamp throw.
        float x = Math.Clamp(at.X, w / 2 + 8, 720 - w / 2 - 8);
        rt.AnchoredPosition = new Vector2(x, at.Y + h / 2);
    }

    /// <summary>The table takes the size of its list, so that the list's clip and the table agree.</summary>
    public void ReShape() => SceneObject.RectTransform!.SizeDelta = SkillGrid.SizeDelta;

    /// <summary>
    /// Starts one list height below, where the clip hides the grid, and turns Enable on only when
    /// the grid has arrived; until then ScrollOut has no effect.
    /// </summary>
    public void ScrollIn()
    {
        if (IsInAnime || Enable)
            return;
        Show();
        IsInAnime = true;
        Slide(-SkillGrid.SizeDelta.Y, 0, SlideIn, () =>
        {
            GameModeBase.Ins?.OnOpenWindow(this);
            IsInAnime = false;
            Enable = true;
        });
    }

    [ListenEventType(GameEvent.CloseSkillTable)]
    public void ScrollOut()
    {
        // Returns at once when closed or sliding, so that events such as InitLevel can call it
        // without checking.
        if (IsInAnime || !Enable)
            return;
        IsInAnime = true;
        // Time runs again as the slide starts, not when it ends.
        GameTime.TimeScale = 1;
        Slide(SkillGrid.AnchoredPosition.Y, -SkillGrid.SizeDelta.Y, SlideOut, () =>
        {
            // IsInAnime falls last, so that no new slide can start from within OnCloseWindow.
            Hide();
            Enable = false;
            GameModeBase.Ins?.OnCloseWindow(this);
            IsInAnime = false;
        });
    }

    [ListenEventType(GameEvent.InitLevel)]
    public void OnInitLevel() => ScrollOut();

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart() => ScrollOut();

    /// <summary>
    /// SkillSlotButton sends this for a short tap; with the list closed, a cannon without a skill
    /// does nothing.
    /// </summary>
    [ListenEventType(GameEvent.OnTankClicked)]
    public void OnTankClick(TankBase tank)
    {
        if (Enable)
            ScrollOut();
        else
            tank.Skill.CurSkill?.Cast();
    }

    /// <summary>Slides the list on real time, so that the battle's pause does not hold it.</summary>
    void Slide(float from, float to, float seconds, Action done)
    {
        SkillGrid.AnchoredPosition = new Vector2(0, from);
        SkillGrid.AnchorMoveTo(new Vector2(0, to), seconds).SetUnscaled().OnComplete(done);
    }

    /// <summary>The table inside the battle window: a catcher over the whole window and the clipped list.</summary>
    public static SkillTable Build(Transform window)
    {
        // Built before the table, so that it lies beneath the list and takes only the taps beside
        // it.
        var mask = Ui.Image(window, "SkillTableMask", "Art/UI/white", 360, 640, 720, 1280, raycast: true);
        mask.Color = new Color(0.1f, 0.04f, 0.2f, 0.35f);
        var button = mask.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(static () => Current?.ScrollOut());
        var root = Ui.Node(window, "SkillTable", 360, 700, 480, 400);
        root.AddComponent<RectMask>();
        root.AddComponent<CanvasGroup>();
        var grid = Ui.Image(root.Transform, "SkillGrid", "Art/Battle/UI/panel_dusk", 240, 200, 480, 400, raycast: true);
        grid.Type = ImageType.Sliced;
        var gridRt = grid.RectTransform;
        gridRt.AnchorMin = gridRt.AnchorMax = new Vector2(0.5f, 0.5f);
        gridRt.AnchoredPosition = Vector2.Zero;
        TermText.Label(grid.Transform, "skill/table_title", 240, 26, 440, 36, 24, Palette.Gold);
        var table = root.AddComponent<SkillTable>();
        table.Mask = mask.SceneObject;
        table.SkillGrid = gridRt;
        return table;
    }
}

/// <summary>One skill of the skill table: its icon, a lock below the unlocking cannon level, and the pick.</summary>
public sealed class SkillTableItem : GameBehaviour
{
    public const string Path = "Prefabs/Skill/SkillItem";

    public Image SkillImg = null!, LockImg = null!, Current = null!;
    public Text LevelText = null!;
    public SkillData? SkillData;
    public SkillTable Table = null!;
    public bool IsUnlock;

    public static string GetPath(SkillType type)
    {
        _ = type;
        return Path;
    }

    /// <summary>
    /// Without data the item stays unset, and CheckLevel and DoClick then return early.
    /// </summary>
    public void Init(SkillData? skillData)
    {
        if (skillData == null)
            return;
        LevelText.Value = "Lv." + skillData.Level;
        SkillImg.Sprite = Ui.Sprite(skillData.Icon);
        SkillData = skillData;
    }

    /// <summary>
    /// ShowSkillListOf runs this before each opening, because the cannon may differ and IsUnlock
    /// decides whether DoClick accepts a tap. A cannon at exactly the skill's level has it
    /// unlocked.
    /// </summary>
    public void CheckLevel(int level, SkillType carried = SkillType.None)
    {
        if (SkillData == null)
            return;
        IsUnlock = level >= SkillData.Level;
        Ui.SetVisible(LockImg, !IsUnlock);
        SkillImg.Color = IsUnlock ? Color.White : new Color(0.45f, 0.42f, 0.5f, 1);
        Ui.SetVisible(LevelText, !IsUnlock);
        Ui.SetVisible(Current, SkillData.Type == carried);
    }

    public void DoClick()
    {
        if (!IsUnlock || SkillData == null || Table.CurTank is not { } tank)
            return;
        // Picking the carried skill again only closes the table; a cannon without a skill compares
        // as null and takes the pick.
        if (tank.Skill.CurSkill?.Type != SkillData.Type)
        {
            tank.Skill.SetSkillByType(SkillData.Type);
            if (GameModeBase.Ins is { } mode)
                GameHooks.AnalyticsEvent("SkillUsed", ["Type", SkillData.Type, "Level", (int)mode.LevelData.LevelIndex, "MergeLv", tank.Data.ID, "State", "Chose"]);
            AudioManager.PlayClip(AudioManager.Clip.按钮);
        }
        Table.ScrollOut();
    }

    public static SkillTableItem Build(RectTransform grid, int index)
    {
        // Index 5 is column 1, row 1: x = 16 + 104 * 1.5 = 172 and y = 52 + 104 * 1.5 = 208.
        float x = SkillTable.Pad + SkillTable.Cell * (index % SkillTable.Columns + 0.5f);
        float y = SkillTable.Pad + 36 + SkillTable.Cell * (index / SkillTable.Columns + 0.5f);
        var cell = Ui.Node(grid, "SkillItem" + index, x, y, SkillTable.Cell, SkillTable.Cell);
        var item = cell.AddComponent<SkillTableItem>();
        Ui.Image(cell.Transform, "Frame", "Art/Battle/UI/skill_frame", 52, 52, 96, 96);
        item.Current = Ui.Image(cell.Transform, "Current", "Art/Battle/FX/skill_ready", 52, 52, 104, 104);
        item.SkillImg = Ui.Image(cell.Transform, "Icon", null, 52, 52, 80, 80, raycast: true);
        var button = item.SkillImg.SceneObject.AddComponent<Button>();
        item.SkillImg.SceneObject.AddComponent<PressSquash>();
        button.OnClick.AddListener(item.DoClick);
        item.LockImg = Ui.Image(cell.Transform, "Lock", "Art/UI/lock", 52, 46, 40, 40);
        item.LevelText = Ui.Label(cell.Transform, "Level", "", 52, 84, 96, 24, 18, Palette.TextLight);
        item.LevelText.OutlineWidth = 2;
        item.LevelText.OutlineColor = Palette.DuskOutline;
        return item;
    }
}
