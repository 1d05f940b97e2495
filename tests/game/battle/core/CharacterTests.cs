/*
 * Checks how characters are put together from components: balls, bosses and cannons are spawned
 * through the scene of a BattleField, then their component lists, props, tints and templates are
 * read back. Ball supplies the enemy for several tests, while Counter and Lamp are probes that
 * count framework calls so that assertions can compare exact numbers. Frames are stepped
 * explicitly, so a value asserted before StepFrames is the state straight after the spawn. Reuse
 * is tested by removing an enemy, despawning its object and spawning again with the same data.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Game.Tests.Battle.Skills;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>The character framework on real pooled balls, bosses and cannons.</summary>
[Collection(GameState.Name)]
public class CharacterTests
{
    /// <summary>
    /// ID and level are fixed, and the late component test relies on that: its second call must get
    /// back the instance that the first one put in the pool. With null props the list that
    /// EnemyData starts with is left alone.
    /// </summary>
    static EnemyBase Ball(BattleField field, List<PropBase>? props = null)
    {
        var data = new EnemyData { ID = 2, Level = 2, Hp = 20, SplitTimes = 1, Speed = 1 };
        if (props != null)
            data.Props = props;
        return field.Scene.SpawnEnemy(data, new Vector3(0, 2, 0));
    }

    sealed class Counter : CharacterCom<EnemyBase>
    {
        public int Inits;

        public override void Init(object[] args) => Inits++;
    }

    sealed class Lamp : PropBase
    {
        public int On, Off, Ticks;

        /// <summary>
        /// The base call must stay: the props test reads Target, which nothing in this class sets.
        /// </summary>
        public override void Enable(object target)
        {
            base.Enable(target);
            On++;
        }

        public override void Update() => Ticks++;

        public override void Disable()
        {
            base.Disable();
            Off++;
        }
    }

    [Fact]
    public void A_boss_registers_its_own_kinds_in_the_ball_order_with_the_spawner_last()
    {
        using var field = new BattleField();
        var boss = field.Scene.SpawnBoss(new BossData { ID = 1, PrefabID = 1, Hp = 100, Level = 2, SplitTimes = 1, SplitNum = 2, Speed = 1 });
        Assert.IsType<BossMove>(boss.Get<EnemyMove>());
        Assert.Same(boss.Move, boss.Get<EnemyMove>());
        // Compares exact runtime types in sequence, so a component that is added, dropped, moved
        // or replaced by a subclass fails here.
        Assert.Equal(
            [typeof(BossModel), typeof(BossHealth), typeof(EnemyAttack), typeof(EnemyControl), typeof(BossMove), typeof(EnemyProp), typeof(EnemyBuff), typeof(EnemyEffect), typeof(EnemyBehaviour), typeof(BossEnemySpawner)],
            boss.CompomentList.Select(c => c.GetType()).ToArray());
        Assert.All(boss.CompomentList, c => Assert.Same(boss, c.Base));
    }

    [Fact]
    public void A_component_registered_late_joins_every_later_initialisation_and_a_missing_kind_is_null()
    {
        using var field = new BattleField();
        var ball = Ball(field);
        Assert.Null(ball.Get<Counter>());
        var counter = ball.GetCom<Counter>();
        Assert.Same(counter, ball.GetCom<Counter>());
        // Leaving the scene and returning to the pool are two separate calls, and both come before
        // the respawn that must yield the same instance.
        field.Scene.RemoveEnemy(ball);
        field.Scene.Pool.Despawn(ball.SceneObject);
        var again = Ball(field);
        Assert.Same(ball, again);
        // One, not two: GetCom after the first spawn registers the counter without initialising
        // it, and only the respawn calls Init.
        Assert.Equal(1, counter.Inits);
    }

    [Fact]
    public void Carried_props_take_effect_the_frame_after_the_spawn_and_go_back_to_the_carried_list_when_disabled()
    {
        using var field = new BattleField();
        var lamp = new Lamp();
        var ball = Ball(field, [lamp]);
        Assert.Equal(0, lamp.On);
        field.Host.StepFrames(2);
        Assert.Equal(1, lamp.On);
        Assert.Same(ball, lamp.Target);
        Assert.True(lamp.Ticks > 0);
        ball.Prop.DisableProp();
        Assert.Equal(1, lamp.Off);
        Assert.Equal([lamp], ball.Prop.CarryProps);
        Assert.Empty(ball.Prop.EquipProps);
        // A prop that is not in the carried list is refused, so nothing becomes equipped. The lamp
        // went back to that list when disabled, so it can be enabled again and On goes from 1 to
        // 2.
        ball.Prop.EnableProp(new Lamp());
        Assert.Empty(ball.Prop.EquipProps);
        ball.Prop.EnableProp(lamp);
        Assert.Equal(2, lamp.On);
    }

    [Fact]
    public void A_character_gone_on_the_frame_it_came_never_enables_its_props_nor_starts_its_tree()
    {
        using var field = new BattleField();
        var lamp = new Lamp();
        var ball = Ball(field, [lamp]);
        ball.Behaviour.BehaviourTree = new BehaviourTree { Behaviours = [new EnemyIdleBehaviour { Duration = 5 }] };
        // Removed before a single frame has run, so the enabling that normally follows the spawn
        // must be dropped, not merely delayed; the three frames below would reveal a late one.
        field.Scene.RemoveEnemy(ball);
        field.Scene.Pool.Despawn(ball.SceneObject);
        field.Host.StepFrames(3);
        Assert.Equal(0, lamp.On);
        Assert.Equal(BehaviourStatus.Wait, ball.Behaviour.BehaviourTree.Status);
        ball.Behaviour.BehaviourTree = null;
    }

    [Fact]
    public void A_cannon_registers_its_eleven_components_and_its_tint_covers_every_picture()
    {
        using var field = new BattleField();
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<SnackShop.Engine.UI.Canvas>();
        FieldView.Root = canvas.Transform;
        var tank = field.Scene.SpawnTank(new TankData { ID = 3, Power = 5, FiringRate = 3 }, field.Scene.GameTrans, true);
        Assert.Equal(11, tank.CompomentList.Count);
        Assert.Same(tank.Drag, tank.Get<TankUserControl>());
        // Only alpha differs from plain white, so 0.5 on a graphic can be traced to this tint, and
        // 1 after ResetMaterial shows that it was undone.
        tank.Model.Material.SetColor("_Color", new Color(1, 1, 1, 0.5f));
        var graphics = new List<SnackShop.Engine.UI.Graphic>();
        tank.View!.SceneObject.GetComponentsInChildren(graphics, true);
        // The touch area is no picture: it stays clear.
        graphics.RemoveAll(g => g.GetComponent<TankTouch>() != null);
        Assert.All(graphics.Where(g => g.SceneObject.ActiveSelf), g => Assert.Equal(0.5f, g.Color.A, 3));
        tank.Model.Material.ResetMaterial();
        Assert.All(graphics.Where(g => g.SceneObject.ActiveSelf), g => Assert.Equal(1f, g.Color.A, 3));
    }
    /// <summary>
    /// The level number is padded to two digits, so 7 becomes 07 while 123 stays whole; a worn skin
    /// puts its name in place of the number.
    /// </summary>
    [Theory]
    [InlineData(7, null, "Tank/Tank_07")]
    [InlineData(123, null, "Tank/Tank_123")]
    [InlineData(7, "Gold", "Tank/Tank_Gold")]
    public void A_cannon_has_the_template_of_its_level_or_of_the_skin_it_wears(int id, string? skin, string path)
    {
        var data = new TankData { ID = id };
        if (skin != null)
        {
            data.SkinName = skin;
            data.EquipAvatar = true;
        }
        Assert.Equal(path, data.PrefabPath);
    }

    [Fact]
    public void Cannons_of_two_levels_come_from_their_own_templates()
    {
        using var field = new BattleField();
        field.Scene.SpawnTank(new TankData { ID = 7, Power = 5, FiringRate = 3 }, field.Scene.GameTrans, true);
        field.Scene.SpawnTank(new TankData { ID = 12, Power = 5, FiringRate = 3 }, field.Scene.GameTrans, true);
        // A template without a pool counts as 0, so a wrong path shows up as a failed count
        // instead of an exception. Had both cannons shared one template, the counts would be 2 and
        // 0.
        int Live(string path) =>
            field.Scene.Pool.PoolListDic.TryGetValue(BattlePools.Template(path), out var list) ? list.SpawnPrefabsCount : 0;
        Assert.Equal(1, Live("Tank/Tank_07"));
        Assert.Equal(1, Live("Tank/Tank_12"));
    }
}
