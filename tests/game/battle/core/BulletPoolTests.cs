/*
 * Fires several cannons for three seconds and watches the bullet objects frame by frame to see
 * whether they keep their physics bodies. A bullet that turns from inactive to active counts as a
 * spawn, and its body is remembered then and compared at later spawns and while it lies in the
 * pool. The size of the physics world's body list, taken after a warm-up, must not have grown by
 * the end.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Game.Tests.Battle.Skills;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>Pooled bullets: a steady firing battle makes no physics bodies, each bullet object keeping its own through every despawn and spawn.</summary>
[Collection(GameState.Name)]
public class BulletPoolTests
{
    [Fact]
    public void A_steady_firing_battles_bullets_keep_their_physics_bodies_across_despawn_and_spawn()
    {
        using var field = new BattleField();
        for (int i = 0; i < 5; i++)
            field.Tank(i, power: 1, rate: 60);
        // The balls have far more health than the run can take, so none dies and the only objects
        // that come and go in numbers are bullets.
        for (int i = 0; i < 6; i++)
            field.Ball(1_000_000, new Vector2(-2.5f + i, 2), level: 1);
        // Lets the pool fill first; the body count below is then the level of a battle already
        // running.
        field.Host.StepSeconds(2);

        var bodyOf = new Dictionary<BulletBase, object>();
        var bullets = new List<BulletBase>();
        int spawns = 0, reused = 0;
        // Bullets that were active in the previous frame. It starts empty, so those already in
        // flight count as spawned in the first frame.
        var wasActive = new HashSet<BulletBase>();
        var world = SnackShop.Engine.Physics.PhysicsWorld.Instance.World;
        int bodies = world.BodyList.Count;
        for (int frame = 0; frame < 180; frame++)
        {
            field.Host.StepFrame();
            bullets.Clear();
            // Pooled bullets are inactive, so they must be asked for explicitly or the branch for
            // despawned ones would see nothing.
            SceneObject.FindObjectsOfType(bullets, includeInactive: true);
            foreach (var bullet in bullets)
            {
                bool active = bullet.SceneObject.ActiveInHierarchy;
                if (active && !wasActive.Contains(bullet))
                {
                    spawns++;
                    var body = bullet.Collider.Shape!.Body.Body;
                    // In the simulation, swept by the world itself; the solver's body stays out of its broad phase.
                    Assert.True(bullet.Collider.Shape.Body.IsActive);
                    Assert.False(body.Enabled);
                    if (bodyOf.TryGetValue(bullet, out var before))
                    {
                        Assert.Same(before, body);
                        reused++;
                    }
                    bodyOf[bullet] = body;
                }
                else if (!active && bodyOf.TryGetValue(bullet, out var kept))
                {
                    // Back in the pool: the body is kept, out of the simulation.
                    Assert.Same(kept, bullet.Collider.Shape!.Body.Body);
                    Assert.False(bullet.Collider.Shape.Body.IsActive);
                }
                if (active)
                    wasActive.Add(bullet);
                else
                    wasActive.Remove(bullet);
            }
        }

        Assert.True(spawns > 100, spawns + " bullets fired");
        // Guards against a run that proves little: most spawns must have come from a bullet object
        // seen before.
        Assert.True(reused > spawns / 2, reused + " of " + spawns + " spawns reused a bullet");
        Assert.InRange(world.BodyList.Count, 0, bodies);
    }
}
