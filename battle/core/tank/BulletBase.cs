using System.Numerics;

using Orvo.Maths;
using Orvo.Physical;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>A pooled bullet: flies for a limited time of battle time and deals its power to the first ball it touches.</summary>
public abstract class BulletBase : Behaviour
{
    /// <summary>World units between the columns of a row.</summary>
    public const float ColumnSpacing = 0.15f;

    /// <summary>Seconds over which a row opens from the muzzle to its columns.</summary>
    public const float CollectTime = 0.1f;

    static readonly object[] HitArgs = [false];

    public CircleCollider2D Collider = null!;

    /// <summary>Forwards the collider's trigger contacts; set on the template.</summary>
    public ColliderListener2D ColliderListener = null!;
    public int Power;
    public bool AutoDespawn = true;
    public float DespawnTime = 1.5f;
    public float MoveSpeed = 100;
    public BulletData Data = new();
    public TankBase? Tank;
    public WeaponBase? Weapon;

    /// <summary>The barrel's direction at the shot, from the weapon to the muzzle.</summary>
    public Vector2 ShootingAxis;
    public float OffsetAxis;

    /// <summary>The weapon's z angle in degrees at the shot.</summary>
    public float SpawnWeaponAngle;

    /// <summary>The muzzle position at the shot.</summary>
    public Vector3 SpawnMuzzlePosition;
    public Vector3 SpawnPosition;
    public int RowIndex, ColumnIndex;
    public float Timer;
    public string Art = "Art/Battle/bullet_pellet";

    /// <summary>The muzzle flash the weapon shows for each row; set on the template.</summary>
    public string FxMuzzle = "";

    /// <summary>The effect template shown where the bullet hits; set on the template.</summary>
    public string FxHit = "";
    public float Size = 0.22f;

    /// <summary>What flies the bullet; set on the template.</summary>
    public Movement2DBase Movement = null!;

    /// <summary>
    /// Prepares a template: the first collider of the object or its children becomes the trigger, with a contact
    /// listener on its object; the movement is found or added, and every part goes on the bullet layer.
    /// </summary>
    public void AutoSetting()
    {
        Collider = SceneObject.GetComponentInChildren<CircleCollider2D>(true) ?? throw new InvalidOperationException(Name + " has no collider");
        Collider.IsTrigger = true;
        ColliderListener = Collider.SceneObject.GetOrAddComponent<ColliderListener2D>();
        Movement = SceneObject.GetOrAddComponent<Movement2DBase>();
        SceneObject.SetLayerRecursion(LayerSetting.Mask(LayerSetting.Bullet));
    }
    bool spent;
    RectTransform? view;
    Action<Collider2D>? onTrigger;

    public virtual void Init(BulletData data)
    {
        Timer = 0;
        Data = data;
        spent = false;
        Movement.Init();
        Movement.Target = null;
        Movement.Velocity = new Vector2(0, MoveSpeed);
        SpawnMuzzlePosition = (Tank?.Muzzle ?? Transform.Position) + (Weapon?.MuzzleOffset ?? Vector3.Zero);
        ShootingAxis = Weapon?.Axis ?? Vector2.UnitY;
        OffsetAxis = 0;
        SpawnWeaponAngle = Tank?.Transform.EulerAngles.Z ?? 0;
        FieldView.Show(view, true);
    }

    protected override void OnEnable()
    {
        if (view == null || !view.SceneObject.IsAlive)
            view = FieldView.Create("Bullet", Art, Size, Size * 1.6f);
        FieldView.Show(view, true);
        // The handler joins once and stays: an idle bullet's collider is off and takes no contacts, and a shot makes
        // no new delegate.
        if (onTrigger != null)
            return;
        onTrigger = OnTrigger;
        ColliderListener.onTriggerEnter2D += onTrigger;
    }

    /// <summary>Turns a vector counter-clockwise by the angle in degrees, the sense of the engine's z rotation.</summary>
    protected static Vector2 Turn(Vector2 v, float degrees) => MathfUtil.Rotate(v, Vector2.Zero, -degrees);

    /// <summary>The sideways offset of a column in a row of that many, centred on the muzzle.</summary>
    public static float ColumnOffset(int column, int columnNum) => (column - columnNum * 0.5f + 0.5f) * ColumnSpacing;

    /// <summary>Places the bullet as one column of a row across the barrel, at the muzzle turned with the weapon.</summary>
    public virtual void SetIndex(int row, int column, int columnNum)
    {
        RowIndex = row;
        ColumnIndex = column;
        OffsetAxis = ColumnOffset(column, columnNum);
        SpawnPosition = SpawnMuzzlePosition + new Vector3(Turn(new Vector2(OffsetAxis, 0), SpawnWeaponAngle), 0);
        Transform.Position = SpawnPosition;
        Collider.PlacedHere();
    }

