/*
 * Shows the skill state of one battle slot and turns taps into a request for the skill table.
 * Build assembles the parts on an inactive node, sets Index and only then activates it, because
 * OnCreate and OnEnable read those fields. RefreshTankUI repaints the whole widget from the slot's
 * current cannon, on enabling, after a tap and on events. Between repaints the cool-down events
 * switch only the ready glow, which OnUpdate makes pulse while it is visible.
 */
using System.Globalization;
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The skill widget of one battle slot: the cannon's skill icon with its cool-down filling in, a glow when it can be
/// cast, a tip to choose a skill while the cannon has none it could carry, and a mark for a newly unlocked skill.
/// A tap on the widget opens the skill table for the slot's cannon; the cannon itself is tapped to cast.
/// </summary>
public sealed class TankUI : GameBehaviour
{
    public Image SkillIcon = null!, Skill = null!, NewSkillTip = null!, ChooseSkillTip = null!, CanUseSkillTip = null!;
    public Button ClickMask = null!;
    public int Index;

    /// <summary>
    /// Looked up afresh on each read, so it follows changes to the scene and its slot list. It is
    /// null without a scene or when Index lies outside the list, and callers have to allow for
    /// that.
    /// </summary>
    TankSlot? Slot => DunevoltScene.Ins is { } scene && Index >= 0 && Index < scene.TankSlotList.Count ? scene.TankSlotList[Index] : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        ClickMask.OnClick.AddListener(ToggleSkillTable);
        ChooseSkillTip.SceneObject.GetOrAddComponent<Button>().OnClick.AddListener(ToggleSkillTable);
        var identity = ChooseSkillTip.SceneObject.GetOrAddComponent<ViewIdentity>();
        // Index becomes part of the identity here, so it must be set before OnCreate runs.
        identity.Identity = new Identity("", "", "ChooseSkillTip" + Index.ToString(CultureInfo.InvariantCulture), isGlobalID: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Hidden first because RefreshTankUI returns at once when there is no slot, which would
        // leave an old glow showing.
        Ui.SetVisible(CanUseSkillTip, false);
        RefreshTankUI(Slot);
    }

    public void ToggleSkillTable()
    {
        var slot = Slot;
        // The tank argument is null when the slot is missing or empty; the exclamation mark only
        // quiets the compiler.
        EventManager.Instance.Dispatch(GameEvent.OpenSkillTable, slot?.CurTank!);
        RefreshTankUI(slot);
    }

    [ListenEventType(GameEvent.OnTankUpgrade)]
    [ListenEventType(GameEvent.UpdateTankUI)]
    public void RefreshTankUI(TankSlot? slot)
    {
        // The events carry one slot but reach the widgets of the others too. An event for slot 2
        // is ignored by the widget whose Index is 1.
        if (slot == null || slot.SlotIndex != Index)
            return;
        if (slot.CurTank is not { } tank)
        {
            Ui.SetVisible(Skill, false);
            Ui.SetVisible(NewSkillTip, false);
            Ui.SetVisible(ChooseSkillTip, false);
            Ui.SetVisible(CanUseSkillTip, false);
            Ui.SetVisible(ClickMask, false);
            return;
        }
        // The mask is the parent of the other parts, so none of them can appear until it is shown.
        Ui.SetVisible(ClickMask, true);
        if (tank.Skill.CurSkill is { } skill)
        {
            Ui.SetVisible(Skill, true);
            skill.SetSkillIcon(SkillIcon, Skill);
            SkillIcon.FillAmount = skill.Fill;
            Ui.SetVisible(ChooseSkillTip, false);
            // Equality counts as ready: with a CanCastTime of 10 the glow is off at 9.9 and on at
            // 10. This sets the glow correctly even if the cool-down event came before the
            // repaint.
            Ui.SetVisible(CanUseSkillTip, SkillBase.GameTime >= skill.CanCastTime);
        }
        else
        {
            Ui.SetVisible(Skill, false);
            var list = SkillSetting.Ins.SkillList;
            // Only the first skill in the list is compared. If its level is 3, a cannon of ID 2
            // gets no tip and one of ID 3 does. The count test keeps an empty list from being
            // indexed.
            Ui.SetVisible(ChooseSkillTip, list.Count > 0 && tank.Data.ID >= list[0].Level);
        }
        Ui.SetVisible(NewSkillTip, tank.Skill.HasNewSkill);
    }

