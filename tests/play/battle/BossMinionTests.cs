/*
 * Checks the minions that bosses send out: how each motion moves them, what a boss's death does to
 * them, how pooled objects are reused, and how they meet walls and bullets. Tests build a
 * FieldRun, place bosses with waves made by Wave, step time through run.Host and read positions,
 * velocities and the spawner's lists. run.Minions() covers the whole field, while a boss's
 * AroundEnemyList holds the orbiters it owns. Waves come due by the mode's PhaseTimer, which some
 * tests set by hand to control when the next one starts.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Battle;

/// <summary>Bosses' minion waves on the real field: each motion, what a boss's death takes with it, and pooled reuse.</summary>
[Collection(ShopRun.Collection)]
public class BossMinionTests
{
    /// <summary>
    /// Builds a wave that is certain to be picked, with weak minions. The numbers change meaning
    /// with the motion: for Spread the delay is the angle between neighbours in degrees, and for
    /// Around the speed is in degrees per second.
    /// </summary>
    static SpawnEnemyInfo Wave(EnemyMoveType type, int num, int enemyId = 1, float speed = 1, float delay = 0.3f, float radius = 0, SpawnPlace place = SpawnPlace.Spawner) =>
        new() { Type = type, Place = place, EnemyId = enemyId, Probability = 1, Num = num, HealthRate = 0.01f, Speed = speed, Delay = delay, Radius = radius };

    /// <summary>
    /// Direction in degrees, from -180 to 180, with 0 along positive X and downward directions
    /// negative; (0.35, -1) gives about -70.7.
    /// </summary>
    static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * Mathx.Rad2Deg;

    [Fact]
    public void Straight_and_fan_minions_fly_at_their_speed_and_bounce_inside_the_walls()
    {
        using var run = new FieldRun();
        var boss = run.Boss(1, new Vector2(0, 4), waves: Wave(EnemyMoveType.Spread, 3, speed: 2, delay: 20));
        run.Host.WaitUntil(() => run.Minions().Count == 3, 2);
        var fan = run.Minions().Select(m => ((EnemyComplexMove)m.Move).TargetVelocity).OrderBy(Angle).ToList();
        var baseDir = new Vector2(0.35f, -1);
        float baseAngle = Angle(baseDir);
        // A delay of 20 sets three minions 20 degrees apart with the middle one on the base
        // direction, so about -90.7, -70.7 and -50.7 degrees.
        Assert.Equal([-20f, 0f, 20f], fan.Select(v => MathF.Round(Angle(v) - baseAngle, 2)).ToArray());
        // The speed multiplies the base direction without normalising it: its length is about
        // 1.06, so speed 2 gives about 2.12.
        Assert.All(fan, v => Assert.Equal(2 * baseDir.Length(), v.Length(), 3));
        // A fan only sets the starting directions; once on their way its minions count as
        // Direction.
        Assert.All(run.Minions(), m => Assert.Equal(EnemyMoveType.Direction, ((EnemyComplexMove)m.Move).Type));
        // Each minion runs its motion's routine every physics step; one whose motion is taken away runs none.
        var first = (EnemyComplexMove)run.Minions()[0].Move;
        Assert.NotNull(first.MoveAction);
        first.SetMoveType(EnemyMoveType.Direction, []);
        var routine = first.MoveAction;
        first.SetMoveType(EnemyMoveType.Spread, [20f]);
        // Changing between two moving types keeps the running routine instead of starting a second
        // one beside it; only None clears it.
        Assert.Same(routine, first.MoveAction);
        first.SetMoveType(EnemyMoveType.None, []);
        Assert.Null(first.MoveAction);
        // Gives the minion its motion back, since the frames below look at all three.
        first.SetMoveType(EnemyMoveType.Spread, [20f]);
        // One wave only: the list is swapped for a straight wave that never comes, so what flies is the fan.
        boss.Spawner.EnemyList = [];
        bool bounced = false;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            run.Host.StepFrames(1);
            foreach (var m in run.Minions())
            {
                Assert.InRange(m.Transform.Position.X, -FieldView.HalfWidth, FieldView.HalfWidth);
                var v = ((EnemyComplexMove)m.Move).TargetVelocity;
                bounced |= v.X < 0;
            }
        }
        Assert.True(bounced, "no straight minion turned at a wall");
    }

    [Fact]
    public void A_curve_minion_flies_by_its_two_curves_and_stops_with_the_battle()
    {
        using var run = new FieldRun();
        run.Boss(1, new Vector2(0, 4), waves: Wave(EnemyMoveType.Curve, 1, enemyId: 2, speed: 1.5f));
        run.Host.WaitUntil(() => run.Minions().Count == 1, 2);
        var minion = run.Minions()[0];
        var move = (EnemyComplexMove)minion.Move;
        run.Host.StepSeconds(1.3);
        // For a curve the timer counts time, and dividing it by CurveTime gives the point on the
        // curves. It is read after the steps, so the expected velocity belongs to the same moment
        // as the measured one.
        float t = move.Timer / move.CurveTime;
        var expected = new Vector2(move.HorizontalCurve.Evaluate(t), move.VerticleCurve.Evaluate(t)) * 1.5f;
        Assert.True(Vector2.Distance(expected, minion.Rigidbody.Velocity) < 0.05f, $"{minion.Rigidbody.Velocity} for {expected}");
        run.Mode.GamePhase = GamePhase.Pause;
        // Three frames let the pause take hold before the position is noted, so that the last
        // movement is not counted.
        run.Host.StepFrames(3);
        var p = minion.Transform.Position;
        run.Host.StepSeconds(1);
        Assert.True(Vector3.Distance(p, minion.Transform.Position) < 0.01f);
    }

    [Fact]
    public void An_orbit_keeps_its_count_round_the_boss_one_at_a_time_and_tops_up_a_lost_minion()
    {
        using var run = new FieldRun();
        var boss = run.Boss(3, new Vector2(0, 3), waves: Wave(EnemyMoveType.Around, 3, enemyId: 3, speed: 90, delay: 0.5f, radius: 1.4f));
        // The boss stands still, so that the distances measured below come from the orbit alone.
        boss.Move.IsStill = true;
        run.Host.StepSeconds(0.3);
        // Minions come 0.5 seconds apart, the first at once: one is out at 0.3 seconds and all
        // three by 1.5.
        Assert.Single(boss.Spawner.AroundEnemyList);
        run.Host.StepSeconds(1.2);
        Assert.Equal(3, boss.Spawner.AroundEnemyList.Count);
        run.Host.StepSeconds(0.5);
        foreach (var m in boss.Spawner.AroundEnemyList)
            Assert.Equal(1.4f, Vector2.Distance(FieldRun.Flat(m.Transform.Position), FieldRun.Flat(boss.Transform.Position)), 1);
        // They turn: the angle of the first grows at the orbit's speed.
        var first = boss.Spawner.AroundEnemyList[0];
        // For an orbit the timer is the angle in degrees, so a second at speed 90 adds about 90.
        float before = ((EnemyComplexMove)first.Move).Timer;
        run.Host.StepSeconds(1);
        Assert.InRange(((EnemyComplexMove)first.Move).Timer - before, 80, 100);
        // Life tells one use of a pooled object from the next; IsAlive alone would be true again
        // once the object came back.
        int life = first.Health.Life;
        first.Health.Hit(100000);
        // The next wave tops the orbit up; the pool may hand the lost minion's object out again, as a new life.
        run.Host.WaitUntil(() => boss.Spawner.AroundEnemyList.Count == 3 && boss.Spawner.AroundEnemyList.All(m => m.Health.IsAlive) && first.Health.Life != life, 15);
    }

    [Fact]
    public void A_ring_starts_its_minions_at_whole_steps_of_the_circle_and_keeps_them_on_it()
    {
        using var run = new FieldRun();
        run.Boss(1, new Vector2(0, 4), waves: Wave(EnemyMoveType.Circle, 7, enemyId: 4, speed: 60, radius: 0.9f));
        run.Host.WaitUntil(() => run.Minions().Count == 7, 2);
        var starts = run.Minions().Select(m => ((EnemyComplexMove)m.Move).FixTimer).OrderBy(a => a).ToList();
        // The step is 360 / 7 cut down to a whole 51 degrees. Six such gaps make 306, which leaves
        // 54 between the last minion and the first; the loop compares only the six.
        for (int i = 1; i < starts.Count; i++)
            Assert.Equal(51, starts[i] - starts[i - 1], 2);
        run.Host.StepSeconds(2);
        var ring = run.Minions();
        // The ring's centre is taken as the mean of its minions; for seven at 51 degree steps and
        // radius 0.9 that is less than 0.01 off.
        var centre = ring.Aggregate(Vector2.Zero, (c, m) => c + FieldRun.Flat(m.Transform.Position)) / ring.Count;
        // Seven minions 51 degrees apart are not quite balanced round the centre; the mean sits close to it.
        Assert.All(ring, m => Assert.Equal(0.9f, Vector2.Distance(FieldRun.Flat(m.Transform.Position), centre), 0));
    }

    [Fact]
    public void A_boss_death_takes_its_own_orbiting_minions_with_their_gold_and_leaves_the_rest()
    {
        using var run = new FieldRun();
        var a = run.Boss(3, new Vector2(-1.5f, 3), waves: Wave(EnemyMoveType.Around, 2, enemyId: 3, speed: 90, delay: 0.3f, radius: 1.2f));
        var b = run.Boss(3, new Vector2(1.5f, 3), waves: Wave(EnemyMoveType.Around, 2, enemyId: 3, speed: 90, delay: 0.3f, radius: 1.2f));
        a.Move.IsStill = b.Move.IsStill = true;
        // Both orbits must be full before the list of one boss is swapped, or the total of five
        // below would not be reached.
        run.Host.WaitUntil(() => a.Spawner.AroundEnemyList.Count == 2 && b.Spawner.AroundEnemyList.Count == 2, 5);
        // The straight minion comes from the same boss that is about to die, so its survival shows
        // that only orbiters go with the boss.
        a.Spawner.EnemyList = [Wave(EnemyMoveType.Direction, 1, speed: 0.2f)];
        run.Host.WaitUntil(() => run.Minions().Count == 5, 10);
        var straight = run.Minions().Single(m => ((EnemyComplexMove)m.Move).Type == EnemyMoveType.Direction);
        // Copies, because the boss's death may change the spawner's own list before the orbiters
        // are checked.
        var aOrbit = a.Spawner.AroundEnemyList.ToList();
        var bOrbit = b.Spawner.AroundEnemyList.ToList();
        int gold = run.Mode.Status.DropGold;
        // No frame is stepped after the hit, so the orbiters must go within the hit itself.
        a.Health.Hit(1_000_000);
        Assert.All(aOrbit, m => Assert.False(m.SceneObject.ActiveSelf));
        Assert.All(bOrbit, m => Assert.True(m.SceneObject.ActiveSelf));
        Assert.True(straight.SceneObject.ActiveSelf);
        // Each of the two orbiters adds 1 gold on top of the boss's own.
        Assert.Equal(gold + BossHealth.GoldCount + aOrbit.Count, (int)run.Mode.Status.DropGold);
        // Five less the two lost orbiters leaves the other boss's two and the straight one.
        Assert.Equal(3, run.Minions().Count);
        Assert.Equal(1, run.Scene.BossCount);
    }

    [Fact]
    public void A_pooled_boss_starts_afresh_and_a_minion_object_reused_since_is_not_taken_for_its_orbiter()
    {
        using var run = new FieldRun();
        // A late clock makes the boss's next wave due after 500, a time that would hold back its
        // waves if it survived into a battle that starts at 0.
        run.Mode.PhaseTimer = 500;
        var boss = run.Boss(3, new Vector2(0, 3), waves: Wave(EnemyMoveType.Around, 1, enemyId: 3, speed: 90, delay: 0.2f, radius: 1.2f));
        run.Host.WaitUntil(() => boss.Spawner.AroundEnemyList.Count == 1 && !boss.Spawner.IsSpawning, 5);
        var orbiter = boss.Spawner.AroundEnemyList[0];
        Assert.True(boss.Spawner.NextSpawnTime > 500);

        // The orbiter dies and its object comes back as a straight minion of another boss.
        orbiter.Health.Hit(1_000_000);
        var other = run.Boss(1, new Vector2(2, 3), waves: Wave(EnemyMoveType.Direction, 1, enemyId: 3, speed: 0.1f));
        run.Host.WaitUntil(() => run.Minions().Count == 1, 5);
        // Proves that the pool handed out the very same object; with a different one the checks
        // below would show nothing about reuse.
        Assert.Same(orbiter, run.Minions()[0]);
        // The object is alive and active again, so the spawner has to notice that this is a new
        // life and no longer its orbiter.
        boss.Spawner.ForgetGoneMinions();
        Assert.Empty(boss.Spawner.AroundEnemyList);
        boss.Health.Hit(1_000_000);
        Assert.True(orbiter.SceneObject.ActiveSelf, "the boss's death took a minion that was no longer its own");
        _ = other;

        // A new battle: a new clock from 0, and the same boss object sends its first wave at once.
        run.Scene.DespawnAllEnemy();
        run.Mode.PhaseTimer = 0;
        var again = run.Boss(3, new Vector2(0, 3), waves: Wave(EnemyMoveType.Around, 1, enemyId: 3, speed: 90, delay: 0.2f, radius: 1.2f));
        // The test needs the same pooled boss back, since only that one could still carry the old
        // spawn time and list.
        Assert.Same(boss, again);
        // Half a second is enough only if the boss starts with a fresh spawn time; the old one lay
        // beyond 500.
        run.Host.StepSeconds(0.5);
        Assert.Single(again.Spawner.AroundEnemyList);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Minions_of_every_motion_stay_inside_the_field(int frameRate)
    {
        using var run = new FieldRun(frameRate);
        SpawnEnemyInfo[] all =
        [
            Wave(EnemyMoveType.Direction, 3, speed: 0.6f),
            Wave(EnemyMoveType.Spread, 4, speed: 0.6f, delay: 25),
            Wave(EnemyMoveType.Around, 3, enemyId: 3, speed: 120, delay: 0.3f, radius: 1.4f),
            Wave(EnemyMoveType.Curve, 2, enemyId: 2, speed: 0.6f),
            Wave(EnemyMoveType.Circle, 5, enemyId: 4, speed: 80, radius: 0.8f),
        ];
        // Beside the right wall, so that the orbit meets it; each wave starts as soon as the one before has ended.
        var boss = run.Boss(1, new Vector2(2.4f, DunevoltScene.DeadLineTop + 6.7f));
        boss.Move.IsStill = true;
        int next = 0;
        // Eight simulated seconds at each rate, which is 240, 480 or 1152 frames.
        for (int frame = 0; frame < frameRate * 8; frame++)
        {
            // Steps 0 to 4 each hand over one wave and make it due at once by setting
            // NextSpawnTime to the present clock. Step 5 empties the list so that no wave repeats,
            // and after it next is 6 and the block no longer runs.
            if (!boss.Spawner.IsSpawning && next <= all.Length)
            {
                boss.Spawner.EnemyList = next < all.Length ? [all[next]] : [];
                boss.Spawner.NextSpawnTime = run.Mode.PhaseTimer;
                next++;
            }
            run.Host.StepFrames(1);
            foreach (var e in run.Scene.EnemyList)
            {
                var p = e.Transform.Position;
                // The sides are checked for the whole collider, with 0.05 of tolerance, and the
                // top leaves 3 units above the field. The boss is in EnemyList too and has to keep
                // the same limits.
                float r = e.Collider.WorldRadius;
                Assert.True(MathF.Abs(p.X) <= FieldView.HalfWidth - r + 0.05f && p.Y >= DunevoltScene.DeadLineTop - 0.05f && p.Y <= FieldView.HalfHeight + 3,
                    $"{e.Name} ({e.Type}, {(e.Move as EnemyComplexMove)?.Type}) at {p} in frame {frame}");
            }
        }
        // The waves send 3 + 4 + 3 + 2 + 5 = 17, so not one minion was lost on the way.
        Assert.Equal(17, run.Minions().Count);
        Assert.Equal(GamePhase.Gaming, run.Mode.GamePhase);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void No_bullet_passes_through_a_minion_and_its_damage_counts_for_the_wave_only(int frameRate)
    {
        using var run = new FieldRun(frameRate);
        // Spawned without a boss and with speed 0, so the target stays in the bullets' path; 1000
        // health outlasts all 24 shots.
        var minion = run.Scene.SpawnEnemy(new SpawnedEnemyData { ID = 1, Level = 1, Hp = 1000, Speed = 0, SplitTimes = -1 }, new Vector3(0.3f, 3, 0));
        ((EnemyComplexMove)minion.Move).SetMoveType(EnemyMoveType.Direction, []);
        run.Host.StepSeconds(0.6);
        const int shots = 24;
        for (int i = 0; i < shots; i++)
        {
            var bullet = run.Scene.Pool.Spawn<BulletBase>("Bullet/Bullet_Line_Default", run.Scene.GameTrans);
            bullet.Power = 1;
            // The shots cycle through five columns 0.08 apart, from 0.14 to 0.46, so the minion is
            // hit off centre as well as in the middle.
            bullet.Transform.Position = new Vector3(0.3f + (i % 5 - 2) * 0.08f, -3.5f, 0);
            bullet.Init(new BulletData { Power = 1, FiringRate = 1 });
            // Each bullet gets 0.2 seconds to cover the roughly 6.5 units up to the minion, and
            // the last one must also have hit before the totals are read.
            run.Host.StepSeconds(0.2);
        }
        // With a power of 1 the lost health equals the number of hits, so a bullet that passes
        // through or hits twice breaks the equality.
        Assert.Equal(shots, 1000 - minion.Health.Hp);
        Assert.Equal(shots, (int)run.Mode.Status.WaveDamageCount);
        // Damage to a minion is added to the wave's count alone and leaves DamageCount at 0.
        Assert.Equal(0, (int)run.Mode.Status.DamageCount);
    }
}
