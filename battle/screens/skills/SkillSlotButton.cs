/*
 * Shows the skill of one slot's cannon and turns touches into events. The pointer handlers keep
 * the press state and decide on a short tap; OnUpdate times the hold, asks for the list once it
 * has lasted long enough, and then redraws through Refresh. The cannon is looked up anew from
 * SlotIndex each time, so the button follows whatever stands on the slot. SkillTable listens to
 * both events and does the opening, closing or casting.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The skill button on a battle slot: the cannon's skill icon with its cool-down sweeping away, a glow
/// when it is ready, and a plus while the cannon has none. A tap casts (or opens the list for a cannon
/// without a skill); holding it opens the list to change the skill.
/// </summary>
public sealed class SkillSlotButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public int SlotIndex;
    public Image Icon = null!, Cover = null!, Ready = null!, Frame = null!;
    public Text Plus = null!;
    public SceneObject NewTip = null!;
    /// <summary>
    /// Unscaled seconds of the present hold; below zero no hold is being timed.
    /// </summary>
    float pressedFor = -1;
    /// <summary>
    /// Stays set until the next press, so that the click sent on release after a hold is dropped.
    /// </summary>
    bool longPressed;
    SkillBase? shown;

    public TankBase? Tank => DunevoltScene.Ins is { } scene && SlotIndex < scene.TankSlotList.Count ? scene.TankSlotList[SlotIndex].Tank : null;

    public void OnPointerDown(PointerEventData eventData)
    {
        pressedFor = 0;
        longPressed = false;
    }

    public void OnPointerUp(PointerEventData eventData) => pressedFor = -1;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (longPressed || Tank is not { } tank)
            return;
        // With the list open, or with a skill to cast, the tap goes to SkillTable.OnTankClick,
        // which closes an open list and otherwise casts.
        if (tank.Skill.CurSkill == null && SkillTable.Current is { Enable: false })
            EventManager.Instance.Dispatch(GameEvent.OpenSkillTable, tank);
        else
            EventManager.Instance.Dispatch(GameEvent.OnTankClicked, tank);
    }

    protected override void OnUpdate()
    {
        var tank = Tank;
        if (pressedFor >= 0)
        {
            pressedFor += GameTime.UnscaledDeltaTime;
            if (pressedFor >= GameDefine.LONG_PRESS_TIME * 0.5f && tank != null)
            {
                // Ends the timing, so that one hold asks for the list only once.
                pressedFor = -1;
                longPressed = true;
                EventManager.Instance.Dispatch(GameEvent.OpenSkillTable, tank);
            }
        }
        Refresh(tank);
    }

    void Refresh(TankBase? tank)
    {
        bool visible = tank != null && !tank.IsHidden && tank.SceneObject.ActiveSelf;
        // Only the frame below this object is switched; this component stays active and can show
        // it again.
        if (Frame.SceneObject.ActiveSelf != visible)
            Frame.SceneObject.SetActive(visible);
        if (!visible)
        {
            // Forgotten, so that a cannon with a skill gets its icon set again when the button
            // returns.
            shown = null;
            return;
        }
        var skill = tank!.Skill.CurSkill;
        if (skill != shown)
        {
            shown = skill;
            Ui.SetVisible(Icon, skill != null);
            Ui.SetVisible(Plus, skill == null);
            if (skill != null)
                Icon.Sprite = Ui.Sprite(skill.Data.Icon);
        }
        Ui.SetVisible(NewTip, skill == null && HasUnlockedSkill(tank));
        float fill = skill?.Fill ?? 1;
        // The cover is the part still to wait: a Fill of 0.25 leaves 0.75 covered, and without a
        // skill nothing is.
        Cover.FillAmount = 1 - fill;
        bool ready = skill != null && skill.IsReady;
        Ui.SetVisible(Ready, ready);
        if (ready)
        {
            // Swings between 0.92 and 1.08 about once a second, on unscaled time so that a pause
            // does not stop it.
            float pulse = 1 + 0.08f * MathF.Sin(Time * 6);
            Ready.Transform.LocalScale = new Vector3(pulse, pulse, 1);
        }
    }

    static float Time => GameTime.UnscaledTime;

    static bool HasUnlockedSkill(TankBase tank)
    {
        // The level itself is enough: a cannon with ID 5 can already take a skill of Level 5.
        foreach (var skill in SkillSetting.Ins.SkillList)
            if (skill.EnableSkill && tank.Data.ID >= skill.Level)
                return true;
        return false;
    }

    /// <summary>The button at the top left of slot <paramref name="index"/>'s cannon.</summary>
    public static SkillSlotButton Build(Transform parent, int index)
    {
        // Turns field units into window pixels, x from the left edge and y from the top, then
        // shifts 30 left and 62 up from the cannon's point.
        float x = (DunevoltScene.SlotX(index) + FieldView.HalfWidth) * FieldView.PixelsPerUnit - 30;
        float y = (FieldView.HalfHeight - DunevoltScene.TankRow) * FieldView.PixelsPerUnit - 62;
        var node = Ui.Node(parent, "SkillButton" + index, x, y, 64, 64);
        var button = node.AddComponent<SkillSlotButton>();
        button.SlotIndex = index;
        button.Frame = Ui.Image(node.Transform, "Frame", "Art/Battle/UI/skill_frame", 32, 32, 64, 64, raycast: true);
        node.AddComponent<PressSquash>();
        var f = button.Frame.Transform;
        button.Ready = Ui.Image(f, "Ready", "Art/Battle/FX/skill_ready", 32, 32, 84, 84);
        button.Icon = Ui.Image(f, "Icon", null, 32, 32, 52, 52);
        button.Cover = Ui.Image(f, "Cover", "Art/Battle/UI/skill_cooldown", 32, 32, 56, 56);
        button.Cover.Type = ImageType.Filled;
        button.Cover.FillMethod = FillMethod.Radial360;
        button.Cover.Color = new Color(0.1f, 0.05f, 0.2f, 0.7f);
        button.Plus = Ui.Label(f, "Plus", "+", 32, 30, 60, 60, 40, Palette.Gold);
        button.Plus.OutlineWidth = 3;
        button.Plus.OutlineColor = Palette.DuskOutline;
        var tip = Ui.Image(f, "NewTip", "Art/UI/badge_dot", 56, 8, 22, 22);
        button.NewTip = tip.SceneObject;
        return button;
    }
}
