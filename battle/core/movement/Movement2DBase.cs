using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>Straight in world axes, or a homing flight in the object's own axes.</summary>
public enum MovementType
{
    Normal = 0,
    Track = 1,
}

/// <summary>Which engine step drives a movement.</summary>
public enum MovementUpdateType
{
    Update = 0,
    LateUpdate = 1,
    FixedUpdate = 2,
}

/// <summary>
/// Moves an object in the plane of the battle field by a velocity, an acceleration and a turn rate:
/// straight in world axes, or as a homing flight that starts steering toward its target after a delay.
/// It runs only while the battle plays or a tutorial step runs, so moving things stop in a pause.
/// </summary>
public class Movement2DBase : Behaviour
{
    public MovementType Type = MovementType.Normal;
    public MovementUpdateType UpdateType = MovementUpdateType.Update;

    /// <summary>True: scaled time; false: unscaled time.</summary>
    public bool TimeScale = true;

    /// <summary>World units a second; for a homing flight, in the object's own axes.</summary>
    public Vector2 Velocity;
    public Vector2 AcceleratedVelocity;

    /// <summary>Straight: spin in degrees a second. Homing: the largest turn of one step, in degrees.</summary>
    public float RotationVelocity;
    public float TrankDelayTime;
    public Transform? Target;
    public float Timer;
    public bool EnableTrak;
    public float RotationZ;

    public virtual void Init()
    {
        EnableTrak = false;
        Timer = 0;
        RotationZ = 0;
        Transform.SetEulerAnglesZ(0);
    }

    /// <summary>The length of one step: the fixed step for the physics step (fixed steps keep their length at any time scale), else the frame's time.</summary>
    public float DeltaTime => UpdateType == MovementUpdateType.FixedUpdate
        ? GameTime.FixedDeltaTime
        : TimeScale ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime;

    static bool Runs => GameModeBase.Ins is { GamePhase: GamePhase.Gaming } || GameHooks.IsGuiding();

    public virtual void ProcessTimer()
    {
        Timer += DeltaTime;
        if (Timer > TrankDelayTime && Type == MovementType.Track)
            EnableTrak = true;
    }

    public virtual void ProcessParam()
    {
        float dt = DeltaTime;
        Velocity += AcceleratedVelocity * dt;
        if (Type != MovementType.Track || !EnableTrak)
            return;
        var p = Transform.Position;
        var aim = Target != null ? Target.Position : p + Transform.Up;
        var to = new Vector2(aim.X - p.X, aim.Y - p.Y);
        if (to.LengthSquared() < 1e-12f)
        {
            RotationZ = 0;
            return;
        }
        float desired = MakeSureRightRotation(MathF.Atan2(to.Y, to.X) * Mathx.Rad2Deg - 90);
        float current = MakeSureRightRotation(Transform.EulerAngles.Z);
        float d = desired - current;
        if (d > 180)
            d -= 360;
        else if (d <= -180)
            d += 360;
        float limit = MathF.Abs(RotationVelocity);
        RotationZ = Math.Clamp(d, -limit, limit);
    }

    public virtual void ProcessMove()
    {
        float dt = DeltaTime;
        var e = Transform.EulerAngles;
        if (Type == MovementType.Track)
        {
            var right = Transform.Right;
            var up = Transform.Up;
            var step = (right * Velocity.X + up * Velocity.Y) * dt;
            Transform.Position += new Vector3(step.X, step.Y, 0);
            Transform.EulerAngles = new Vector3(e.X, e.Y, e.Z + RotationZ);
        }
        else
        {
            Transform.Position += new Vector3(Velocity * dt, 0);
            if (RotationVelocity != 0)
                Transform.EulerAngles = new Vector3(e.X, e.Y, e.Z + RotationVelocity * dt);
        }
    }

    public static float MakeSureRightRotation(float angle) => ((angle + 360) % 360 + 360) % 360;

    void Step()
    {
        ProcessTimer();
        ProcessParam();
        ProcessMove();
    }

    protected override void OnUpdate()
    {
        if (UpdateType == MovementUpdateType.Update && Runs)
            Step();
    }

    protected override void OnLateUpdate()
    {
        if (UpdateType == MovementUpdateType.LateUpdate && Runs)
            Step();
    }

    protected override void OnFixedStep()
    {
        if (UpdateType == MovementUpdateType.FixedUpdate && Runs)
            Step();
    }
}