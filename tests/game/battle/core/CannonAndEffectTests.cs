/*
 * Covers the cannon's health and shield, the effects of FxBoard, shadows, the field's shake, the
 * focus target, sub weapons, merging, and the wiring of the battle templates. Tests build a
 * BattleField, place cannons and balls in it and step the host, since effects come and go with
 * game time. FxBoard keeps effects in a pool; LiveCount and FxPool.Live() show those now playing
 * and are the usual evidence here. Template tests build objects without stepping and compare their
 * components, layers and order of parts. Static state such as the time scale, the effects switch
 * and the field root is set back by the tests that change it.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Game.Tests.Battle.Skills;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>Cannon damage, effects from their templates, the ground shadow, the field's shake and the focus target on pooled balls.</summary>
[Collection(GameState.Name)]
public class CannonAndEffectTests
{
    /// <summary>
    /// The buff gets its owner and points before it is added to the cannon, so it is complete when
    /// the cannon takes it over.
    /// </summary>
    static BuffShield Shield(TankBase tank, int hp)
    {
        var shield = new BuffShield();
        shield.Init(tank, new BuffShieldData { Hp = hp });
        tank.Buff.AddBuff(shield);
        return shield;
    }

    [Theory]
    [InlineData(0, 1, 0, 0, false)] // no shield: the hit takes the one hit point
    [InlineData(2, 1, 1, 1, true)] // the shield takes the hit and keeps a point
    [InlineData(2, 2, 0, 1, false)] // the shield takes exactly its points and breaks; the cannon is untouched
    [InlineData(1, 3, 0, 0, false)] // what the shield can't take comes off the hit points
    public void A_hit_goes_to_the_shield_first_and_the_rest_to_the_hit_points(int shieldHp, int damage, int shieldLeft, int hpLeft, bool shieldShown)
    {
        using var field = new BattleField();
        var tank = field.Tank(0, fire: false);
        if (shieldHp > 0)
            Shield(tank, shieldHp);
        // The cannon starts with one hit point. In the last case the shield takes 1 of 3, and the
        // 2 left over bring the health to 0, not below.
        tank.Health.Hit(damage);
        Assert.Equal(shieldLeft, (int)tank.Health.ShieldHp);
        Assert.Equal(hpLeft, (int)tank.Health.Hp);
        Assert.Equal(shieldShown, tank.Model.ShieldShown);
        // The buff must go together with its last point; otherwise an empty shield would still
        // count as active.
        Assert.Equal(shieldLeft > 0, tank.Buff.ActiveCount(Dunevolt.Game.BuffType.Shield) > 0);
        // A master cannon stays on the field even with no hit points left.
        Assert.True(tank.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_invincible_or_dead_cannon_takes_no_hit_and_a_follower_dies_with_its_effect()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var tank = field.Tank(0, fire: false);
        tank.Health.IsInvincible = true;
        // Five points of damage against one hit point: only the invincible flag can keep the
        // cannon alive.
        tank.Health.Hit(5);
        Assert.Equal(1, (int)tank.Health.Hp);

        // The last argument is false, which makes this cannon a follower: unlike a master, it
        // leaves the field when it dies.
        var follower = field.Scene.SpawnTank(new TankData { ID = 3, Power = 1, FiringRate = 1 }, field.Scene.GameTrans, false);
        int before = FxBoard.LiveCount;
        follower.Health.Hit(1);
        Assert.False(follower.SceneObject.ActiveSelf);
        Assert.Equal(before + 1, FxBoard.LiveCount);
        // A second hit on a dead follower must not push its health below 0.
        follower.Health.Hit(1);
        Assert.Equal(0, (int)follower.Health.Hp);
    }

    [Fact]
    public void A_revived_cannon_has_one_hit_point_and_is_safe_for_the_revive_time_under_its_effect()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var tank = field.Tank(0, fire: false);
        tank.Health.Hit(1);
        tank.Health.Revive();
        Assert.Equal(1, (int)tank.Health.Hp);
        Assert.True(tank.Health.IsInvincible);
        // Exactly one effect is live, and it hangs under the cannon, so it moves along with it.
        var glow = Assert.Single(FxBoard.Ins!.FxPool.Live());
        Assert.Same(tank.Transform, glow.Transform.Parent);
        tank.Health.Hit(1);
        Assert.Equal(1, (int)tank.Health.Hp);
        // The extra 0.2 seconds carry the clock safely past the end of the protection.
        field.Host.StepSeconds(TankSetting.Ins.ReviveInvincibleTime + 0.2);
        Assert.False(tank.Health.IsInvincible);
    }

    [Fact]
    public void An_effect_plays_from_the_pool_and_goes_back_after_its_time_to_be_reused()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var path = FxSetting.Ins.DespawnOf(3);
        FxBoard.Ins!.PreLoad(path, 1);
        // Position and turn are passed by the caller; the turn of 30 degrees is checked on the
        // object's local angle below.
        var first = FxBoard.SpawnFx(path, new Vector3(1, 2, 0), 30, 0);
        Assert.NotNull(first);
        var fx = first!.GetComponent<BlastParticle>()!;
        Assert.True(fx.Time > 0);
        // A warmed instance keeps the sorting offset the warming gave it.
        Assert.Equal(10, fx.OrderInUIBehaviour);
        Assert.Equal(30, first.Transform.LocalEulerAngles.Z, 3);
        Assert.Contains(fx.Particles, p => p.ParticleCount > 0 || p.IsPlaying);
        // The effect goes back a little after its play time, so the wait adds 0.2 seconds.
        field.Host.StepSeconds(fx.Time + 0.2);
        Assert.False(first.ActiveSelf);
        Assert.Equal(0, FxBoard.LiveCount);
        // The same object comes out again, which shows that it was pooled and not destroyed.
        Assert.Same(first, FxBoard.SpawnFx(path, Vector3.Zero, 0, 0));

        // The switch lives in shared settings, so it is turned on again even if the assertion
        // fails. While it is off, a spawn gives null, which callers have to expect.
        TestSetting.Ins.EnableFx = false;
        try
        {
            Assert.Null(FxBoard.SpawnFx(path, Vector3.Zero, 0, 0));
        }
        finally
        {
            TestSetting.Ins.EnableFx = true;
        }
        Assert.Null(FxBoard.SpawnFx("", Vector3.Zero, 0, 0));
    }

    /// <summary>
    /// The two checks stand 0.05 before and 0.05 after the moment of return, the play time plus
    /// 0.1. At a time scale of 0 game time stands still, so the effect must outlast both.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void An_effect_goes_back_its_play_time_and_a_tenth_of_game_time_after_its_spawn(float timeScale)
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var path = FxSetting.Ins.DespawnOf(3);
        var first = FxBoard.SpawnFx(path, Vector3.Zero, 0, 0)!;
        float time = first.GetComponent<BlastParticle>()!.Time;
        GameTime.TimeScale = timeScale;
        try
        {
            field.Host.StepSeconds(time + 0.05);
            Assert.True(first.ActiveSelf);
            field.Host.StepSeconds(0.1);
            Assert.Equal(timeScale == 0, first.ActiveSelf);
        }
        finally
        {
            // The time scale is global and would slow or stop later tests.
            GameTime.TimeScale = 1;
        }
    }

    [Fact]
    public void An_effect_spawned_while_the_field_closes_goes_straight_back()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        // An inactive board stands for a field that is closing.
        FxBoard.Ins!.SceneObject.SetActive(false);
        var fx = FxBoard.SpawnFx(FxSetting.Ins.DespawnOf(3), Vector3.Zero, 0, 0);
        // The spawn still gives an object, already inactive, so a caller gets no null here and
        // nothing stays live.
        Assert.False(fx!.ActiveSelf);
        Assert.Equal(0, FxBoard.LiveCount);
        field.Host.AssertNoErrors();
    }

    [Fact]
    public void An_effect_taken_back_early_and_spawned_again_keeps_its_new_play_time()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var path = FxSetting.Ins.DespawnOf(3);
        var first = FxBoard.SpawnFx(path, Vector3.Zero, 0, 0)!;
        float time = first.GetComponent<BlastParticle>()!.Time;
        field.Host.StepSeconds(time / 2);
        // Taken back at half its time, while the return planned by the first spawn is still ahead.
        FxBoard.Return(first);
        Assert.Same(first, FxBoard.SpawnFx(path, Vector3.Zero, 0, 0));
        // The first spawn's return would fall here; the second spawn still plays.
        field.Host.StepSeconds(time / 2 + 0.2);
        // The clock is now 0.2 past the full time of the first spawn, but the second has played
        // only half its time plus 0.2. A return left over from the first would have ended it.
        Assert.True(first.ActiveSelf);
        field.Host.StepSeconds(time / 2);
        // The second spawn has now had its full time plus 0.2 and must be gone.
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void Effects_on_a_character_go_back_with_it_and_a_timed_loop_ends_by_itself()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var ball = field.Ball(50, new Vector2(0, 2));
        // A looping effect has no end of its own; it lasts as long as the ball that carries it.
        ball.Effect.SpawnLoopFx(FxSetting.Ins.BulletHit, 0, 0, 0);
        var other = field.Ball(50, new Vector2(1, 2));
        // Loops too, but for one second only, and its ball stays on the field, so that time alone
        // can end it.
        FxBoard.SpawnDuringFX(FxSetting.Ins.BulletHit, other.Transform, 1, 0, 0);
        Assert.Equal(2, FxBoard.LiveCount);
        field.Host.StepSeconds(0.5);
        Assert.Equal(2, FxBoard.LiveCount);
        field.Scene.Pool.Despawn(ball.SceneObject);
        Assert.Equal(1, FxBoard.LiveCount);
        // 0.5 + 0.7 = 1.2 seconds since the start, past the one second given.
        field.Host.StepSeconds(0.7);
        Assert.Equal(0, FxBoard.LiveCount);
    }

    [Fact]
    public void A_delayed_effect_waits_its_delay_and_a_moving_one_reaches_its_point()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        FxBoard.SpawnFx(FxSetting.Ins.BulletHit, Vector3.Zero, 0, 0.5f, 0);
        // During the delay nothing is taken from the pool, so a waiting effect isn't counted as
        // live.
        Assert.Equal(0, FxBoard.LiveCount);
        field.Host.StepSeconds(0.55);
        Assert.Equal(1, FxBoard.LiveCount);
        FxBoard.SpawnMoveFx(FxSetting.Ins.BulletHit, new Vector3(-2, 0, 0), new Vector3(2, 3, 0), 0.4f, null, 0, 0);
        // The effect spawned last is the last in the live list, after the delayed one that still
        // plays.
        var mover = FxBoard.Ins!.FxPool.Live()[^1];
        // Slightly longer than the 0.4 seconds of the move; the end point must be met exactly,
        // without overshoot.
        field.Host.StepSeconds(0.45);
        Assert.Equal(new Vector3(2, 3, 0), mover.Transform.Position);
    }

    [Fact]
    public void A_shadow_picks_the_characters_kind_and_fades_with_its_height_above_the_ground()
    {
        using var field = new BattleField();
        var projector = CharacterProjector.Create();
        // Placed on the ground line itself, where the shadow is darkest.
        var ball = field.Ball(50, new Vector2(1, DunevoltScene.DeadLineTop), level: 2);
        projector.SetTarget(ball.Model, DunevoltScene.DeadLineTop);
        // The shadows of balls are indexed by level, so level 2 picks entry 2.
        Assert.Same(projector.EnemyShadows[2], projector.TargetShadow);
        // Of all shadows, those for balls, boss and cannon together, only the chosen one is on.
        Assert.Single(projector.EnemyShadows.Append(projector.BossShadow).Append(projector.TankShadow), s => s!.SceneObject.ActiveSelf);
        field.Host.StepFrames(1);
        // The opacity runs from 0.5 on the ground to 0 at the height of two half heights above it,
        // the position set below.
        Assert.Equal(0.5f, projector.TargetShadow!.Color.A, 2);
        Assert.Equal(new Vector3(ball.Transform.Position.X, DunevoltScene.DeadLineTop, 1), projector.Transform.Position);
        ball.Transform.Position = new Vector3(1, DunevoltScene.DeadLineTop + FieldView.HalfHeight * 2, 0);
        field.Host.StepFrames(1);
        Assert.Equal(0f, projector.TargetShadow.Color.A, 2);

        var boss = field.Scene.SpawnBoss(new BossData { ID = 1, PrefabID = 1, Hp = 100, Level = 1, Speed = 1 });
        projector.SetTarget(boss.Model, 0);
        Assert.Same(projector.BossShadow, projector.TargetShadow);
        projector.SetTarget(field.Tank(0, fire: false).Model, 0);
        Assert.Same(projector.TankShadow, projector.TargetShadow);
        // Switching the target must turn the previous shadow off, or the ball's would stay visible
        // under the cannon.
        Assert.False(projector.EnemyShadows[2]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_ball_landing_on_the_ground_shakes_the_field_which_comes_back_to_rest()
    {
        using var field = new BattleField();
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var root = Ui.Fill(canvas.Transform, "Field").Transform;
        // The shake moves this transform, so the test supplies one under a canvas and records its
        // place of rest before the ball lands.
        FieldView.Root = root;
        field.Host.StepFrames(1);
        var rest = root.LocalPosition;
        // A short drop of 0.8 units with a gravity scale of 3 brings the landing quickly.
        var ball = field.Ball(50, new Vector2(0, DunevoltScene.DeadLineTop + 0.8f), level: 4);
        ball.Rigidbody.GravityScale = 3;
        field.Host.WaitUntil(() => field.Mode.TouchGroundTimes > 0, 5);
        field.Host.StepFrames(2);
        Assert.NotEqual(rest, root.LocalPosition);
        // The shake is the tween library's, with the landing ball's settings.
        Assert.NotNull(root.GetComponent<Orvo.UI.Tween.TweenShake>());
        // The ball is removed so that a second bounce can't start a new shake while the first one
        // fades.
        field.Scene.Pool.Despawn(ball.SceneObject);
        field.Host.StepSeconds(ball.PhysicData.ContactGroundShakeTime + 0.1);
        Assert.Equal(rest, root.LocalPosition);
        FieldView.Root = null;
    }

    [Fact]
    public void The_focus_target_is_dropped_when_its_pooled_ball_comes_back_as_another_ball()
    {
        using var field = new BattleField();
        var tank = field.Tank(0, fire: false);
        var focused = field.Ball(50, new Vector2(2, 2));
        var near = field.Ball(50, new Vector2(-2.9f, 1));
        // Set by hand, since no frame is stepped to bring the balls into view.
        focused.Move.IsInGameView = near.Move.IsInGameView = true;
        TankTracker.TargetEnemy = focused;
        // The focused ball wins although another is in view as well; after the focus is lost, the
        // same search gives the other one.
        Assert.Same(focused, tank.Tracker.SearchEnemy(true));

        field.Scene.RemoveEnemy(focused);
        field.Scene.Pool.Despawn(focused.SceneObject);
        var reborn = field.Ball(50, new Vector2(2, 2));
        // The pool hands out the same object for the new ball, so comparing references can't tell
        // the two apart, and the focus has to be dropped by other means.
        Assert.Same(focused, reborn);
        reborn.Move.IsInGameView = true;
        Assert.Null(TankTracker.TargetEnemy);
        Assert.Same(near, tank.Tracker.SearchEnemy(true));
    }

    [Fact]
    public void A_timed_sub_weapon_switches_itself_off_and_each_row_shows_one_muzzle_flash()
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        var tank = field.Tank(0, rate: 3, fire: false);
        var attack = tank.Attack;
        attack.SetSubBullet(new BulletData { BulletType = BulletType.Track, FiringRate = 3, Power = 1, Level = 1 });
        attack.SetSubWeapon(true, 2);
        foreach (var sub in attack.SubWeapons)
            sub.ShootForSeconds(1);
        // Checked at 0.5 and 1.2 seconds, on both sides of the one second asked for.
        field.Host.StepSeconds(0.5);
        Assert.All(attack.SubWeapons, sub => Assert.True(sub.Enable));
        field.Host.StepSeconds(0.7);
        Assert.All(attack.SubWeapons, sub => Assert.False(sub.Enable));

        // One flash at a time for a weapon, under the cannon: the next row takes the last one back.
        int Flashes() => FxBoard.Ins!.FxPool.Live().Count(o => o.Name.StartsWith("MuzzleFlash", StringComparison.Ordinal) && o.Transform.Parent == tank.Transform);
        field.Host.StepFrames(2);
        Assert.Equal(0, Flashes());
        // The weapon is off by now, so rows come only from these calls and the count of flashes
        // belongs to them.
        attack.SubWeapons[0].CreateBulletRow();
        Assert.Equal(1, Flashes());
        // A second row in the same frame: were the last flash not taken back, two would be live.
        attack.SubWeapons[0].CreateBulletRow();
        Assert.Equal(1, Flashes());
        field.Host.StepFrames(2);
        Assert.Equal(0, Flashes());

        field.Scene.SetHiddenTank(new TankData { ID = 2, Power = 1, FiringRate = 1 });
        var hidden = field.Mode.HiddenTank!;
        hidden.Attack.AttackAtPos(new Vector3(0, 2, 0));
        // The hidden cannon attacks as well, but shows no effect under itself.
        Assert.DoesNotContain(FxBoard.Ins!.FxPool.Live(), o => o.Transform.Parent == hidden.Transform);
    }

    [Fact]
    public void A_battle_merge_gives_the_experience_with_the_member_perk_and_marks_a_level_that_unlocks_a_skill()
    {
        using var field = new BattleField();
        // The lowest listed entry above level 1 that comes first. The cannon starts one level
        // below it, so a single merge reaches the level that unlocks the skill.
        var unlock = SkillSetting.Ins.SkillList.First(s => s.Level > 1).Level;
        field.Tank(2, level: unlock - 1, fire: false);
        var state = ModelManager.Instance.GetModel<StateModel>();
        double before = state.Exp.Value;
        int levelBefore = state.Level.Value;
        field.Scene.TankSlotList[2].UpgradeTank();
        var merged = field.Scene.TankSlotList[2].CurTank!;
        Assert.Equal(unlock, merged.Data.ID);
        Assert.True(merged.Skill.HasNewSkill);
        // The sum is compared only when the player's level stayed the same. The gain is the new
        // cannon's experience times 1.2, the perk's share included.
        if (state.Level.Value == levelBefore)
            Assert.Equal(before + GameModel.GetElementByCfg(unlock).ExpGet * 1.2f, state.Exp.Value, 3);
        Assert.True(BattleField.Board.MaxElementLevel >= unlock);
    }

    [Theory]
    [InlineData("Enemy/Enemy_03_Default", LayerSetting.Enemy)]
    [InlineData("Boss/Boss_01", LayerSetting.Boss)]
    [InlineData("SpawnedEnemy/SpawnedEnemy_02", LayerSetting.SpawnedEnemy)]
    public void A_ball_template_wires_its_body_and_solid_collider_from_its_parts(string path, int layer)
    {
        using var field = new BattleField();
        // Built straight from the template, without the scene's spawning, so that what is checked
        // comes from the template alone.
        var obj = BattleTemplates.Build(path);
        var ball = obj.GetComponent<EnemyBase>()!;
        Assert.Same(obj.GetComponent<SnackShop.Engine.Physics.Rigidbody2D>(), ball.Rigidbody);
        Assert.Same(obj.GetComponent<SnackShop.Engine.Physics.CircleCollider2D>(), ball.Collider);
        Assert.False(ball.Collider.IsTrigger);
        Assert.Equal(layer, obj.Layer);
        Assert.NotNull(obj.GetComponent<EnemyBehaviour>());
    }

    [Fact]
    public void Bullet_and_cannon_templates_wire_their_parts_and_layers()
    {
        using var field = new BattleField();
        var bullet = BattleTemplates.Build("Bullet/Bullet_Track_Default").GetComponent<BulletBase>()!;
        Assert.True(bullet.Collider.IsTrigger);
        Assert.Same(bullet.GetComponent<Movement2DBase>(), bullet.Movement);
        Assert.Equal(LayerSetting.Bullet, bullet.SceneObject.Layer);
        var tank = BattleTemplates.Build("Tank/Tank_Default");
        // Without children the check of the layers below would look at the root only.
        Assert.True(tank.Transform.ChildCount > 0);
        // Every part is on the cannon layer but the shield, which is on its own.
        Assert.All(Tree(tank), o => Assert.Equal(o.Name == "Shield" ? LayerSetting.Shield : LayerSetting.Tank, o.Layer));
        Assert.All(Tree(bullet.SceneObject), o => Assert.Equal(LayerSetting.Bullet, o.Layer));
        Assert.NotNull(tank.GetComponent<TankSkill>());
        Assert.NotNull(tank.GetComponent<TankUserControl>());
    }

    /// <summary>
    /// A cannon's template names its parts: the three weapons, body and wheels carry trigger colliders with contact
    /// listeners, in the order of its part list; the shield has its own collider and layer; each weapon stands on
    /// its part, and a spawned cannon's weapons point back at it and know their bullet template.
    /// </summary>
    [Fact]
    public void A_cannon_template_wires_its_named_parts_colliders_and_weapons()
    {
        using var field = new BattleField();
        var tank = field.Tank(1, level: 7);
        var model = tank.Model;
        // The order matters: other code finds parts by index, as the checks of entries 4 and 2
        // below show.
        Assert.Equal(["MainWeapon", "SubWeapon_1", "SubWeapon_2", "Body", "LeftWheel", "RightWheel"], model.Transforms.Select(t => t.SceneObject.Name));
        Assert.Equal(6, model.Colliders.Count);
        Assert.All(model.Colliders, c => Assert.True(c.IsTrigger));
        Assert.All(model.Colliders, c => Assert.NotNull(c.GetComponent<Orvo.Physical.ColliderListener2D>()));
        // One more than the six part colliders.
        Assert.Equal(7, model.ColliderListeners.Count);
        Assert.Same(model.LeftWheel, model.Transforms[4]);
        Assert.Same(model.SubWeapon2, model.Transforms[2]);
        Assert.Equal("Chassis", model.Chassis!.SceneObject.Name);
        Assert.Equal("Renderer", model.Renderer!.SceneObject.Name);
        Assert.Same(model.Shield!.GetComponent<SnackShop.Engine.Physics.Collider2D>(), model.ShieldCollider);
        Assert.Equal(LayerSetting.Shield, model.Shield.SceneObject.Layer);
        Assert.Equal(LayerSetting.Tank, model.Body!.SceneObject.Layer);
        Assert.Same(model.MainWeapon, model.Weapon);

        var attack = tank.Attack;
        Assert.Same(model.MainWeapon, attack.MainWeapon.Transform);
        Assert.Equal([model.SubWeapon1, model.SubWeapon2], attack.SubWeapons.Select(w => w.Transform));
        Assert.Equal([attack.MainWeapon, .. attack.SubWeapons], attack.Weapons);
        Assert.All(attack.Weapons, w => Assert.Same(tank, w.Tank));
        Assert.IsType<BulletLine>(attack.MainWeapon.BulletPrefab);
        Assert.Equal(FxTemplates.MuzzleFlash, attack.MainWeapon.BulletPrefab!.FxMuzzle);

        // The weapon part turns so that its up direction points at a target to its upper right; the cannon stays.
        var target = new SnackShop.Engine.SceneObject("Target").Transform;
        // One right and one up is 45 degrees clockwise from straight up. Angles grow
        // counter-clockwise, so the weapon's turn reads 360 - 45 = 315.
        target.Position = model.Weapon!.Position + new System.Numerics.Vector3(1, 1, 0);
        model.WeaponFaceTo(target);
        Assert.Equal(315, model.Weapon.EulerAngles.Z, 2);
        Assert.Equal(0, tank.Transform.EulerAngles.Z, 2);
        // A sub weapon ignores the aim and keeps its angle; only the main weapon turns.
        attack.SubWeapons[0].AimAt(target);
        Assert.Equal(0, model.SubWeapon1!.EulerAngles.Z, 2);
        // Turned back to 0 first, so that the 315 below can come only from AimAt and not from the
        // earlier call.
        attack.MainWeapon.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        attack.MainWeapon.AimAt(target);
        Assert.Equal(315, model.Weapon.EulerAngles.Z, 2);

        // A part without a collider is named in the log; a missing part ends the wiring before the shield.
        var bare = new SnackShop.Engine.SceneObject("Tank_Bare");
        // The six names match the part list, but the objects have no colliders, and there is no
        // shield among them.
        foreach (var name in (string[])["MainWeapon", "SubWeapon_1", "SubWeapon_2", "Body", "LeftWheel", "RightWheel"])
            new SnackShop.Engine.SceneObject(name).Transform.SetParent(bare.Transform, false);
        // Announced before the wiring runs, as the errors it logs are expected here.
        field.Host.ExpectError("\t Collider is Null!");
        var logged = new List<string>();
        void Note(SnackShop.Engine.LogLevel level, string message, string stack) => logged.Add(message);
        SnackShop.Engine.Log.MessageLogged += Note;
        var bareModel = bare.AddComponent<TankModel>();
        bareModel.AutoCacheCacheBody();
        // The log event is static, so the listener is taken off as soon as the messages are
        // collected.
        SnackShop.Engine.Log.MessageLogged -= Note;
        Assert.Empty(bareModel.Colliders);
        // The parts are still listed without colliders; only the collider list stays empty.
        Assert.Equal(6, bareModel.Transforms.Count);
        Assert.Equal(6, logged.Count(line => line.EndsWith("\t Collider is Null!", StringComparison.Ordinal)));
        // A message names the cannon and then the part, separated by tabs, so the faulty template
        // can be found from the log.
        Assert.Contains("Tank_Bare\tBody\t Collider is Null!", logged);
        Assert.Null(bareModel.Shield);
    }

    /// <summary>
    /// Walks the hierarchy depth first, the root itself included, so checks over it also cover
    /// nested parts.
    /// </summary>
    static IEnumerable<SceneObject> Tree(SceneObject root)
    {
        yield return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            foreach (var o in Tree(root.Transform.GetChild(i).SceneObject))
                yield return o;
    }
}
