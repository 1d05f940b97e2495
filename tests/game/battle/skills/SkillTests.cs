/*
 * Casts skills on a BattleField and checks their damage, cool-down, buffs, effects, price and
 * texts. The usual path is to set the skill's saved level and settings, place a cannon that holds
 * its fire and some balls, call ClearColdDown because a new skill starts out cooling down, and
 * then Cast, step the host and read what changed. Settings, saved levels, the analytics hook and
 * the screen's camera are reached through statics shared by the tests. A test that changes a
 * setting, the hook or the camera therefore puts it back in a finally block, and the GameState
 * collection keeps these tests from running beside others of that collection.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Game.Tests.Core;

using Color = SnackShop.Engine.Color;

namespace SnackShop.Game.Tests.Battle.Skills;

// Inside the namespace, so that the battle's buff types come before the main game's of the same names.
using Dunevolt.Game;

/// <summary>The skills on a real field: cool-down and casting, levels and rates, and what single skills do at their edges.</summary>
[Collection(GameState.Name)]
public class SkillTests
{
    /// <summary>
    /// One shared settings object: a value written here stays for later tests until it is put back.
    /// </summary>
    static SkillSetting Skills => SkillSetting.Ins;

    static GameModel Board => BattleField.Board;

    /// <summary>
    /// The cast throws if the cannon carries a skill of another type, so a wrong setup fails here
    /// and not in a later check.
    /// </summary>
    static T Carried<T>(TankBase tank) where T : SkillBase => (T)tank.Skill.CurSkill!;

    /// <summary>
    /// Clears the saved levels first, so that reading a rate meets a skill without an entry. The
    /// skill gives a factor, which is 1 at level zero, while the setting gives the added part,
    /// which is 0. Either reading leaves a level of 0 behind, and for Freeze this happens without
    /// any cannon that carries it.
    /// </summary>
    [Fact]
    public void Rates_at_level_zero_are_one_and_reading_a_level_never_upgraded_records_zero()
    {
        using var field = new BattleField();
        Board.SkillLevel.Clear();
        var tank = field.Tank(0, skill: SkillType.Bomb, fire: false);
        var skill = tank.Skill.CurSkill!;
        Assert.Equal(1, skill.GetUpDamageRate());
        Assert.Equal(1, skill.GetUpDurationRate());
        Assert.Equal(1, skill.GetUpColdDownRate());
        Assert.Equal(0, Board.SkillLevel[SkillType.Bomb]);
        Assert.Equal(0, Skills.FreezeData.GetDurationAddRate());
        Assert.Equal(0, Board.SkillLevel[SkillType.Freeze]);
    }

    /// <summary>
    /// Damage is DamageRate * (1 + level * DamageAdd) * power. With a rate of 2 and a power of 10,
    /// level 0 gives 20, level 2 at 0.25 gives 2 * 1.5 * 10 = 30, and level 1 at 0.5 gives 30 as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 20)]
    [InlineData(2, 0.25f, 30)]
    [InlineData(1, 0.5f, 30)]
    public void A_bomb_hits_for_its_rate_times_the_upgrades_times_the_cannons_power(int level, float damageAdd, int damage)
    {
        using var field = new BattleField();
        var data = Skills.BombData;
        float rate = data.DamageRate, add = data.DamageAdd;
        try
        {
            // Fixed numbers keep the expected damage independent of the game's balance. They go in
            // before the cannon is made and are put back at the end.
            data.DamageRate = 2;
            data.DamageAdd = damageAdd;
            Board.SkillLevel[SkillType.Bomb] = level;
            // The cannon holds its fire, so the ball loses health to the bomb alone.
            var tank = field.Tank(0, power: 10, skill: SkillType.Bomb, fire: false);
            var ball = field.Ball(100, new Vector2(0, 2));
            var skill = tank.Skill.CurSkill!;
            skill.ClearColdDown();
            Assert.True(skill.Cast());
            Assert.Equal(100 - damage, ball.Health.Hp);
        }
        finally
        {
            data.DamageRate = rate;
            data.DamageAdd = add;
            Board.SkillLevel.Remove(SkillType.Bomb);
        }
    }

    /// <summary>
    /// The upgrade changes the length of a cool-down that is already running. The button's Enable
    /// and Fill must follow the new length in the same frame as IsReady, or a skill would look
    /// ready while a tap does nothing, or the other way round.
    /// </summary>
    [Fact]
    public void After_an_upgrade_during_a_cool_down_the_skill_shows_ready_exactly_when_a_tap_casts()
    {
        using var field = new BattleField();
        Board.SkillLevel[SkillType.Bomb] = 0;
        var tank = field.Tank(0, skill: SkillType.Bomb, fire: false);
        // A ball with far more health than the bomb could take, placed to the side, stays on the
        // field for the whole test.
        field.Ball(1_000_000, new Vector2(-3, 5));
        var skill = tank.Skill.CurSkill!;
        field.Host.StepSeconds(2);
        Board.SkillLevel[SkillType.Bomb] = 8;
        float length = Skills.BombData.ColdDown;
        // Runs for the full length of the setting plus one second, on top of the two seconds
        // already gone, so the moment of becoming ready falls inside the loop.
        for (int frame = 0; frame < 60 * (length + 1); frame++)
        {
            field.Host.StepFrames(1);
            Assert.Equal(skill.IsReady, skill.Enable);
            Assert.Equal(skill.IsReady, skill.Fill >= 1);
        }
        // The comparisons in the loop would also hold if the skill never became ready; this rules
        // that out.
        Assert.True(skill.Enable);
        Board.SkillLevel.Remove(SkillType.Bomb);
    }

    /// <summary>
    /// Casts twice: once while the new skill is cooling down, which must return false and leave the
    /// cast time, the ball and the analytics untouched, and once after the cool-down is cleared.
    /// </summary>
    [Fact]
    public void A_tap_during_the_cool_down_changes_nothing_and_a_cast_reports_its_use()
    {
        using var field = new BattleField();
        var sent = new List<object[]>();
        var analytics = GameHooks.AnalyticsEvent;
        // Puts the event's name and its arguments into one flat array, so that a single comparison
        // covers names, values and their order.
        GameHooks.AnalyticsEvent = (name, args) => sent.Add([name, .. args]);
        try
        {
            var tank = field.Tank(0, skill: SkillType.Freeze, fire: false);
            var ball = field.Ball(100, new Vector2(0, 2));
            var skill = tank.Skill.CurSkill!;
            float canCast = skill.CanCastTime;
            Assert.False(skill.Cast());
            Assert.Equal(canCast, skill.CanCastTime);
            Assert.False(ball.Move.IsStill);
            Assert.Empty(sent);
            skill.ClearColdDown();
            Assert.True(skill.IsReady);
            Assert.True(skill.Cast());
            Assert.True(ball.Move.IsStill);
            var used = Assert.Single(sent);
            // Names and values take turns after the event's name. The 12 is the level
            // BattleField.Tank gives a cannon by default.
            Assert.Equal(["SkillUsed", "Type", SkillType.Freeze, "Level", 3, "MergeLv", 12, "State", "Used"], used);
        }
        finally
        {
            GameHooks.AnalyticsEvent = analytics;
        }
    }

    /// <summary>
    /// The rate goes up at any level, by one plus the setting's rate and rounded up. The power buff
    /// joins only from level 1, so at level 0 the power stays 10 and no such buff is active.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 11)]
    public void Blast_shoot_raises_the_rate_and_from_the_first_upgrade_the_power_too(int level, int power)
    {
        using var field = new BattleField();
        Board.SkillLevel[SkillType.BlastShoot] = level;
        var tank = field.Tank(0, power: 10, rate: 7, skill: SkillType.BlastShoot, fire: false);
        var skill = tank.Skill.CurSkill!;
        skill.ClearColdDown();
        skill.Cast();
        Assert.Equal((int)MathF.Ceiling((1 + Skills.BlastShootData.UpRate) * 7), tank.Attack.MainWeapon.BulletData!.FiringRate);
        Assert.Equal(power, tank.Attack.MainWeapon.Power);
        Assert.Equal(level > 0 ? 1 : 0, tank.Buff.ActiveCount(BuffType.PowerUp));
        Board.SkillLevel.Remove(SkillType.BlastShoot);
    }

    /// <summary>
    /// The box must follow what the camera sees and not the field's fixed width. With the normal
    /// camera the two could agree and hide a mix-up, hence the wider lens.
    /// </summary>
    [Fact]
    public void Mines_land_in_a_box_a_unit_inside_the_screens_sides_from_above_the_ground_to_below_its_top()
    {
        using var field = new BattleField();
        // A lens that sees more than the field's own width, as a wide window does.
        var lens = new SceneObject("WideLens").AddComponent<Camera>();
        // The orthographic size is half the height seen. The width follows it through the aspect
        // ratio, so one and a half times the size also widens the view by half.
        lens.OrthographicSize = field.Scene.GameCamera.OrthographicSize * 1.5f;
        lens.Enabled = false;
        Orvo.Util.ScreenSpace.SetCamera(lens);
        try
        {
            // Makes sure the lens really sees past the field's side; otherwise the test could not
            // tell the two widths apart.
            Assert.True(Orvo.Util.ScreenSpace.WorldSpaceLeftX < -FieldView.HalfWidth - 0.5f);
            // The skill is made without a cannon: its area comes from the screen and the ground
            // line alone.
            var mine = (SkillMine)SkillBase.GetInstance(SkillType.Mine)!;
            float ground = field.Scene.DeadLine.Position.Y;
            Assert.Equal(new Vector3(Orvo.Util.ScreenSpace.WorldSpaceLeftX + 1, ground + 1.5f, -20), mine.SpawnAreaMin);
            Assert.Equal(new Vector3(Orvo.Util.ScreenSpace.WorldSpaceRightX - 1, Orvo.Util.ScreenSpace.WorldSpaceTopY - 1.5f, -20), mine.SpawnAreaMax);
        }
        finally
        {
            // The screen's measures are static, so later code would go on measuring with the wide
            // lens.
            Orvo.Util.ScreenSpace.SetCamera(field.Scene.GameCamera);
        }
    }

    [Fact]
    public void Two_and_a_half_mines_are_three_and_each_waits_on_the_field_until_its_time()
    {
        using var field = new BattleField();
        var data = Skills.MineData;
        float num = data.Num;
        try
        {
            // A number with a fraction shows how the count is rounded: 2.5 gives three mines.
            data.Num = 2.5f;
            var tank = field.Tank(0, power: 10, skill: SkillType.Mine, fire: false);
            // A ball far off keeps the level running.
            field.Ball(1_000_000, new Vector2(-3.3f, 6));
            var skill = tank.Skill.CurSkill!;
            skill.ClearColdDown();
            skill.Cast();
            // The pool's live objects include cannons and balls. OfType drops the nulls that
            // GetComponent gives for objects without a mine.
            var mines = field.Scene.Pool.Live().Select(o => o.GetComponent<ItemMine>()).OfType<ItemMine>().ToList();
            Assert.Equal(3, mines.Count);
            // A mine's damage is the rate times the cannon's power of 10, compared to three
            // decimals.
            Assert.All(mines, m => Assert.Equal(data.DamageRate * 10, m.Damage, 3));
            // An upper bound: the longest wait and the delay together, with 0.3 seconds to spare,
            // cover a mine whichever of its timers ends first.
            field.Host.StepSeconds(data.MaxTime + data.Delay + 0.3);
            Assert.DoesNotContain(field.Scene.Pool.Live(), o => o.GetComponent<ItemMine>() != null);
        }
        finally
        {
            data.Num = num;
        }
    }

    /// <summary>
    /// Sets up a mine by hand so that only the delay can set it off: 0.4 seconds against a longest
    /// wait of 30.
    /// </summary>
    [Fact]
    public void A_mine_a_ball_comes_near_blows_up_after_its_delay_and_hurts_the_balls_around_it()
    {
        using var field = new BattleField();
        var data = Skills.MineData;
        var tank = field.Tank(0, power: 10, skill: SkillType.Mine, fire: false);
        var near = field.Ball(1000, new Vector2(1, 1));
        var far = field.Ball(1000, new Vector2(-3, 4));
        var mine = field.Scene.Pool.Spawn<ItemMine>(ItemMine.Path, field.Scene.GameTrans);
        // Damage, radii and times are filled in before Init, which starts the mine with them.
        mine.Damage = 55;
        mine.DamageRadius = data.DamageRadius;
        mine.CheckRadius = data.CheckRadius;
        mine.Delay = 0.4f;
        mine.MaxTime = 30;
        mine.Transform.Position = new Vector3(1, 1.3f, 0);
        mine.Init();
        _ = tank;
        // Three frames are enough to notice the ball, but at 0.05 seconds they are well short of
        // the delay, so the mine is armed and has hurt nobody yet.
        field.Host.StepFrames(3);
        Assert.True(mine.IsArmed);
        Assert.Equal(1000, near.Health.Hp);
        field.Host.StepSeconds(0.5);
        // 1000 - 55 = 945 for the ball beside the mine. The one at (-3, 4) is out of reach and
        // keeps its health.
        Assert.Equal(945, near.Health.Hp);
        Assert.Equal(1000, far.Health.Hp);
        Assert.False(mine.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The reverse of the test before: the delay is 5 seconds and the longest wait half a second.
    /// Being armed must not stop the longer count, so the mine goes off by its wait while the delay
    /// is still running.
    /// </summary>
    [Fact]
    public void An_armed_mine_keeps_counting_its_longest_wait_and_the_first_to_end_sets_it_off()
    {
        using var field = new BattleField();
        var data = Skills.MineData;
        var near = field.Ball(1000, new Vector2(1, 1));
        var mine = field.Scene.Pool.Spawn<ItemMine>(ItemMine.Path, field.Scene.GameTrans);
        Assert.NotNull(mine.ColliderListener);
        mine.Damage = 55;
        mine.DamageRadius = data.DamageRadius;
        mine.CheckRadius = data.CheckRadius;
        mine.Delay = 5;
        mine.MaxTime = 0.5f;
        mine.Transform.Position = new Vector3(1, 1.3f, 0);
        mine.Init();
        field.Host.StepFrames(3);
        Assert.True(mine.IsArmed);
        field.Host.StepSeconds(0.6);
        Assert.Equal(945, near.Health.Hp);
        Assert.False(mine.SceneObject.ActiveSelf);
        // Steps past the moment the delay would have ended. The health stays at 945, so the mine
        // does not go off a second time.
        field.Host.StepSeconds(5);
        Assert.Equal(945, near.Health.Hp);
    }

    /// <summary>
    /// Compares two runs of the same scene, with and without the prop. Equal bullet counts mean
    /// that the prop adds no shots.
    /// </summary>
    [Fact]
    public void The_additional_cannon_prop_takes_its_cannon_and_fires_nothing_of_its_own()
    {
        static int Fired(bool withProp)
        {
            // Each run has its own field, disposed before the next one starts, so no bullets carry
            // over.
            using var field = new BattleField();
            field.Ball(1_000_000, new Vector2(0, 3));
            var tank = field.Tank(0, power: 10, rate: 10);
            if (withProp)
            {
                var prop = PropFactory.Create("AdditionalTank", 2)!;
                // The prop goes into the cannon's list before it is enabled, and enabling is what
                // gives it its target.
                tank.Prop.CarryProps.Add(prop);
                tank.Prop.EnableProp(prop);
                Assert.Same(tank, prop.TargetTank);
            }
            field.Host.StepSeconds(0.5);
            // Counts the bullets in flight at this moment. Those already back in the pool are
            // missing from both runs alike.
            return field.Scene.Pool.Live().Count(o => o.GetComponent<BulletBase>() != null);
        }
        Assert.Equal(Fired(false), Fired(true));
    }

    /// <summary>
    /// Four cannons cover the cases: the caster, a skill that should become ready, a second reset
    /// that should not, and a cannon without a skill, which the cast has to pass over. Leaving out
    /// other resets keeps two of them from readying each other without end.
    /// </summary>
    [Fact]
    public void Reset_cool_down_readies_the_other_skills_but_not_another_reset()
    {
        using var field = new BattleField();
        var caster = field.Tank(0, skill: SkillType.ResetColdDown, fire: false);
        var freeze = field.Tank(1, skill: SkillType.Freeze, fire: false);
        var other = field.Tank(2, skill: SkillType.ResetColdDown, fire: false);
        var plain = field.Tank(3, fire: false);
        caster.Skill.CurSkill!.ClearColdDown();
        caster.Skill.CurSkill.Cast();
        Assert.True(freeze.Skill.CurSkill!.IsReady);
        Assert.False(other.Skill.CurSkill!.IsReady);
        // The caster's own cool-down starts again with the cast, so it does not ready itself.
        Assert.False(caster.Skill.CurSkill.IsReady);
        Assert.Null(plain.Skill.CurSkill);
        // IsReady is right straight after the cast, while Enable is checked only once some frames
        // have run.
        field.Host.StepFrames(2);
        Assert.True(freeze.Skill.CurSkill.Enable);
    }

    /// <summary>
    /// The second freeze meets a ball whose speed is 0. When it ends, the ball must return to its
    /// base speed and not to the 0 it had when the second freeze began.
    /// </summary>
    [Fact]
    public void A_freeze_on_a_frozen_ball_ends_the_first_one_before_the_second_starts()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, skill: SkillType.Freeze, fire: false);
        var ball = field.Ball(100, new Vector2(0, 2));
        var skill = tank.Skill.CurSkill!;
        skill.ClearColdDown();
        skill.Cast();
        var first = ball.Buff.BuffsDict[BuffType.Still].Single();
        field.Host.StepSeconds(1);
        skill.ClearColdDown();
        skill.Cast();
        Assert.False(first.Active);
        // Filters by Active, so the check does not depend on whether the ended freeze is still in
        // the list.
        var second = ball.Buff.BuffsDict[BuffType.Still].Single(b => b.Active);
        Assert.NotSame(first, second);
        Assert.Equal(0, ball.Move.Speed);
        // Counted from the second cast, so the second freeze has to last its full duration and
        // then end on its own.
        field.Host.StepSeconds(Skills.FreezeData.Duration + 0.1);
        Assert.False(ball.Move.IsStill);
        Assert.Equal(ball.Move.BaseSpeed, ball.Move.Speed);
        Assert.Null(ball.Model.Tint);
    }

    /// <summary>
    /// With a rate of 1 and a power of 10 each tick takes 10. The cast itself takes nothing, the
    /// first frame brings the ball to 990, the next second to 980 and the one after to 970.
    /// </summary>
    [Fact]
    public void A_three_second_fog_ticks_at_about_nought_one_and_two_seconds_for_the_skills_damage()
    {
        using var field = new BattleField();
        var data = Skills.ToxicSmogData;
        float duration = data.Duration, rate = data.DamageRate;
        try
        {
            data.Duration = 3;
            data.DamageRate = 1;
            var tank = field.Tank(0, power: 10, skill: SkillType.ToxicSmog, fire: false);
            var ball = field.Ball(1000, new Vector2(0, 2));
            var smog = Carried<SkillToxicSmog>(tank);
            smog.ClearColdDown();
            smog.Cast();
            Assert.Equal(1000, ball.Health.Hp);
            field.Host.StepFrames(1);
            Assert.Equal(990, ball.Health.Hp);
            // A little over a second, so that the tick at one second has surely come and the one
            // at two has not.
            field.Host.StepSeconds(1.05);
            Assert.Equal(980, ball.Health.Hp);
            // Goes well past the end of the fog. A tick at exactly three seconds would leave 960
            // and a count of 4.
            field.Host.StepSeconds(3);
            Assert.Equal(970, ball.Health.Hp);
            Assert.Equal(3, smog.Count);
            Assert.False(smog.Enable);
        }
        finally
        {
            data.Duration = duration;
            data.DamageRate = rate;
        }
    }

    /// <summary>
    /// The beam sweeps from left to right, so the moment halfway through tells the two sides apart.
    /// </summary>
    [Fact]
    public void The_beam_hits_each_ball_of_the_cast_once_as_it_sweeps_past_and_skips_balls_gone_from_the_field()
    {
        using var field = new BattleField();
        var tank = field.Tank(2, power: 10, skill: SkillType.ParticleCannon, fire: false);
        var left = field.Ball(1000, new Vector2(-2, 3));
        var right = field.Ball(1000, new Vector2(2, 3));
        var gone = field.Ball(1000, new Vector2(0, 3));
        var beam = Carried<SkillParticleCannon>(tank);
        beam.ClearColdDown();
        beam.Cast();
        // Removed after the cast, so the ball was on the field when the beam began. It must drop
        // out before the beam reaches it and keep its full health.
        field.Scene.RemoveEnemy(gone);
        field.Scene.Pool.Despawn(gone.SceneObject);
        var data = Skills.ParticleCannonData;
        int hit = (int)MathF.Ceiling(data.DamageRate * 10);
        // After the delay and half the sweep the beam is near the middle: past the ball at -2, not
        // yet at the one at 2.
        field.Host.StepSeconds(data.Delay + data.Duration * 0.5);
        Assert.Equal(1000 - hit, left.Health.Hp);
        Assert.Equal(1000, right.Health.Hp);
        field.Host.StepSeconds(data.Duration);
        // The same value as before: the rest of the sweep does not hit the left ball again.
        Assert.Equal(1000 - hit, left.Health.Hp);
        Assert.Equal(1000 - hit, right.Health.Hp);
        Assert.Equal(1000, gone.Health.Hp);
    }

    /// <summary>
    /// The second cannon has no skill, yet gets the same factor and the bonus to skills, so the
    /// buff goes to the cannons on the field and not only to the caster.
    /// </summary>
    [Fact]
    public void Power_up_multiplies_every_cannons_power_by_one_more_than_its_rate()
    {
        using var field = new BattleField();
        var a = field.Tank(0, power: 10, skill: SkillType.PowerUp, fire: false);
        var b = field.Tank(1, power: 7, fire: false);
        a.Skill.CurSkill!.ClearColdDown();
        a.Skill.CurSkill.Cast();
        // The setting holds the added part, so one is added to get the factor. Each result is
        // rounded up.
        float up = Skills.PowerUpData.AtkUpRate + 1;
        Assert.Equal((int)MathF.Ceiling(up * 10), a.Attack.MainWeapon.Power);
        Assert.Equal((int)MathF.Ceiling(up * 7), b.Attack.MainWeapon.Power);
        Assert.Equal(Skills.PowerUpData.SkillUpRate, b.Attack.SkillUpRate, 4);
        // The description shows the added part as a percentage with at most one decimal: a rate of
        // 0.5 reads as 50%.
        var param = new SkillDescParams(new SceneObject("Text").AddComponent<TermText>());
        Skills.PowerUpData.SetSkillDescParam(param);
        Assert.Equal(Math.Round(Skills.PowerUpData.AtkUpRate * 100, 1) + "%", param.Get("atk_up"));
    }

    /// <summary>
    /// The balls start at heights of -2 and 3 and end inside the much higher spawn area, the upper
    /// one still on top.
    /// </summary>
    [Fact]
    public void Push_back_throws_the_balls_into_the_spawn_area_keeping_their_order()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, skill: SkillType.PushBack, fire: false);
        var low = field.Ball(1000, new Vector2(-1, -2));
        var high = field.Ball(1000, new Vector2(1, 3));
        tank.Skill.CurSkill!.ClearColdDown();
        tank.Skill.CurSkill.Cast();
        // Slightly longer than the move, so both balls have arrived. The 0.2 on either side of the
        // area leaves room for what they do in the remaining time.
        field.Host.StepSeconds(SkillPushBack.MoveTime + 0.05);
        var area = field.Scene.EnemySpawnArea;
        Assert.InRange(high.Transform.Position.Y, area.YMin - 0.2f, area.YMax + 0.2f);
        Assert.InRange(low.Transform.Position.Y, area.YMin - 0.2f, area.YMax + 0.2f);
        Assert.True(high.Transform.Position.Y > low.Transform.Position.Y);
    }

    /// <summary>
    /// A ball's height is measured against the screen, not the field. With the taller lens the two
    /// give different places in the area, so using the wrong one would show.
    /// </summary>
    [Fact]
    public void Push_back_places_a_ball_in_the_spawn_area_by_its_height_on_the_screen()
    {
        using var field = new BattleField();
        // A lens that sees more than the field's own height, as a tall window does.
        var lens = new SceneObject("TallLens").AddComponent<Camera>();
        lens.OrthographicSize = field.Scene.GameCamera.OrthographicSize * 1.5f;
        lens.Enabled = false;
        Orvo.Util.ScreenSpace.SetCamera(lens);
        try
        {
            var tank = field.Tank(0, skill: SkillType.PushBack, fire: false);
            var ball = field.Ball(1000, new Vector2(0, -1.5f));
            // Read before the cast, because the goal depends on the height from which the ball
            // starts. A ball halfway down the screen, for example, goes to the middle of the area.
            float top = Orvo.Util.ScreenSpace.WorldSpaceTopY, height = Orvo.Util.ScreenSpace.WorldSpaceHeight;
            var area = field.Scene.EnemySpawnArea;
            // A ball at height y goes (top - y) / height of the way from the area's top to its bottom.
            float expected = area.YMax + (area.YMin - area.YMax) * ((top - ball.Transform.Position.Y) / height);
            tank.Skill.CurSkill!.ClearColdDown();
            tank.Skill.CurSkill.Cast();
            field.Host.StepSeconds(SkillPushBack.MoveTime);
            Assert.Equal(expected, ball.Transform.Position.Y, 0.02f);
        }
        finally
        {
            Orvo.Util.ScreenSpace.SetCamera(field.Scene.GameCamera);
        }
    }

    /// <summary>
    /// The price is a fraction, 100.4, and is rounded up to 101. With 100 coins the tip must show
    /// and a click must change nothing; with 101 the click buys the level and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void An_upgrade_shows_affordable_exactly_when_the_money_covers_the_price_that_is_paid(int money, bool buys)
    {
        using var field = new BattleField();
        var data = Skills.SlowDownData;
        float cost = data.Cost, up = data.CostUpRate;
        try
        {
            data.Cost = 100.4f;
            // Without a rise per level the price rests on Cost alone.
            data.CostUpRate = 0;
            Board.SkillLevel[SkillType.SlowDown] = 0;
            var holder = new SceneObject("Holder", true);
            var row = SceneObject.Instantiate(SkillUpgradeItem.BuildTemplate(holder.Transform), holder.Transform);
            row.SetActive(true);
            var item = row.GetComponent<SkillUpgradeItem>()!;
            // The skill's data and the money must be in place before Init, which works out the
            // price and whether to show the tip.
            item.SkillData = data;
            var state = ModelManager.Instance.GetModel<StateModel>();
            state.CurrentMoney.Value = money;
            item.Init();
            Assert.Equal(101, item.cost);
            Assert.Equal(!buys, item.NotEnoughMoneyTip.SceneObject.ActiveSelf);
            item.OnUpgradeClick();
            Assert.Equal(buys ? 1 : 0, Board.SkillLevel[SkillType.SlowDown]);
            Assert.Equal(buys ? 0 : money, (int)state.CurrentMoney.Value);
        }
        finally
        {
            data.Cost = cost;
            data.CostUpRate = up;
            Board.SkillLevel.Remove(SkillType.SlowDown);
        }
    }

    /// <summary>
    /// Goes through the texts and the settings without a field. A description's placeholders, such
    /// as {atk_up}, must each get a value from the skill, or the player would see the bare name in
    /// braces.
    /// </summary>
    [Fact]
    public void Every_offered_skill_has_its_icon_and_its_name_and_description_in_both_languages()
    {
        foreach (var lang in new[] { "en", "zh-Hans" })
        {
            var texts = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(Resources.LoadText("Texts/" + lang)!)!;
            foreach (var skill in Skills.SkillList)
            {
                Assert.True(texts.ContainsKey("skill/skill_name_" + skill.Type), lang + " lacks the name of " + skill.Type);
                var description = texts["skill/skill_description_" + skill.Type];
                var param = new SkillDescParams(new SceneObject("Text").AddComponent<TermText>());
                skill.SetSkillDescParam(param);
                foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(description, @"\{(\w+)\}"))
                    Assert.True(param.Get(m.Groups[1].Value) != null, $"{lang} {skill.Type} shows {{{m.Groups[1].Value}}} that the skill does not fill");
            }
            // Fixed texts of the skill windows that belong to no single skill.
            foreach (var term in new[] { GameDefine.SKILL_UPGRADE_DAMAGE, GameDefine.SKILL_UPGRADE_DURATION, GameDefine.SKILL_UPGRADE_COLDDOWN, GameDefine.SKILL_COIN_NOT_ENOUGH, "skill/max_level", "skill/unlock_level", "skill/table_title", "skill/upgrade_title" })
                Assert.True(texts.ContainsKey(term), lang + " lacks " + term);
        }
        // Each skill type but None needs a setting, and there must be no setting beyond those.
        Assert.Equal(Enum.GetValues<SkillType>().Where(t => t != SkillType.None), Skills.SkillDic.Keys.Order());
        Assert.All(Skills.SkillList, s => Assert.True(System.IO.File.Exists(System.IO.Path.Combine(AppContext.BaseDirectory, "content", s.Icon + ".svg")), s.Icon));
        // The list itself must already be in order of unlock level. OrderBy keeps equal levels in
        // their given order, so ties do not fail.
        Assert.Equal(Skills.SkillList.OrderBy(s => s.Level).Select(s => s.Type), Skills.SkillList.Select(s => s.Type));
    }
    /// <summary>Instances of the effect template at the path out of the effects pool now.</summary>
    static int LiveFx(string path) =>
        FxBoard.Ins!.FxPool.PoolListDic.TryGetValue(BattlePools.Template(path), out var list) ? list.SpawnPrefabsCount : 0;

    /// <summary>
    /// Casts twice. The first cast must spawn the effect named by the skill's field in FxSetting;
    /// then the field is pointed at another effect, and the second cast must spawn that one
    /// instead. This proves that the path is read from the setting at each cast.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Bomb, nameof(FxSetting.VFXBomb))]
    [InlineData(SkillType.ElectrostaticField, nameof(FxSetting.VFXElectrostaticField))]
    [InlineData(SkillType.Freeze, nameof(FxSetting.VFXFreeze))]
    [InlineData(SkillType.SlowDown, nameof(FxSetting.VFXSlowDown))]
    [InlineData(SkillType.PushBack, nameof(FxSetting.VFXPushBack))]
    [InlineData(SkillType.ParticleCannon, nameof(FxSetting.VFXParticleCannon))]
    [InlineData(SkillType.Mine, nameof(FxSetting.VFXSpawnMine))]
    [InlineData(SkillType.ResetColdDown, nameof(FxSetting.VFXResetColdDown))]
    [InlineData(SkillType.PowerUp, nameof(FxSetting.VFXPowerUp))]
    [InlineData(SkillType.ToxicSmog, nameof(FxSetting.VFXToxicSmog))]
    public void A_cast_spawns_the_effect_its_effect_setting_names(SkillType type, string fieldName)
    {
        using var field = new BattleField();
        var setting = FxSetting.Ins;
        // The field is found by name, so one test body can read and change a different field for
        // each skill.
        var member = typeof(FxSetting).GetField(fieldName)!;
        var own = (string)member.GetValue(setting)!;
        // Another skill's effect, so that a cast through a literal path would show.
        var other = own == setting.VFXBomb ? setting.VFXFreeze : setting.VFXBomb;
        try
        {
            var tank = field.Tank(0, skill: type, fire: false);
            // A second cannon and a ball give skills that work on others something to work on.
            field.Tank(1, fire: false);
            field.Ball(1000, new Vector2(0, 2));
            var skill = tank.Skill.CurSkill!;
            int pictures = SkillFx.LiveCount;
            skill.ClearColdDown();
            Assert.True(skill.Cast());
            int spawned = LiveFx(own);
            Assert.True(spawned > 0, "no " + own + " after the cast");
            Assert.Equal(0, LiveFx(other));
            Assert.True(SkillFx.LiveCount > pictures, "the effect played no picture");

            member.SetValue(setting, other);
            skill.ClearColdDown();
            Assert.True(skill.Cast());
            // No frame runs between the two casts, so the first effects are still out. An
            // unchanged count for the old path and an equal count for the new one show that the
            // second cast used only the new path.
            Assert.Equal(spawned, LiveFx(own));
            Assert.Equal(spawned, LiveFx(other));
        }
        finally
        {
            // The effect settings are shared, so the old path has to come back even when a check
            // fails.
            member.SetValue(setting, own);
        }
    }
}
