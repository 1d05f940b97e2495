using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// A cannon standing in a battle slot: one pooled object whose components (model, health, attack,
/// control, move, props, buffs, effects, tracker, drag and skill) are registered once and initialised
/// in that order from the cannon's record at each spawn.
/// </summary>
public sealed class TankBase : CharacterBase<TankBase>
{
    public TankData Data = new();
    public int Index;

    public TankModel Model { get; private set; } = null!;
    public TankHealth Health { get; private set; } = null!;
    public TankAttack Attack { get; private set; } = null!;
    public TankControl Control { get; private set; } = null!;
    public TankMove Move { get; private set; } = null!;
    public TankProp Prop { get; private set; } = null!;
    public TankBuff Buff { get; private set; } = null!;
    public TankEffect Effect { get; private set; } = null!;
    public TankTracker Tracker { get; private set; } = null!;
    public TankUserControl Drag { get; private set; } = null!;
    public TankSkill Skill { get; private set; } = null!;

    readonly object[] initArgs = new object[1];

    public static GameModeBase? Game => GameModeBase.Ins;

    public static GameStatus? Status => GameModeBase.Ins?.Status;

    /// <summary>The cannon of the battle's own slots rather than a preview.</summary>
    public bool IsMaster
    {
        get => Control.IsMaster;
        set => Control.IsMaster = value;
    }

    /// <summary>The player holds the cannon: it neither tracks nor fires.</summary>
    public bool IsPickUp
    {
        get => Model.IsPickUp;
        set => Model.IsPickUp = value;
    }

    /// <summary>The hidden copy of the strongest cannon, which fires only at tapped points.</summary>
    public bool IsHidden => Model.IsHidden;

    public int Hp => Health.Hp;

    /// <summary>The name of the child at the barrel's end.</summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>How far up the cannon its barrel reaches (it stands on the chassis), where the muzzle child sits.</summary>
    public const float BarrelReach = 1.0f;

    Transform? muzzle;

    /// <summary>The child at the barrel's end, turning with the cannon.</summary>
    public Transform? MuzzleTransform => muzzle != null && muzzle.SceneObject.IsAlive ? muzzle : muzzle = Transform.FindInAllChild(MuzzleName);

    /// <summary>
    /// Where bullets leave. The hidden cannon has no barrel to show: its row leaves from where it stands, the point
    /// the player tapped, so that a tap on a ball or just beside it hits that ball.
    /// </summary>
    public Vector3 Muzzle => IsHidden ? Transform.Position : MuzzleTransform?.Position ?? Transform.Position + Transform.Up * BarrelReach;

    /// <summary>The view of the cannon, for hit tests of the battle slots.</summary>
    public RectTransform? View => Model.View;

    protected override void RegisterAllCompoments()
    {
        Model = RegisterCompoment<TankModel>();
        Health = RegisterCompoment<TankHealth>();
        Attack = RegisterCompoment<TankAttack>();
        Control = RegisterCompoment<TankControl>();
        Move = RegisterCompoment<TankMove>();
        Prop = RegisterCompoment<TankProp>();
        Buff = RegisterCompoment<TankBuff>();
        Effect = RegisterCompoment<TankEffect>();
        Tracker = RegisterCompoment<TankTracker>();
        Drag = RegisterCompoment<TankUserControl>();
        Skill = RegisterCompoment<TankSkill>();
    }

    /// <summary>Prepares a template: finds or adds the eleven components, without registering them, and puts every part on the cannon layer.</summary>
    public void AutoCache()
    {
        var model = Find<TankModel>();
        Find<TankHealth>();
        var attack = Find<TankAttack>();
        Find<TankControl>();
        Find<TankMove>();
        Find<TankProp>();
        Find<TankBuff>();
        Find<TankEffect>();
        Find<TankTracker>();
        Find<TankUserControl>();
        Find<TankSkill>();
        model.AutoCacheCacheBody();
        attack.AutoCacheWeapon();
        SceneObject.SetLayerRecursion(LayerSetting.Mask(LayerSetting.Tank));
        model.Shield?.SceneObject.SetLayerRecursion(LayerSetting.Mask(LayerSetting.Shield));
    }

    /// <summary>
    /// The first of the object and its descendants, depth first, whose name is the given one (or, fuzzy, holds it),
    /// inactive ones included: templates are wired while they are put away.
    /// </summary>
    public static Transform? FindPart(Transform t, string name, bool fuzzy = false)
    {
        var own = t.SceneObject.Name;
        if (fuzzy ? own.Contains(name, StringComparison.Ordinal) : own == name)
            return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindPart(t.GetChild(i), name, fuzzy) is { } found)
                return found;
        return null;
    }

    public void InitAll(TankData data)
    {
        initArgs[0] = data;
        InitAll(initArgs);
    }

    public override void InitAll(object[] args)
    {
        Data = args.Length > 0 && args[0] is TankData data ? data : new TankData();
        Transform.LocalEulerAngles = Vector3.Zero;
        base.InitAll(args);
    }

    public override void Init(object[] args) { }

    public void SetHidden(bool hidden) => Model.SetHidden(hidden);

    protected override void OnUpdate()
    {
        if (Tracker == null)
            return;
        Tracker.Step();
        Attack.Update();
    }
}