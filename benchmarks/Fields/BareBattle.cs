using System.Numerics;

using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

using SnackShop.Engine;

using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SnackShop.Benchmarks;

/// <summary>
/// The physics library alone on the bodies of a <see cref="BattleField"/>: the same balls (dynamic circles of the same
/// radii where they stand) and the same number of bullets (sensor circles flying up at the kept speed), stepped at the
/// same fixed step for the same frame time. A bullet whose sensor touches a ball, or that leaves the top, goes back to
/// the bottom edge, as the kept bullets are replaced.
/// </summary>
public sealed class BareBattle
{
    readonly World world = new(new AVector2(0, 0));
    readonly List<Body> bullets = [];
    readonly HashSet<Body> hit = [];
    readonly List<Body> scratch = [];
    readonly Random random = new(7);
    readonly float frameSeconds;
    readonly float fixedStep;
    readonly float top;
    readonly float bottom;
    double owed;

    public int Hits { get; private set; }

    public BareBattle(BattleField field)
    {
        frameSeconds = (float)field.Host.FrameSeconds;
        fixedStep = GameTime.FixedDeltaTime;
        top = Dunevolt.Game.FieldView.HalfHeight + 1;
        bottom = -Dunevolt.Game.FieldView.HalfHeight;
        foreach (var ball in field.Scene.EnemyList)
        {
            var p = ball.Transform.Position;
            var body = world.CreateBody(new AVector2(p.X, p.Y), 0, BodyType.Dynamic);
            body.IgnoreGravity = true;
            body.SleepingAllowed = false;
            body.CreateCircle(ball.Collider.WorldRadius, 1f);
            body.Tag = "ball";
        }
        float radius = field.Keeper.InFlight > 0 ? field.Keeper.At(0).Collider.WorldRadius : 0.08f;
        OnCollisionEventHandler onHit = OnBulletContact;
        for (int i = 0; i < field.Bullets; i++)
        {
            var body = world.CreateBody(Bottom(), 0, BodyType.Kinematic);
            body.CreateCircle(radius, 1f).IsSensor = true;
            body.LinearVelocity = new AVector2(0, BattleField.KeptSpeed);
            body.OnCollision += onHit;
            bullets.Add(body);
        }
    }

    AVector2 Bottom() => new(-3.5f + random.NextSingle() * 7f, bottom + random.NextSingle() * 1.5f);

    bool OnBulletContact(Fixture own, Fixture other, Contact contact)
    {
        if (other.Body.Tag is "ball" && hit.Add(own.Body))
            Hits++;
        return false;
    }

    /// <summary>One frame: the fixed steps it owes, then the bullets that hit or left start again from the bottom.</summary>
    public void Frame()
    {
        owed += frameSeconds;
        while (owed >= fixedStep)
        {
            owed -= fixedStep;
            world.Step(fixedStep);
        }
        foreach (var b in bullets)
            if (b.Position.Y > top)
                hit.Add(b);
        foreach (var b in hit)
            scratch.Add(b);
        hit.Clear();
        foreach (var b in scratch)
            b.SetTransform(Bottom(), 0);
        scratch.Clear();
    }
}