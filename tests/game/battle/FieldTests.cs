/*
 * Runs the battle field in a headless host and checks what balls, bullets, bosses and the game
 * mode do as time is stepped. A test starts its own world, through the Field helper or straight
 * from FieldWorld.Start when it needs a given screen, then spawns characters, steps the host and
 * reads positions, health and counters. Nothing moves between steps, so a check made right after a
 * hit sees the state before physics has run. The class shares static game state with the other
 * tests of its collection, and tests that change a static event or a settings object put it back
 * in a finally block.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Game.Tests.Core;
using SnackShop.Testing;

namespace SnackShop.Game.Tests.Battle;

/// <summary>The field with real physics: balls, splits, bullets and the outcome of a step.</summary>
[Collection(GameState.Name)]
public class FieldTests
{
    /// <summary>
    /// Owns one running world for the length of a test. Tests hold it in a using declaration, so
    /// the host is disposed even when an assertion throws.
    /// </summary>
    sealed class Field : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly DunevoltScene Scene;
        public readonly GameModeLevel Mode;

        /// <summary>
        /// The frame rate sets how long a stepped frame is, which lets the same scenario run with
        /// coarse and fine steps. Art isn't loaded, as the tests read only physics and game state.
        /// </summary>
        public Field(int frameRate = 60)
        {
            (Host, Scene, Mode) = FieldWorld.Start(new HeadlessOptions { FrameRate = frameRate, LoadArt = false });
        }

        /// <summary>
        /// Spawns a ball of the given level at a fixed point. The split count is one less than the
        /// level, so a level 4 ball gets 3 and a level 1 ball gets 0. A negative gravity leaves the
        /// scale the spawn gave the body; 0 or more replaces it, and 0 makes a ball that hangs
        /// still as a target.
        /// </summary>
        public EnemyBase Ball(int level, int hp, Vector2 at, float gravity = -1)
        {
            // The size table is read at level 1 or above, so a lower level borrows the first row
            // while its data keeps the level as given.
            var size = EnemySetting.Ins.EnemyDic[Math.Max(1, level)];
            var ball = Scene.SpawnEnemy(new EnemyData { ID = level, Level = level, Hp = hp, SplitTimes = level - 1, ParticleNum = size.ParticleNum, Speed = size.Speed }, new Vector3(at, 0));
            if (gravity >= 0)
                ball.Rigidbody.GravityScale = gravity;
            return ball;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Split_balls_come_apart_bounce_and_stay_inside_the_field(int frameRate)
    {
        using var field = new Field(frameRate);
        var a = field.Ball(4, 40, new Vector2(-3.2f, 1));
        var b = field.Ball(4, 40, new Vector2(3.2f, 1.5f));
        field.Host.StepSeconds(0.6);
        // The hit equals the whole health of 40, so both balls split in two here, and the list
        // holds 2 × 2 = 4 children before another frame is stepped.
        a.Health.Hit(40);
        b.Health.Hit(40);
        Assert.Equal(4, field.Scene.EnemyList.Count);
        bool bounced = false;
        // Six seconds of game time at any rate: 180 frames at 30 a second, 864 at 144. The bounds
        // are checked after each single frame, so a ball that leaves the field for one frame only
        // is caught too.
        for (int frame = 0; frame < frameRate * 6; frame++)
        {
            field.Host.StepFrames(1);
            foreach (var ball in field.Scene.EnemyList)
            {
                var p = ball.Transform.Position;
                // The centre of the ball is compared with the edges, with 0.02 of slack for the
                // solver's overlap.
                Assert.InRange(p.X, -FieldView.HalfWidth - 0.02f, FieldView.HalfWidth + 0.02f);
                Assert.InRange(p.Y, DunevoltScene.DeadLineTop - 0.05f, 12f);
                // One frame with an upward speed above 0.2 is enough; the flag stays set for the
                // rest of the run.
                bounced |= ball.Rigidbody.Velocity.Y > 0.2f;
            }
        }
        Assert.True(bounced, "no ball bounced");
        // After settling no two balls sit inside each other.
        var balls = field.Scene.EnemyList;
        // Starting j at i + 1 compares a pair once and never a ball with itself.
        for (int i = 0; i < balls.Count; i++)
            for (int j = i + 1; j < balls.Count; j++)
            {
                // Distance is measured in the plane, without Z. Centres must be further apart than
                // 85 % of the two radii together, so a resting contact may overlap a little: two
                // radii of 0.5 need more than 0.85.
                float d = Vector2.Distance(new(balls[i].Transform.Position.X, balls[i].Transform.Position.Y), new(balls[j].Transform.Position.X, balls[j].Transform.Position.Y));
                Assert.True(d > (balls[i].Collider.WorldRadius + balls[j].Collider.WorldRadius) * 0.85f, $"balls {i} and {j} stuck at {d}");
            }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void No_bullet_passes_through_a_ball(int frameRate)
    {
        using var field = new Field(frameRate);
        // Without gravity the ball stays at height 3 for all shots, and 1000 hit points outlast
        // the 24 it takes.
        var ball = field.Ball(1, 1000, new Vector2(0.3f, 3), gravity: 0);
        field.Host.StepSeconds(0.6);
        const int shots = 24;
        for (int i = 0; i < shots; i++)
        {
            var bullet = field.Scene.Pool.Spawn<BulletBase>("Bullet/Bullet_Line_Default", field.Scene.GameTrans);
            bullet.Power = 1;
            // The remainder runs from 0 to 6, so the shots sweep across the ball in steps of 0.12,
            // from 0.36 left of its centre to 0.36 right: i = 0 starts at x = -0.06, i = 6 at
            // 0.66. Off-centre paths cross less of the ball and are the easier ones to step over
            // on a long frame.
            bullet.Transform.Position = new Vector3(0.3f + (i % 7 - 3) * 0.12f, -3.5f, 0);
            bullet.Init(new BulletData { Power = 1, FiringRate = 1 });
            // A shot gets 0.2 seconds to cover the way from -3.5 up to the ball before the next
            // one starts, the last shot included.
            field.Host.StepSeconds(0.2);
        }
        // With a power of 1 the health lost is the number of hits, so both a bullet that slips
        // through and one that hits twice break the equality.
        Assert.Equal(shots, 1000 - ball.Health.Hp);
        Assert.Equal(shots, (int)field.Mode.Status.DamageCount);
    }

    [Fact]
    public void A_bullet_that_leaves_the_screen_flies_on_until_its_lifetime_is_over()
    {
        using var field = new Field();
        var bullet = field.Scene.Pool.Spawn<BulletBase>("Bullet/Bullet_Line_Default", field.Scene.GameTrans);
        bullet.Power = 1;
        // Half a unit below the top edge in an empty field: the bullet leaves the screen at once
        // and has nothing to hit, so only its age can end it.
        bullet.Transform.Position = new Vector3(0, Orvo.Util.ScreenSpace.WorldSpaceTopY - 0.5f, 0);
        bullet.Init(new BulletData { Power = 1, FiringRate = 1 });
        field.Host.StepSeconds(1.2);
        Assert.True(bullet.Transform.Position.Y > Orvo.Util.ScreenSpace.WorldSpaceTopY + 1, "the bullet is well past the top edge");
        Assert.True(bullet.SceneObject.ActiveSelf, "a bullet returns to its pool by a hit or its lifetime only");
        // The bullet is still active after 1.2 seconds and gone after 1.7 in all, which places the
        // end of its lifetime between the two.
        field.Host.StepSeconds(0.5);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void First_level_balls_appear_within_one_unit_of_x_0_and_between_heights_2_and_4()
    {
        using var field = new Field();
        field.Mode.LevelData = new LevelData(1);
        var size = EnemySetting.Ins.EnemyDic[1];
        // One queue entry for each of the 40 spawns below, which pass neither data nor position
        // and so leave the place to the scene. Forty draws make a position outside the range
        // likely to show up.
        for (int i = 0; i < 40; i++)
            field.Mode.Status.EnemyDataList.Add(new EnemyData { ID = 1, Level = 1, Hp = 1000, ParticleNum = size.ParticleNum, Speed = size.Speed });
        for (int i = 0; i < 40; i++)
        {
            var p = field.Scene.SpawnEnemy()!.Transform.Position;
            Assert.InRange(p.X, -1f, 1f);
            Assert.InRange(p.Y, 2f, 4f);
        }
    }

    [Fact]
    public void A_ball_dies_once_however_many_bullets_reach_it_in_one_step()
    {
        using var field = new Field();
        var ball = field.Ball(2, 6, new Vector2(0, 2));
        // The first hit of 10 kills a ball with 6 points; the second arrives in the same step,
        // when the ball is already dead, and must change nothing.
        ball.Health.Hit(10);
        ball.Health.Hit(10);
        Assert.Equal(2, field.Scene.EnemyList.Count);
        // The children share the 6 points of full health as 3 each.
        Assert.All(field.Scene.EnemyList, c => Assert.Equal(3, c.Health.Hp));
        Assert.Equal(1, (int)field.Mode.Status.DropGold);
        // Damage counts what was really taken, 6, and neither the 10 of one hit nor the 20 of
        // both.
        Assert.Equal(6, (int)field.Mode.Status.DamageCount);
    }

    [Fact]
    public void A_step_with_a_grounded_ball_and_an_empty_field_is_lost_not_won()
    {
        using var field = new Field();
        int ends = 0;
        Action onEnd = () => ends++;
        // The event is a static delegate field, so the counter is added to the handlers already
        // there instead of replacing them. The subscription outlives the world unless it is
        // removed below.
        GameModeBase.OnGameEnd = (GameModeBase.OnGameEnd + onEnd)!;
        try
        {
            // The counter is set by hand, as if a ball had landed. With no enemies the win
            // condition holds as well, which the next line confirms, so the outcome depends on
            // which of the two the step puts first.
            field.Mode.TouchGroundTimes = 1;
            Assert.True(field.Mode.IsGameWin);
            field.Host.StepFrames(1);
            Assert.Equal(GamePhase.Complete, field.Mode.GamePhase);
            // The phase is Complete for either outcome; this flag, left false, is what marks the
            // loss. The end event must have been raised exactly once.
            Assert.False(field.Mode.isFinish);
            Assert.Equal(1, ends);
        }
        finally
        {
            // Removing the last handler from a delegate gives null, so an empty handler takes its
            // place and the field stays callable.
            GameModeBase.OnGameEnd = (GameModeBase.OnGameEnd - onEnd) ?? (static () => { });
        }
    }

    /// <summary>
    /// With a ball speed of 5, the hit adds 5 to the fall: -8 becomes -3. A fall of -3 would become
    /// 2, but the result is held at 0.5, so a hit can't throw the ball upward. A ball already
    /// rising at 2 keeps its velocity, and X stays 0.5 in all three cases.
    /// </summary>
    [Theory]
    [InlineData(-8f, -3f)]
    [InlineData(-3f, 0.5f)]
    [InlineData(2f, 2f)]
    public void A_hit_brakes_a_falling_ball_by_its_speed(float before, float after)
    {
        using var field = new Field();
        var ball = field.Ball(1, 100, new Vector2(0, 2), gravity: 0);
        ball.Data.Speed = 5;
        ball.Rigidbody.Velocity = new Vector2(0.5f, before);
        ball.Move.ReduceVelocityOfFall();
        Assert.Equal(new Vector2(0.5f, after), ball.Rigidbody.Velocity);
    }

    /// <summary>
    /// The rate is spread over the smaller of the rate and 15 rows, and what is left over goes to
    /// the last rows. A rate of 20 gives 15 rows with 5 bullets over, so the last five rows hold 2;
    /// a rate of 30 gives 2 in all of them; a rate of 7 gives seven single rows; 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2 })]
    [InlineData(16, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2 })]
    [InlineData(30, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData(7, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(0, new int[0])]
    public void A_firing_rate_becomes_at_most_fifteen_rows_a_second(int rate, int[] rows)
    {
        var weapon = new SceneObject("MainWeapon").AddComponent<WeaponBase>();
        weapon.SetBullet(new BulletData { FiringRate = rate, Power = 1 });
        Assert.Equal(rows, weapon.BulletCreateNumList);
        Assert.Equal(rate, weapon.BulletCreateNumList.Sum());
        // The rows fill one second, so the interval is 1/15 for a rate of 20 and 1/7 for a rate of
        // 7. A rate of 0 has no rows and no interval to compare.
        if (rows.Length > 0)
            Assert.Equal(1f / rows.Length, weapon.BulletCreateIntervialTime, 5);
    }

    [Fact]
    public void Split_children_and_burst_pieces_start_with_no_velocity_of_their_own()
    {
        using var field = new Field();
        var ball = field.Ball(2, 10, new Vector2(0, 2), gravity: 0);
        var piece = field.Ball(1, 10, new Vector2(2, 2), gravity: 0);
        field.Host.StepSeconds(0.3);
        ball.Health.Hit(10);
        piece.Health.Hit(10);
        // The two balls that were hit are filtered out, which leaves only what their deaths made:
        // 2 children from the level 2 ball and as many pieces as the level 1 ball's particle
        // number.
        var born = field.Scene.EnemyList.Where(b => b != ball && b != piece).ToList();
        Assert.Equal(2 + piece.Data.ParticleNum, born.Count);
        // No frame is stepped after the hits, so a velocity seen here could only have been given
        // at birth.
        Assert.All(born, b => Assert.Equal(Vector2.Zero, b.Rigidbody.Velocity));
    }

    [Fact]
    public void Every_split_generation_of_a_boss_has_the_boss_size_times_the_split_size()
    {
        using var field = new Field();
        var info = BossSetting.Ins.BossList[0];
        // A split count of 2 allows two generations of two children, which is what the test walks
        // through.
        var boss = field.Scene.SpawnBoss(new BossData { ID = info.BossID, PrefabID = info.BossID, Hp = 8, Level = 3, SplitTimes = 2, SplitNum = 2, HealthAttenuation = 0.5f, Speed = 1 }, new Vector3(0, 2, 0));
        float first = boss.Model.BodyRadius;
        boss.Health.Hit(100);
        var children = field.Scene.EnemyList.Where(b => b.Type == EnemyType.Boss).ToList();
        Assert.Equal(2, children.Count);
        Assert.All(children, c => Assert.Equal(first * info.SplitSize, c.Model.BodyRadius, 0.0001));
        children[0].Health.Hit(100);
        var grandchildren = field.Scene.EnemyList.Where(b => b.Type == EnemyType.Boss && b != children[1]).ToList();
        Assert.Equal(2, grandchildren.Count);
        // The expected radius is the same as for the children: the factor is applied to the first
        // boss's size, not to the parent's. With a factor of 0.8, a radius of 1 gives 0.8 in both
        // generations, not 0.64.
        Assert.All(grandchildren, c => Assert.Equal(first * info.SplitSize, c.Model.BodyRadius, 0.0001));
    }

    [Fact]
    public void A_ball_takes_its_contacts_through_its_colliders_listener()
    {
        using var field = new Field();
        var ball = field.Ball(1, 10, new Vector2(0, -1.5f));
        var listener = ball.Model.ColliderListener;
        Assert.NotNull(listener);
        Assert.Same(ball.Collider.SceneObject, listener!.SceneObject);
        // The ball's handlers join the listener at its first physics step.
        field.Host.StepSeconds(0.1);

        // With the listener's subscribers dropped, the ball lands unnoticed; a ball that listens is counted.
        Assert.Equal(0, (int)field.Mode.TouchGroundTimes);
        listener.Claer();
        field.Host.StepSeconds(5);
        // Shows that the ball really fell; without this, the zero count below could just mean that
        // it never reached the ground.
        Assert.True(ball.Transform.Position.Y < DunevoltScene.DeadLineTop + 1, "the ball did not come down");
        Assert.Equal(0, (int)field.Mode.TouchGroundTimes);
        // The counterpart of the ball above: its subscribers are intact, so its landing must raise
        // the same counter.
        field.Ball(1, 10, new Vector2(1.5f, -2.5f));
        field.Host.StepSeconds(3);
        Assert.True((int)field.Mode.TouchGroundTimes > 0);
    }

    /// <summary>
    /// A 9:16 screen and a taller one show the whole 7.2-unit field width; a wider 3:4 screen shows its camera's
    /// 6.4 × 0.75 half width and the locked 16:9 height above it.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 3.6f, 6.4f)]
    [InlineData(1080, 2340, 3.6f, 6.4f)]
    [InlineData(1080, 1440, 4.8f, 8.5333f)]
    public void The_walls_ceiling_and_floor_stand_just_outside_the_screens_edges(int width, int height, float halfWidth, float top)
    {
        // The host is started directly because the helper above has no screen size to pass. The
        // walls' centres lie 0.5 beyond the side edges and 2.5 beyond top and bottom: for 3.6 by
        // 6.4 that is x = ±4.1 and y = ±8.9.
        var (host, scene, _) = FieldWorld.Start(new HeadlessOptions { LoadArt = false, ScreenWidth = width, ScreenHeight = height });
        using (host)
        {
            Assert.Equal(-halfWidth - 0.5f, scene.BorderLeft.Position.X, 3);
            Assert.Equal(halfWidth + 0.5f, scene.BorderRight.Position.X, 3);
            Assert.Equal(top + 2.5f, scene.BorderTop.Position.Y, 3);
            Assert.Equal(-top - 2.5f, scene.BorderDown.Position.Y, 3);
            // Despite its name, the value is the height midway between the screen's top and the
            // ground line, not half of a length.
            Assert.Equal((top + DunevoltScene.DeadLineTop) * 0.5f, scene.HalfHeight, 3);
            Assert.Equal(top - 0.9f, scene.BossSpwanPos.Position.Y, 3);
        }
    }

    [Fact]
    public void A_boss_outside_the_screen_is_only_moved_back_toward_it_at_one_unit_a_second()
    {
        var (host, scene, _) = FieldWorld.Start(new HeadlessOptions { LoadArt = false });
        using (host)
        {
            var info = BossSetting.Ins.BossList[0];
            var boss = scene.SpawnBoss(new BossData { ID = info.BossID, PrefabID = info.BossID, Hp = 50, Level = 1, Speed = 1 });
            float right = Orvo.Util.ScreenSpace.WorldSpaceRightX;
            boss.Transform.Position = new Vector3(right + 2, 0, 0);
            var velocity = new Vector2(0.5f, 0.25f);
            boss.Rigidbody.Velocity = velocity;
            // The step is called directly and the host isn't stepped, so the physics world can't
            // move the boss and the whole change in position comes from this call.
            boss.Move.FixedStep();
            // One fixed step moves the boss left by the step's length in seconds, which is one
            // unit a second. Its velocity, though not zero, neither adds to the move nor is
            // altered.
            Assert.Equal(right + 2 - GameTime.FixedDeltaTime, boss.Transform.Position.X, 4);
            Assert.Equal(0, boss.Transform.Position.Y, 4);
            Assert.Equal(velocity, boss.Rigidbody.Velocity);
        }
    }

    /// <summary>
    /// What the field places from the screen follows it: on a 9:16 screen (half width 3.6, top 6.4) and on a wider
    /// 3:4 one (half width 4.8, top 8.53), a boss placed at a quarter of the width and half-way down to the ground,
    /// the mines' landing box, the height at which a ball counts as in view and a rolling cannon's limit.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 3.6f, 6.4f)]
    [InlineData(1080, 1440, 4.8f, 8.5333f)]
    public void Boss_spawns_mines_view_and_cannon_limits_follow_the_screen(int width, int height, float halfWidth, float top)
    {
        var (host, scene, _) = FieldWorld.Start(new HeadlessOptions { LoadArt = false, ScreenWidth = width, ScreenHeight = height });
        using (host)
        {
            var info = BossSetting.Ins.BossList[0];
            var spawnPos = info.SpawnPos;
            // The spawn point is a share of the screen: X from the left edge, Y from the top down
            // to the ground line. On the narrow screen, 0.25 gives -3.6 + 7.2 × 0.25 = -1.8. The
            // settings object is shared, so the old value is kept and restored.
            info.SpawnPos = new Vector2(0.25f, 0.5f);
            try
            {
                var boss = scene.SpawnBoss(new BossData { ID = info.BossID, PrefabID = info.BossID, Hp = 50, Level = 1, Speed = 1 });
                Assert.Equal(-halfWidth + 2 * halfWidth * 0.25f, boss.Transform.Position.X, 3);
                Assert.Equal(top + (DunevoltScene.DeadLineTop - top) * 0.5f, boss.Transform.Position.Y, 3);
            }
            finally
            {
                info.SpawnPos = spawnPos;
            }

            var mine = (SkillMine)SkillBase.GetInstance(SkillType.Mine)!;
            // The landing box keeps 1 unit from the sides and 1.5 from the top: on the narrow
            // screen x runs from -2.6 to 2.6 and y ends at 4.9.
            Assert.Equal(-halfWidth + 1, mine.SpawnAreaMin.X, 3);
            Assert.Equal(halfWidth - 1, mine.SpawnAreaMax.X, 3);
            Assert.Equal(top - 1.5f, mine.SpawnAreaMax.Y, 3);

            // A ball 7 units up comes into view only below the top of the screen plus its speed.
            var ball = scene.SpawnEnemy(new EnemyData { ID = 1, Level = 1, Hp = 5, Speed = 0.5f }, new Vector3(0, 7, 0));
            ball.Move.CheckIsInGameView();
            // The limit is the top plus the ball's speed of 0.5: 6.9 on the narrow screen, so 7 is
            // still out of view, and 9.03 on the wide one, where it is in view.
            Assert.Equal(7 < top + 0.5f, ball.Move.IsInGameView);

            // A cannon rolling far to the right stops half its width inside the screen's right edge.
            var tank = scene.SpawnTank(TankData.FromLevel(3), scene.GameTrans, true);
            // The target lies 20 units past the edge, so the cannon can only stop where the limit
            // holds it; three seconds give it time to arrive.
            tank.Move.MoveTarget = new Vector3(halfWidth + 20, 0, 0);
            tank.Move.MoveStart();
            host.StepSeconds(3);
            Assert.Equal(halfWidth - tank.Model.TankWidth / 2, tank.Transform.Position.X, 2);
        }
    }
}
