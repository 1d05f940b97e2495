using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>
/// The player's hand on a cannon: a short tap casts its skill (through <see cref="GameEvent.OnTankClicked"/>), a drag
/// past the threshold picks it up, and the release hands it to the first drop target under the pointer (a battle
/// slot or a cell of the table) or puts it back.
/// </summary>
public sealed class TankUserControl : CharacterDrag<TankBase>
{
    public bool IsDragging, IsPressed, CanDrag;

    /// <summary>World position when the drag began.</summary>
    public Vector3 OriginPos;

    /// <summary>The battle clock at the press.</summary>
    public float PressedTime;

    /// <summary>World point of the press.</summary>
    public Vector2 PressedPos;

    readonly List<RaycastHit> hits = [];

    /// <summary>The side of the touch box a cannon without a collider of its own is given, in world units.</summary>
    public const float TouchBoxSize = 1.5f;

    /// <summary>A cannon without a 2D collider gets a trigger box of <see cref="TouchBoxSize"/> on each side.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<Collider2D>() != null)
            return;
        var box = SceneObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(TouchBoxSize, TouchBoxSize);
        box.IsTrigger = true;
    }

    public override void Init(object[] args)
    {
        CanDrag = true;
        IsDragging = false;
        IsPressed = false;
    }

    static float Clock => GameModeBase.Ins?.PhaseTimer ?? 0;

    /// <summary>The world point of the field under a screen point; none without the battle window's field.</summary>
    public static Vector2? WorldOf(Vector2 screen)
    {
        if (FieldView.Root is not { } root || !root.IsAlive)
            return null;
        var local = root.InverseTransformPoint(Ui.ScreenToWorld(screen));
        return new Vector2(local.X, local.Y) / FieldView.PixelsPerUnit;
    }

    /// <summary>The world point under the pointer.</summary>
    public static Vector2? PointerWorld() => EventSystem.Current is { } events ? WorldOf(events.Pointer.Position) : null;

    public void OnPress(PointerEventData data)
    {
        Init([]);
        PressedTime = Clock;
        PressedPos = WorldOf(data.Position) ?? Vector2.Zero;
        IsPressed = true;
    }

    public void OnClick(PointerEventData data)
    {
        if (GuideView.IsGuiding)
        {
            DoClick();
            return;
        }
        if (!IsPressed || IsDragging || Clock - PressedTime >= GameDefine.LONG_PRESS_TIME)
            return;
        Init([]);
        DoClick();
    }

    public void DoClick()
    {
        EventManager.Instance.Dispatch(GameEvent.OnTankClicked, Base);
        EventManager.Instance.Dispatch(GameEvent.CloseSkillTable);
    }

    public void OnDrag(PointerEventData data)
    {
        if (WorldOf(data.Position) is not { } world)
            return;
        if (IsDragging)
        {
            Transform.Position = new Vector3(world, OriginPos.Z);
            return;
        }
        if (IsPressed && Vector2.Distance(world, PressedPos) > GameDefine.DRAG_BEGIN_DIS)
            BeginDrag();
    }

    public void BeginDrag()
    {
        EventManager.Instance.Dispatch(GameEvent.CloseSkillTable);
        if (!CanDrag)
            return;
        Base.Model.IsPickUp = true;
        Base.Attack.AttackEnd();
        IsDragging = true;
        OriginPos = Transform.Position;
        Base.Model.SetTankOverUI();
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        EventSystem.Current?.RaycastAll(data.Position, hits);
        var own = Base.View?.SceneObject;
        foreach (var hit in hits)
        {
            var obj = hit.Object;
            if (obj == null || obj == SceneObject || obj == own || obj.GetComponent<IDropable>() is not { } target)
                continue;
            ResetTank();
            target.OnDrop(SceneObject, data);
            Init([]);
            hits.Clear();
            return;
        }
        hits.Clear();
        ResetTank();
        Init([]);
    }

    /// <summary>Back where the drag began, on the field's layers, firing again.</summary>
    public void ResetTank()
    {
        Transform.Position = OriginPos;
        Base.Model.IsPickUp = false;
        Base.Attack.AttackStart();
        Base.Model.ResetTankLayer();
    }

    /// <summary>Opens the skill table for the cannon; nothing in the battle holds a cannon long enough to call it.</summary>
    public void DoLongPress()
    {
        Init([]);
        EventManager.Instance.Dispatch(GameEvent.OpenSkillTable, Base);
        if (DunevoltScene.Ins?.GetSlotByTank(Base) is { } slot)
            EventManager.Instance.Dispatch(GameEvent.UpdateTankUI, slot);
    }
}

/// <summary>The touch area on a cannon's view: hands the pointer's press, click and drag to the cannon's control.</summary>
public sealed class TankTouch : Behaviour, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public TankBase? Tank;

    TankUserControl? Control => Tank != null && Tank.IsAlive && !Tank.IsHidden ? Tank.Drag : null;

    public void OnPointerDown(PointerEventData eventData) => Control?.OnPress(eventData);

    public void OnPointerClick(PointerEventData eventData) => Control?.OnClick(eventData);

    public void OnBeginDrag(PointerEventData eventData) => Control?.OnDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Control?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Control?.OnEndDrag(eventData);
}