    [ListenEventType("SkillColdDownFinish")]
    public void OnSkillColdDownFinish(SkillBase skill)
    {
        // Drops the event when the skill has no cannon or its cannon does not stand in this slot.
        // A missing slot also ends here, since null differs from the tank.
        if (skill?.CurTank is not { } tank || Slot?.CurTank != tank)
            return;
        var at = FieldView.WorldOf(SkillIcon.Transform);
        FxBoard.SpawnFx(FxSetting.Ins.VFXCanUseSkill, new Vector3(at.X, at.Y + 0.3f, 0), 0, 0);
        Ui.SetVisible(CanUseSkillTip, true);
    }

    [ListenEventType("OnSkillSetColdDown")]
    public void OnSkillSetColdDown(int index)
    {
        // The event names a slot by index, so only the matching widget loses its glow.
        if (index == Index)
            Ui.SetVisible(CanUseSkillTip, false);
    }

    protected override void OnUpdate()
    {
        if (!CanUseSkillTip.SceneObject.ActiveSelf)
            return;
        // The scale swings between 0.92 and 1.08, about once a second, since a sine of six times
        // the seconds repeats after 2π/6 ≈ 1.05. Unscaled time keeps the beat independent of the
        // game's time scale.
        float pulse = 1 + 0.08f * MathF.Sin(GameTime.UnscaledTime * 6);
        CanUseSkillTip.Transform.LocalScale = new Vector3(pulse, pulse, 1);
    }

    /// <summary>The widget at the top left of slot <paramref name="index"/>'s cannon.</summary>
    public static TankUI Build(Transform parent, int index)
    {
        // Field coordinates have their origin in the middle, while the UI counts from the top
        // left. Adding HalfWidth moves x to the left edge, and subtracting the row from HalfHeight
        // turns y downwards; the last numbers then shift the widget left and up from the cannon.
        float x = (DunevoltScene.SlotX(index) + FieldView.HalfWidth) * FieldView.PixelsPerUnit - 34;
        float y = (FieldView.HalfHeight - DunevoltScene.TankRow) * FieldView.PixelsPerUnit - 66;
        var node = Ui.Node(parent, "TankUI" + index, x, y, 64, 64);
        // Kept inactive while parts are added, since OnCreate needs ClickMask and ChooseSkillTip,
        // which are assigned after AddComponent.
        node.SetActive(false);
        var ui = node.AddComponent<TankUI>();
        ui.Index = index;
        var mask = Ui.Image(node.Transform, "ClickMask", "Art/Battle/UI/skill_frame", 32, 32, 64, 64, raycast: true);
        ui.ClickMask = mask.SceneObject.AddComponent<Button>();
        mask.SceneObject.AddComponent<PressSquash>();
        var f = mask.Transform;
        ui.CanUseSkillTip = Ui.Image(f, "CanUseSkillTip", "Art/Battle/FX/skill_ready", 32, 32, 84, 84);
        ui.Skill = Ui.Image(f, "Skill", null, 32, 32, 52, 52);
        ui.Skill.Color = new Color(0.24f, 0.2f, 0.32f, 1);
        ui.SkillIcon = Ui.Image(ui.Skill.Transform, "SkillIcon", null, 26, 26, 52, 52);
        ui.SkillIcon.Type = ImageType.Filled;
        ui.SkillIcon.FillMethod = FillMethod.Radial360;
        ui.ChooseSkillTip = Ui.Image(f, "ChooseSkillTip", "Art/UI/white", 32, 32, 56, 56, raycast: true);
        // Fully transparent, so only the plus sign is seen while the whole 56 by 56 area still
        // takes taps.
        ui.ChooseSkillTip.Color = new Color(1, 1, 1, 0);
        var plus = Ui.Label(ui.ChooseSkillTip.Transform, "Plus", "+", 28, 26, 56, 56, 40, Palette.Gold);
        plus.OutlineWidth = 3;
        plus.OutlineColor = Palette.DuskOutline;
        ui.NewSkillTip = Ui.Image(f, "NewSkillTip", "Art/UI/badge_dot", 56, 8, 22, 22);
        // An empty slot shows nothing until a cannon stands in it.
        foreach (var part in (ReadOnlySpan<Component>)[ui.Skill, ui.NewSkillTip, ui.ChooseSkillTip, ui.CanUseSkillTip, ui.ClickMask])
            part.SceneObject.SetActive(false);
        node.SetActive(true);
        return ui;
    }
}
