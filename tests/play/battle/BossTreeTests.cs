/*
 * Runs bosses on a headless battle field and checks how they move: those with a behaviour tree by
 * the order, end points and lengths of its nodes, those without one by their steady sinking. Each
 * test builds its own FieldRun, places a boss by kind and empties the boss's spawner list. Follow
 * steps the host frame by frame and turns the tree's current node into a list of visits, which the
 * scorpion and storm round tests compare with the expected order. The other tests step the host
 * and then read the boss or the scene directly.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Battle;

/// <summary>The authored boss behaviours on the real field: each tree's moves, and the bosses that drift on their own.</summary>
[Collection(ShopRun.Collection)]
public class BossTreeTests
{
    /// <summary>
    /// Takes a point as fractions of the field, so expected places do not depend on the field's
    /// size in world units.
    /// </summary>
    static Vector2 At(float x, float y) => FieldView.WorldByZeroOne(new Vector2(x, y));

    /// <summary>Steps until the boss's tree runs a node with another label, and returns where the boss stood at the end of each node.</summary>
    static List<(string Node, Vector2 End, int Frames)> Follow(FieldRun run, EnemyBase boss, double seconds)
    {
        var seen = new List<(string Node, Vector2 End, int Frames)>();
        var tree = boss.Behaviour.BehaviourTree!;
        // Seconds become frames at 60 a second, which holds only for a FieldRun with its default
        // frame rate; 16 seconds are 960 steps.
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            // Node and position are read before the step, so a frame counts for the node that was
            // current when it began, and End is where the boss stood just before that node's last
            // step.
            string? before = tree.Current?.ID;
            var p = FieldRun.Flat(boss.Transform.Position);
            run.Host.StepFrames(1);
            if (before == null)
                continue;
            if (seen.Count == 0 || seen[^1].Node != before || tree.Current?.ID != before && seen[^1].Frames < 0)
                seen.Add((before, p, 0));
            var last = seen[^1];
            seen[^1] = (last.Node, p, last.Frames + 1);
            // A negative count marks a visit as closed, and Math.Abs takes the sign off at the
            // end. A node left on its first frame goes 0, 1, -1 and is returned as 1.
            if (tree.Current?.ID != before)
                seen[^1] = (seen[^1].Node, seen[^1].End, -seen[^1].Frames);
        }
        return seen.Select(s => (s.Node, s.End, Math.Abs(s.Frames))).ToList();
    }

    [Fact]
    public void The_scorpion_glides_in_patrols_with_a_bob_rushes_down_and_back_and_starts_over()
    {
        using var run = new FieldRun();
        var boss = run.Boss(2, new Vector2(0, 5.8f), waves: []);
        // FieldRun.Boss assigns the waves only when some are given, so its empty argument leaves
        // the spawner's list as it was and the list has to be emptied here.
        boss.Spawner.EnemyList = [];
        var steps = Follow(run, boss, 16);
        Assert.Equal(["enter", "patrol", "sting", "wait", "back", "enter", "patrol"], steps.Take(7).Select(s => s.Node).ToArray());
        Assert.True(Vector2.Distance(steps[0].End, At(0.2f, 0.29f)) < 0.05f, $"entered to {steps[0].End}");
        Assert.True(Vector2.Distance(steps[2].End, At(0.35f, 0.5f)) < 0.05f, $"rushed to {steps[2].End}");
        Assert.True(Vector2.Distance(steps[4].End, At(0.2f, 0.29f)) < 0.05f, $"went back to {steps[4].End}");
        // The glide in, visited again in the same life, is done after one tick.
        Assert.Equal(1, steps[5].Frames);
        // About six seconds of patrol at 60 frames a second.
        Assert.InRange(steps[1].Frames, 355, 365);
        Assert.Equal(0, boss.Rigidbody.Velocity.Length(), 3);
    }

    [Fact]
    public void A_scripted_boss_holds_still_while_a_window_pauses_the_battle()
    {
        using var run = new FieldRun();
        var boss = run.Boss(2, new Vector2(0, 5.8f), waves: []);
        boss.Spawner.EnemyList = [];
        run.Host.StepSeconds(2);
        run.Mode.GamePhase = GamePhase.Pause;
        var p = boss.Transform.Position;
        var node = boss.Behaviour.BehaviourTree!.Current;
        // The host goes on stepping while the phase is Pause, so the boss has to hold still by
        // itself, and its node must not run out in these three seconds.
        run.Host.StepSeconds(3);
        Assert.Equal(p, boss.Transform.Position);
        Assert.Same(node, boss.Behaviour.BehaviourTree.Current);
        run.Mode.GamePhase = GamePhase.Gaming;
        run.Host.StepSeconds(0.5);
        // Shows that the boss moves again after the pause, without which the equal positions above
        // would prove little.
        Assert.NotEqual(p, boss.Transform.Position);
    }

    [Fact]
    public void The_scorpions_patrol_makes_four_legs_end_to_end_and_bobs_above_its_line()
    {
        using var run = new FieldRun();
        var boss = run.Boss(2, new Vector2(0, 5.8f), waves: []);
        boss.Spawner.EnemyList = [];
        var tree = boss.Behaviour.BehaviourTree!;
        run.Host.WaitUntil(() => tree.Current?.ID == "patrol", 5);
        float line = At(0.2f, 0.29f).Y, left = At(0.2f, 0.29f).X, right = At(0.8f, 0.29f).X;
        var xs = new List<float>();
        float highest = float.MinValue;
        // The last sample is taken after the step that leaves the patrol, so it may already belong
        // to the next node.
        while (tree.Current?.ID == "patrol")
        {
            run.Host.StepFrames(1);
            xs.Add(boss.Transform.Position.X);
            highest = Math.Max(highest, boss.Transform.Position.Y);
        }
        int turns = 0;
        // A turn is a change of sign between two neighbouring steps in X, so four legs give three.
        // A frame standing still between legs changes the sign twice, +1 to 0 and 0 to -1; the
        // threshold drops the first, and the turn counts once.
        for (int i = 2; i < xs.Count; i++)
            if (MathF.Sign(xs[i] - xs[i - 1]) != MathF.Sign(xs[i - 1] - xs[i - 2]) && MathF.Abs(xs[i] - xs[i - 1]) > 1e-4f)
                turns++;
        Assert.Equal(3, turns);
        Assert.InRange(xs.Min(), left - 0.05f, left + 0.1f);
        Assert.InRange(xs.Max(), right - 0.1f, right + 0.05f);
        Assert.InRange(highest - line, 0.2f, 0.26f);
    }

    [Fact]
    public void The_storm_runs_its_tree_round_and_rains_small_balls_in_the_middle_of_it()
    {
        using var run = new FieldRun();
        var boss = run.Boss(4, new Vector2(0, 5.8f), waves: []);
        boss.Spawner.EnemyList = [];
        var steps = Follow(run, boss, 22);
        Assert.Equal(["enter", "hover", "dash", "brood", "rain", "home", "enter", "hover"], steps.Take(8).Select(s => s.Node).ToArray());
        Assert.Equal(1, steps[4].Frames);
        Assert.Equal(1, steps[6].Frames);
        // The type filter keeps only the normal balls out of the scene's enemy list.
        var balls = run.Scene.EnemyList.Where(e => e.Type == EnemyType.Normal).ToList();
        Assert.InRange(balls.Count, 2, 4);
        Assert.All(balls, b => Assert.InRange(b.Health.HpMax, 4, 12));
        Assert.All(balls, b => Assert.Equal(1, b.Data.Level));
    }

    [Fact]
    public void The_sandworm_spits_balls_of_its_range_and_never_more_than_the_field_allows()
    {
        using var run = new FieldRun();
        var boss = run.Boss(5, new Vector2(0, 5.8f), waves: []);
        boss.Spawner.EnemyList = [];
        var tree = boss.Behaviour.BehaviourTree!;
        var spit = (EnemySpawnEnemyBehaviour)tree.Behaviours.Single(b => b.ID == "spit");
        // The cap is lowered before the first step, so it holds for the whole run and the upper
        // bound of two balls below tests it.
        spit.MaxExistNumber = 2;
        run.Host.StepSeconds(20);
        var balls = run.Scene.EnemyList.Where(e => e.Type == EnemyType.Normal).ToList();
        Assert.InRange(balls.Count, 1, 2);
        Assert.All(balls, b => Assert.InRange(b.Health.HpMax, 10, 30));
        Assert.All(balls, b => Assert.InRange(b.Data.Level, 1, 2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_boss_without_a_tree_sinks_at_its_speed_inside_the_walls(int kind)
    {
        using var run = new FieldRun();
        var boss = run.Boss(kind, new Vector2(0, 4), waves: []);
        boss.Spawner.EnemyList = [];
        // Guards the choice of kinds: the speed check means something only while no tree moves the
        // boss.
        Assert.Null(boss.Behaviour.BehaviourTree);
        run.Host.StepSeconds(0.5);
        // The height is measured after half a second, so the start of the boss's life stays out of
        // the sum. At a speed of 0.3 the two seconds that follow should lower it by 0.6.
        float y = boss.Transform.Position.Y;
        run.Host.StepSeconds(2);
        Assert.Equal(BossSetting.Ins.BossDict[kind].VerticleSpeed * 2, y - boss.Transform.Position.Y, 1);
        Assert.InRange(boss.Transform.Position.X, -FieldView.HalfWidth, FieldView.HalfWidth);
    }
}
