using System.Numerics;

using Orvo.Maths;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>A pooled bullet: flies for a limited time of battle time and deals its power to the first ball it touches.</summary>
public abstract class BulletBase : Behaviour, IContactHandler2D
{
    public CircleCollider2D Collider = null!;
    public int Power;
    public bool AutoDespawn = true;
    public float DespawnTime = 1.5f;
    public float MoveSpeed = 100;
    public BulletData Data = new();
    public TankBase? Tank;
    public WeaponBase? Weapon;
    public Vector2 ShootingAxis;
    public float OffsetAxis;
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

    /// <summary>Prepares a template: the first collider of the object or its children becomes the trigger, the movement is found or added, and every part goes on the bullet layer.</summary>
    public void AutoSetting()
    {
        Collider = SceneObject.GetComponentInChildren<CircleCollider2D>(true) ?? throw new InvalidOperationException(Name + " has no collider");
        Collider.IsTrigger = true;
        Movement = GetComponent<Movement2DBase>() ?? SceneObject.AddComponent<Movement2DBase>();
        SceneObject.SetLyaerRecursion(LayerSetting.Bullet);
    }
    bool spent;
    RectTransform? view;

    public virtual void Init(BulletData data)
    {
        Data = data;
        Timer = 0;
        spent = false;
        ShootingAxis = Weapon?.Axis ?? Vector2.UnitY;
        Movement.Init();
        Movement.Target = null;
        Movement.Velocity = ShootingAxis * MoveSpeed;
        FieldView.Show(view, true);
    }

    protected override void OnEnable()
    {
        if (view == null || !view.SceneObject.IsAlive)
            view = FieldView.Create("Bullet", Art, Size, Size * 1.6f);
        FieldView.Show(view, true);
    }

    /// <summary>Places the bullet as one column of a row and aims it.</summary>
    public virtual void SetIndex(int row, int column, int columnNum)
    {
        RowIndex = row;
        ColumnIndex = column;
        OffsetAxis = (column - (columnNum - 1) * 0.5f) * WeaponBase.BulletSpacing;
        var muzzle = (Tank?.Muzzle ?? Transform.Position) + (Weapon?.MuzzleOffset ?? Vector3.Zero);
        var side = new Vector2(ShootingAxis.Y, -ShootingAxis.X);
        SpawnPosition = muzzle + new Vector3(side * OffsetAxis, 0);
        Transform.Position = SpawnPosition;
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-ShootingAxis.X, ShootingAxis.Y) * Mathx.Rad2Deg);
    }

    protected override void OnDisable() => FieldView.Show(view, false);

    protected override void OnDestroy()
    {
        if (view != null && view.SceneObject.IsAlive)
            SceneObject.Destroy(view.SceneObject);
    }

    protected override void OnUpdate()
    {
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming })
            return;
        float dt = GameTime.DeltaTime;
        Timer += dt;
        if (AutoDespawn && Timer > DespawnTime)
        {
            Despawn();
            return;
        }
        Steer();
        var p = Transform.Position;
        if (p.Y > FieldView.HalfHeight + 1 || MathF.Abs(p.X) > FieldView.HalfWidth + 1)
            Despawn();
    }

    /// <summary>Picks what the flight steers toward; straight bullets keep their course.</summary>
    protected virtual void Steer() { }

    protected override void OnLateUpdate()
    {
        if (view != null)
            FieldView.Sync(view, Transform);
    }

    void IContactHandler2D.OnTriggerEnter2D(Collider2D other)
    {
        if (spent || !LayerSetting.IsBall(other.SceneObject.Layer))
            return;
        var ball = other.GetComponent<EnemyBase>();
        if (ball == null || !ball.Health.IsAlive)
            return;
        spent = true;
        ball.Health.Hit(Power);
        FxBoard.SpawnFx(FxHit, Transform.Position, Transform.EulerAngles.Z, 0);
        Despawn();
    }

    public void Despawn()
    {
        spent = true;
        DunevoltScene.Ins?.Pool.TryDespawn(SceneObject);
    }
}

/// <summary>A row of parallel bullets across the barrel.</summary>
public sealed class BulletLine : BulletBase;

/// <summary>A fan of bullets from the muzzle.</summary>
public sealed class BulletSpread : BulletBase
{
    public override void SetIndex(int row, int column, int columnNum)
    {
        base.SetIndex(row, column, 1);
        var angles = PropSetting.Ins.BulletSpreadAngle;
        float spread = angles.Count == 0 ? 0 : angles[Math.Clamp(Data.Level - 1, 0, angles.Count - 1)];
        float angle = (column - (columnNum - 1) * 0.5f) * spread;
        // The fan turns counter-clockwise with the engine's z rotation; the helper turns clockwise.
        ShootingAxis = MathfUtil.Rotate(ShootingAxis, Vector2.Zero, -angle);
        Movement.Velocity = ShootingAxis * MoveSpeed;
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-ShootingAxis.X, ShootingAxis.Y) * Mathx.Rad2Deg);
    }
}

/// <summary>A homing bullet: takes the nearest ball within its radius and turns toward it after a short straight start.</summary>
public sealed class BulletTrack : BulletBase
{
    public float TrackRadius = 10;
    public EnemyBase? Target;
    public bool HasTrackTarget;

    public override void Init(BulletData data)
    {
        base.Init(data);
        Target = null;
        HasTrackTarget = false;
        Movement.Type = MovementType.Track;
        Movement.Velocity = new Vector2(0, MoveSpeed);
    }

    protected override void Steer()
    {
        if (Target != null && (!Target.IsActiveAndEnabled || !Target.Health.IsAlive))
        {
            Target = null;
            Movement.Target = null;
        }
        if (Target == null && !HasTrackTarget)
            FindTarget();
    }

    public void FindTarget()
    {
        if (DunevoltScene.Ins is not { } scene)
            return;
        float best = TrackRadius * TrackRadius;
        foreach (var ball in scene.EnemyList)
        {
            float d = Vector2.DistanceSquared(new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y), new Vector2(Transform.Position.X, Transform.Position.Y));
            if (d < best && ball.Health.IsAlive)
            {
                best = d;
                Target = ball;
            }
        }
        HasTrackTarget = Target != null;
        Movement.Target = Target?.Transform;
    }
}