/*
 * Casts every SkillType except None in a running battle and checks its effect on balls and
 * cannons. The theory places two cannons, enters the battle, waits for balls, clears the caster's
 * cool-down, takes a Before snapshot and taps the cannon. It then runs the entry in Checks for
 * that type. These entries step the host themselves, so most see an effect both at work and after
 * it has run out. A new enum value becomes a test case by itself and fails until Checks has a row
 * for it.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Skills;

// Inside the namespace, so that the battle's buff types come before the main game's of the same names.
using Dunevolt.Game;
using Dunevolt.UI;

/// <summary>Each skill cast in a real battle, entered and played by pointer, and what it did to the balls and cannons.</summary>
[Collection(ShopRun.Collection)]
public class SkillCastTests
{
    /// <summary>
    /// Keys into both the board's TankSlots and the battle's TankDict. Caster carries the skill
    /// under test, Other a Freeze skill.
    /// </summary>
    const int Caster = 1, Other = 3;

    static GameModeBase Mode => GameModeBase.Ins ?? throw new InvalidOperationException("no battle runs");

    static DunevoltScene Scene => DunevoltScene.Ins!;

    static T Find<T>() where T : Component => SceneObject.FindObjectOfType<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>The field just before the cast: each ball with its hit points and height.</summary>
    sealed record Before(TankBase Tank, TankBase Other, List<(EnemyBase Ball, int Hp, float Y)> Balls, int Power, int Rate, float Now)
    {
        /// <summary>
        /// Filtered anew at each enumeration, so a check that steps the host in between skips balls
        /// that left the field meanwhile.
        /// </summary>
        public IEnumerable<(EnemyBase Ball, int Hp, float Y)> StillThere => Balls.Where(b => b.Ball.IsActiveAndEnabled && Scene.EnemyList.Contains(b.Ball));
    }

    /// <summary>
    /// Expected skill damage, rounded up: a rate of 2.5 at power 33 without a bonus gives 82.5, so
    /// 83. It reads the cannon's power and bonus at the moment of the call.
    /// </summary>
    static float Hit(TankBase tank, float rate) => MathF.Ceiling(rate * tank.Attack.MainWeapon.Power * (1 + tank.Attack.SkillUpRate));

    static SkillSetting Skills => SkillSetting.Ins;

    /// <summary>What each skill must have done, checked on the frames after the cast.</summary>
    static readonly Dictionary<SkillType, Action<ShopRun, Before>> Checks = new()
    {
        [SkillType.Bomb] = static (run, b) =>
        {
            // With a hit of 83, a ball of 100 must be at 17.5 or less, and one of 50 at 0.5 or
            // less or gone. This is only an upper bound, so further damage doesn't fail it.
            float hit = Hit(b.Tank, Skills.BombData.DamageRate);
            foreach (var (ball, hp, _) in b.Balls)
                Assert.True(!Scene.EnemyList.Contains(ball) || ball.Health.Hp <= hp - Math.Min(hit, hp) + 0.5f, $"ball at {hp} not bombed to {hp - hit}: {ball.Health.Hp}");
            Assert.True(SkillFx.CountOf(SkillFx.Explosion) >= 1);
        },
        [SkillType.ElectrostaticField] = static (run, b) =>
        {
            foreach (var (ball, hp, _) in b.StillThere)
            {
                Assert.True(ball.Health.Hp < hp);
                Assert.True(ball.Move.IsStill);
                Assert.Equal(0, ball.Move.Speed);
            }
            // The extra 0.2 seconds puts the next look safely past the end of the effect.
            run.Host.StepSeconds(Skills.ElectrostaticFieldData.Duration + 0.2);
            foreach (var (ball, _, _) in b.StillThere)
                Assert.False(ball.Move.IsStill);
        },
        [SkillType.BlastShoot] = static (run, b) =>
        {
            // Only the firing rate rises, rounded up: 10 with an UpRate of 0.5 becomes 15. The
            // power must stay as it was.
            Assert.Equal((int)MathF.Ceiling((1 + Skills.BlastShootData.UpRate) * b.Rate), b.Tank.Attack.MainWeapon.BulletData!.FiringRate);
            Assert.Equal(b.Power, b.Tank.Attack.MainWeapon.Power);
            run.Host.StepSeconds(Skills.BlastShootData.Duration + 0.2);
            Assert.Equal(b.Rate, b.Tank.Attack.MainWeapon.BulletData!.FiringRate);
            // The cannon's model must be back at its normal size too, not just its firing rate.
            Assert.Equal(Vector3.One, b.Tank.Model.TankScale);
        },
        [SkillType.Mine] = static (run, b) =>
        {
            var mines = Scene.Pool.Live().Select(o => o.GetComponent<ItemMine>()).OfType<ItemMine>().ToList();
            // A fractional Num is rounded up, so 2.5 means 3 mines.
            Assert.Equal((int)MathF.Ceiling(Skills.MineData.Num), mines.Count);
            Assert.All(mines, m => Assert.Equal(Hit(b.Tank, Skills.MineData.DamageRate), MathF.Ceiling(m.Damage)));
            Assert.All(mines, m => Assert.InRange(m.Transform.Position.Y, DunevoltScene.DeadLineTop + 0.9f, FieldView.HalfHeight - 1.5f));
            // Long enough for every mine to be gone from the pool's live objects, whether a ball
            // set it off or its time ran out.
            run.Host.StepSeconds(Skills.MineData.MaxTime + Skills.MineData.Delay + 0.5);
            Assert.DoesNotContain(Scene.Pool.Live(), o => o.GetComponent<ItemMine>() != null);
        },
        [SkillType.Freeze] = static (run, b) =>
        {
            foreach (var (ball, _, _) in b.StillThere)
            {
                Assert.True(ball.Move.IsStill);
                Assert.Equal(0, ball.Move.Speed);
                // The tint is the visible side of the freeze: set while the ball stands still,
                // null again once it moves at its base speed.
                Assert.NotNull(ball.Model.Tint);
            }
            run.Host.StepSeconds(Skills.FreezeData.Duration + 0.2);
            foreach (var (ball, _, _) in b.StillThere)
            {
                Assert.False(ball.Move.IsStill);
                Assert.Equal(ball.Move.BaseSpeed, ball.Move.Speed);
                Assert.Null(ball.Model.Tint);
            }
        },
        [SkillType.SlowDown] = static (run, b) =>
        {
            // Compared to four decimals because the speed is a product of floats.
            foreach (var (ball, _, _) in b.StillThere)
                Assert.Equal(ball.Move.BaseSpeed * Skills.SlowDownData.SpeedRate, ball.Move.Speed, 4);
            run.Host.StepSeconds(Skills.SlowDownData.Duration + 0.2);
            foreach (var (ball, _, _) in b.StillThere)
                Assert.Equal(ball.Move.BaseSpeed, ball.Move.Speed, 4);
        },
        [SkillType.ResetColdDown] = static (run, b) =>
        {
            var other = b.Other.Skill.CurSkill!;
            // The test clears the caster's cool-down but never this one. IsReady is read at once,
            // while Enable is given two frames to follow.
            Assert.True(other.IsReady);
            run.Host.StepFrames(2);
            Assert.True(other.Enable);
            // The caster's own skill must still be cooling down after its cast.
            Assert.False(b.Tank.Skill.CurSkill!.IsReady);
        },
        [SkillType.ToxicSmog] = static (run, b) =>
        {
            run.Host.StepSeconds(1.2);
            var smog = (SkillToxicSmog)b.Tank.Skill.CurSkill!;
            Assert.True(smog.Enable);
            // Count stands at 2 after 1.2 seconds and ends at the duration rounded up, so 4.5
            // seconds would end at 5.
            Assert.Equal(2, smog.Count);
            Assert.True(SkillFx.CountOf(SkillFx.Smog) >= 5);
            run.Host.StepSeconds(Skills.ToxicSmogData.Duration);
            Assert.False(smog.Enable);
            Assert.Equal((int)MathF.Ceiling(Skills.ToxicSmogData.Duration), smog.Count);
        },
        [SkillType.PushBack] = static (run, b) =>
        {
            run.Host.StepSeconds(SkillPushBack.MoveTime + 0.05);
            var area = Scene.EnemySpawnArea;
            foreach (var (ball, _, y) in b.StillThere)
                Assert.True(ball.Transform.Position.Y > Math.Max(y, area.YMin - 1.2f), $"ball from {y} only at {ball.Transform.Position.Y}");
        },
        [SkillType.PowerUp] = static (run, b) =>
        {
            float up = Skills.PowerUpData.AtkUpRate + 1;
            // Rounded up as well: power 33 with an AtkUpRate of 0.5 gives 49.5, so 50.
            Assert.Equal((int)MathF.Ceiling(up * b.Power), b.Tank.Attack.MainWeapon.Power);
            Assert.Equal(Skills.PowerUpData.SkillUpRate, b.Tank.Attack.SkillUpRate, 4);
            // The boost reaches the other cannon too. Before.Power belongs to the caster, so the
            // other is measured against its own Data.Power.
            Assert.True(b.Other.Attack.MainWeapon.Power > b.Other.Data.Power);
            run.Host.StepSeconds(Skills.PowerUpData.Duration + 0.2);
            Assert.Equal(b.Power, b.Tank.Attack.MainWeapon.Power);
            Assert.Equal(b.Other.Data.Power, b.Other.Attack.MainWeapon.Power);
            Assert.Equal(0, b.Tank.Attack.SkillUpRate, 4);
        },
        [SkillType.SubWeapon] = static (run, b) =>
        {
            Assert.All(b.Tank.Attack.SubWeapons, w => Assert.True(w.IsShooting));
            Assert.Equal(BulletType.Track, b.Tank.Attack.SubWeapons[0].BulletData!.BulletType);
            run.Host.StepSeconds(1);
            // Live bullets are matched by their Weapon, so a tracking bullet from any other weapon
            // doesn't count.
            Assert.Contains(Scene.Pool.Live(), o => o.GetComponent<BulletTrack>()?.Weapon == b.Tank.Attack.SubWeapons[0]);
            run.Host.StepSeconds(Skills.SubWeaponData.Duration);
            Assert.All(b.Tank.Attack.SubWeapons, w => Assert.False(w.IsShooting));
        },
        [SkillType.ParticleCannon] = static (run, b) =>
        {
            var data = Skills.ParticleCannonData;
            run.Host.StepSeconds(data.Delay + data.Duration + 0.2);
            int hit = 0;
            // Goes through all recorded balls rather than StillThere, since a ball that's gone
            // counts as hit. One is enough, as the beam needn't reach them all.
            foreach (var (ball, hp, _) in b.Balls)
                if (!Scene.EnemyList.Contains(ball) || ball.Health.Hp < hp)
                    hit++;
            Assert.True(hit >= 1, "the beam hit nothing");
        },
    };

    public static TheoryData<SkillType> AllSkills() => [.. Enum.GetValues<SkillType>().Where(t => t != SkillType.None)];

    [Theory]
    [MemberData(nameof(AllSkills))]
    public void A_skill_cast_by_tapping_its_button_does_what_it_says_to_the_balls_and_cannons(SkillType type)
    {
        // Seeded before the run is built, so that random choices repeat from one test run to the
        // next.
        Orvo.Util.RandUtil.SetRandSeed(7);
        using var run = new ShopRun(new MemoryPreferences());
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(40);
        // Both slots are filled before the battle is entered, because the cannons are later
        // fetched from TankDict under the same keys.
        run.Board.TankSlots[Caster] = new SavedTankData { TankLevel = 12, TankSkill = type };
        run.Board.TankSlots[Other] = new SavedTankData { TankLevel = 4, TankSkill = SkillType.Freeze };
        run.Host.StepFrames(2);
        run.Host.Tap(run.ScreenOf(Find<OpenLinkGame>()));
        try
        {
            // Two balls in view give the checks that loop over balls something to test.
            run.Host.WaitUntil(() => GameModeBase.Ins is { GamePhase: GamePhase.Gaming } && Scene.EnemyList.Count(e => e.Move.IsInGameView) >= 2, 30);
        }
        catch (TimeoutException)
        {
            // Replaces the bare timeout with the window, phase and ball count, which show where
            // the entry got stuck.
            throw new TimeoutException($"window {UIManager.CurrentWindowType}, phase {GameModeBase.Ins?.GamePhase}, balls {DunevoltScene.Ins?.EnemyList.Count}");
        }
        var tank = Mode.TankDict[Caster];
        var other = Mode.TankDict[Other];
        Assert.Equal(type, tank.Skill.CurSkill!.Type);
        Assert.False(tank.Skill.CurSkill.IsReady);
        // Skips the wait for the first cool-down; Enable is checked one frame later.
        tank.Skill.CurSkill.ClearColdDown();
        run.Host.StepFrames(1);
        Assert.True(tank.Skill.CurSkill.Enable);
        // Taken right before the tap and copied into a list of its own, as EnemyList changes while
        // the battle runs.
        var before = new Before(tank, other, [.. Scene.EnemyList.Select(e => (e, e.Health.Hp, e.Transform.Position.Y))], tank.Attack.MainWeapon.Power, tank.Attack.MainWeapon.BulletData!.FiringRate, SkillBase.GameTime);

        // The cannon itself, tapped with the pointer: press on one frame, release on the next.
        run.Host.Tap(run.ScreenOf(tank.Model.Touch!));
        Assert.False(tank.Skill.CurSkill.IsReady);
        Assert.True(tank.Skill.CurSkill.CanCastTime > before.Now);
        // A type without a row fails with a message instead of passing unchecked.
        Assert.True(Checks.TryGetValue(type, out var check), $"{type}: no row in SkillCastTests.Checks says what it must do");
        check!(run, before);
        run.Host.AssertNoErrors();
    }
}