    /// <summary>During its first moments a row bullet keeps its way along the barrel while its sideways offset opens from nothing.</summary>
    public void MuzzleCollect()
    {
        if (Timer > CollectTime)
            return;
        var p = Transform.Position - SpawnMuzzlePosition;
        var axis = ShootingAxis.LengthSquared() > 0 ? Vector2.Normalize(ShootingAxis) : Vector2.UnitY;
        var along = axis * Vector2.Dot(new Vector2(p.X, p.Y), axis);
        var side = Turn(new Vector2(Timer / CollectTime * OffsetAxis, 0), SpawnWeaponAngle);
        Transform.Position = SpawnMuzzlePosition + new Vector3(along + side, 0);
    }

    protected override void OnDisable() => FieldView.Show(view, false);

    protected override void OnDestroy()
    {
        if (view != null && view.SceneObject.IsAlive)
            SceneObject.Destroy(view.SceneObject);
    }

    protected override void OnUpdate()
    {
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming } && !GameHooks.IsGuiding())
            return;
        float dt = GameTime.DeltaTime;
        Timer += dt;
        if (AutoDespawn && Timer > DespawnTime)
            Despawn();
    }

    protected override void OnLateUpdate()
    {
        LateStep();
        if (view != null)
            FieldView.Sync(view, Transform);
    }

    /// <summary>The kind's own late step: the row's opening or the homing bullet's search.</summary>
    protected virtual void LateStep() { }

    void OnTrigger(Collider2D other)
    {
        if (spent || other == null || !LayerSetting.IsBall(other.SceneObject.Layer))
            return;
        var ball = other.GetComponentInParent<EnemyBase>();
        if (ball == null)
            return;
        spent = true;
        ball.Health.Hit(Power);
        EventManager.Instance.Dispatch(GameEvent.DamageCount, HitArgs);
        Despawn();
        FxBoard.SpawnFx(FxHit, Transform.Position, Transform.EulerAngles.Z, 0);
    }

    public void Despawn()
    {
        spent = true;
        DunevoltScene.Ins?.Pool.TryDespawn(SceneObject);
    }
}

/// <summary>A row of parallel bullets across the barrel.</summary>
public sealed class BulletLine : BulletBase
{
    public override void SetIndex(int row, int column, int columnNum)
    {
        base.SetIndex(row, column, columnNum);
        Transform.SetEulerAnglesZ(SpawnWeaponAngle);
        Movement.Velocity = Turn(Movement.Velocity, SpawnWeaponAngle);
    }

    protected override void LateStep() => MuzzleCollect();
}

/// <summary>A fan of bullets from the muzzle.</summary>
public sealed class BulletSpread : BulletBase
{
    public override void SetIndex(int row, int column, int columnNum)
    {
        RowIndex = row;
        ColumnIndex = column;
        var angles = PropSetting.Ins.BulletSpreadAngle;
        float spread = angles.Count == 0 ? 0 : angles[Math.Clamp(Data.Level - 1, 0, angles.Count - 1)];
        SpawnPosition = SpawnMuzzlePosition;
        Transform.Position = SpawnPosition;
        Collider.PlacedHere();
        float angle = (column - columnNum * 0.5f + 0.5f) * spread + SpawnWeaponAngle;
        Transform.SetEulerAnglesZ(angle);
        Movement.Velocity = Turn(Movement.Velocity, angle);
    }
}

/// <summary>
/// A homing bullet: starts on the focused ball when there is one, else takes the nearest ball collider within its
/// radius, and turns toward it after a short straight start.
/// </summary>
public sealed class BulletTrack : BulletBase
{
    static readonly List<Collider2D> Found = [];

    public float TrackRadius = 10;
    public EnemyBase? Target;
    public bool HasTrackTarget;

    public override void Init(BulletData data)
    {
        base.Init(data);
        Movement.Type = MovementType.Track;
        Target = TankTracker.TargetEnemy;
        if (Target != null && Target.Health.Hp > 0)
        {
            HasTrackTarget = true;
            Movement.Target = Target.Transform;
        }
        else
        {
            Target = null;
            HasTrackTarget = false;
            Movement.Target = null;
        }
    }

    protected override void LateStep() => FindTarget();

    public void FindTarget()
    {
        if (Target != null)
        {
            if (Target.Health.Hp > 0 && Target.IsActiveAndEnabled)
                return;
            Target = null;
            Movement.Target = null;
            return;
        }
        if (HasTrackTarget)
            return;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        Found.Clear();
        Physics2D.OverlapCircle(here, TrackRadius, 1 << LayerSetting.Enemy, Found);
        float best = float.MaxValue;
        EnemyBase? nearest = null;
        foreach (var collider in Found)
        {
            var ball = collider.GetComponentInParent<EnemyBase>();
            if (ball == null)
                break;
            var at = collider.Transform.Position;
            float d = Vector2.DistanceSquared(new Vector2(at.X, at.Y), here);
            if (d < best)
            {
                best = d;
                nearest = ball;
            }
        }
        Found.Clear();
        if (nearest == null)
            return;
        Target = nearest;
        Movement.Target = nearest.Transform;
        HasTrackTarget = true;
    }
}