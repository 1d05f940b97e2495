using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>
/// The focus meter of the battle screen: taps on the field charge it; once full, its icon is dragged onto a
/// ball while time runs at a tenth, and on release every cannon aims at that ball until it is gone.
/// </summary>
public sealed class FocusSkillItem : GameBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Time runs this fast while the icon is being dragged.</summary>
    public const float DragTimeScale = 0.1f;

    /// <summary>How far around the pointer, in field units, a ball counts as under the icon.</summary>
    const float PickRadius = 0.15f;

    static readonly Color Highlight = Color.FromHex("#ffe14d");
    static readonly Color Grey = new(0.55f, 0.55f, 0.6f, 1);

    public Slider Slider = null!;
    public Image SkillImg = null!, Fill = null!;
    public SceneObject FocusSetVFX = null!, FocusDuringVFX = null!;

    public float TimeScale = 1;
    public EnemyBase? TempEnemy;
    public EnemyBase? FocusEnemy;
    public bool IsDragging;

    /// <summary>The record the focused ball was spawned with: a pooled ball that comes back as a new ball carries another.</summary>
    EnemyData? focusData;

    public bool IsReady => Slider.Value >= Slider.MaxValue;

    protected override void OnCreate()
    {
        base.OnCreate();
        Slider.OnValueChanged.AddListener(v => Fill.FillAmount = Slider.NormalizedValue);
        ResetSkill();
    }

    public void ResetSkill()
    {
        if (FocusEnemy != null)
        {
            Slider.Value = 0;
            FocusEnemy = null;
        }
        IsDragging = false;
        Ui.SetVisible(FocusSetVFX, false);
        Ui.SetVisible(FocusDuringVFX, false);
        SkillImg.RectTransform!.AnchoredPosition = Vector2.Zero;
        TellImgColor();
    }

    public void TellImgColor() => SkillImg.Color = IsReady ? Color.White : Grey;

    /// <summary>A tap on the field charges the meter; while a tutorial step shows, one tap fills it.</summary>
    [ListenEventType("OnPlayerAttack")]
    public void OnPlayerAttack()
    {
        if (GuideView.IsGuiding)
            Slider.Value = Slider.MaxValue;
        if (Slider.Value + SkillSetting.Ins.FocusSkillAdd >= Slider.MaxValue)
        {
            Slider.Value = Slider.MaxValue;
            Ui.SetVisible(FocusSetVFX, true);
        }
        else
            Slider.Value += SkillSetting.Ins.FocusSkillAdd;
        TellImgColor();
    }

    /// <summary>A new level clears the focus and the cannons' common target; the charge stays.</summary>
    [ListenEventType(GameEvent.InitLevel)]
    public void ResetTarget()
    {
        FocusEnemy = null;
        GameModeBase.Ins?.SetAllTankTarget(null);
        ResetSkill();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        TimeScale = GameTime.TimeScale;
        if (!IsReady)
            return;
        GameTime.TimeScale = DragTimeScale;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging)
            return;
        SkillImg.Transform.Position = Ui.ScreenToWorld(eventData.Position);
        var candidate = BallAt(eventData.Position);
        if (candidate != TempEnemy)
            MoveOverNewEnemy(candidate);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging)
            return;
        GameTime.TimeScale = TimeScale;
        IsDragging = false;
        if (TempEnemy != null)
        {
            GameModeBase.Ins?.SetAllTankTarget(TempEnemy);
            FocusEnemy = TempEnemy;
            focusData = TempEnemy.Data;
            Ui.SetVisible(FocusSetVFX, true);
            Ui.SetVisible(FocusDuringVFX, true);
            if (GameModeBase.Ins is { } mode)
                mode.Status.FocusSkillCount += 1;
            EventManager.Instance.Dispatch("FocusEnemy");
        }
        else
            ResetSkill();
        MoveOverNewEnemy(null);
    }

    /// <summary>The yellow mark follows the ball under the icon.</summary>
    public void MoveOverNewEnemy(EnemyBase? ball)
    {
        TempEnemy?.Model.ResetEnemyColor();
        TempEnemy = ball;
        ball?.Model.SetEnemyColor(Highlight);
    }

    /// <summary>The live ball under a screen point, or none.</summary>
    public static EnemyBase? BallAt(Vector2 screen)
    {
        if (UIDunevolt.Current is not { } window)
            return null;
        var hits = Scratch;
        hits.Clear();
        Physics2D.OverlapCircle(window.ScreenToField(screen), PickRadius, LayerSetting.BallMask, hits);
        foreach (var hit in hits)
            if (hit.SceneObject.GetComponentInParent<EnemyBase>() is { } ball && ball.Health.IsAlive)
                return ball;
        return null;
    }

    static readonly List<Collider2D> Scratch = [];

    protected override void OnUpdate()
    {
        if (FocusEnemy == null)
            return;
        if (!FocusEnemy.Health.IsAlive || !FocusEnemy.IsActiveAndEnabled || FocusEnemy.Data != focusData)
        {
            ResetSkill();
            return;
        }
        if (!IsDragging && UIDunevolt.Current is { } window)
            SkillImg.Transform.Position = window.FieldToCanvas(FocusEnemy.Transform.Position);
    }

    /// <summary>The meter on the battle screen, centred at the given window point: a charge ring around the icon that is dragged.</summary>
    public static FocusSkillItem Build(Transform parent, float x, float y)
    {
        const float Size = 112;
        var root = Ui.Image(parent, "FocusSkillItem", "Art/Battle/UI/focus_meter_back", x, y, Size, Size, raycast: true);
        root.SceneObject.AddComponent<ViewIdentity>().Identity = new Identity(nameof(CustomIdentity), nameof(CustomIdentity.FocusSkillCharge), "");
        var glow = Ui.Image(root.Transform, "FocusSetVFX", "Art/Effects/glow", Size / 2, Size / 2, Size * 1.2f, Size * 1.2f);
        glow.SceneObject.AddComponent<SnackShop.Theme.PopIn>();
        var fill = Ui.Image(root.Transform, "Fill", "Art/Battle/UI/focus_meter_fill", Size / 2, Size / 2, Size, Size);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0;
        var icon = Ui.Image(root.Transform, "SkillImg", "Art/Battle/UI/icon_focus", Size / 2, Size / 2, 72, 72);
        // Anchored at the meter's middle, so home is the anchored position (0, 0).
        icon.RectTransform!.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        icon.RectTransform.AnchoredPosition = Vector2.Zero;
        icon.SceneObject.AddComponent<ViewIdentity>().Identity = new Identity(nameof(CustomIdentity), nameof(CustomIdentity.FocusSkill), "");
        var during = Ui.Image(icon.Transform, "FocusDuringVFX", "Art/Effects/ring", 36, 36, 110, 110);
        during.Color = Highlight;
        var label = TermText.Label(root.Transform, "battle/focus", Size / 2, Size + 4, 150, 30, 20, SnackShop.Theme.Palette.Gold);
        label.GetComponent<Text>()!.OutlineWidth = 2;
        label.GetComponent<Text>()!.OutlineColor = SnackShop.Theme.Palette.DuskPanel;
        // The charge lives on its own object, so the meter's drag reaches the item and not the slider.
        var slider = Ui.Node(root.Transform, "Slider", Size / 2, Size / 2, Size, Size).AddComponent<Slider>();
        slider.Interactable = false;
        slider.MinValue = 0;
        slider.MaxValue = MaxCharge;
        var item = root.SceneObject.AddComponent<FocusSkillItem>();
        item.Slider = slider;
        item.Fill = fill;
        item.SkillImg = icon;
        item.FocusSetVFX = glow.SceneObject;
        item.FocusDuringVFX = during.SceneObject;
        return item;
    }

    /// <summary>The charge of a full meter.</summary>
    public const float MaxCharge = 20;
}