/*
 * Drives BehaviourTree with small logging nodes and reads the order of events from the log.
 * Starting a tree also starts its first node; an update then ticks the current node and, when that
 * completes, starts the next one in the same call. The log holds plain names for starts and dotted
 * names for the other events, which is how the tests tell them apart. The last two tests cover
 * BossEnemySpawner.Draw, which picks an entry by weight.
 */
using Dunevolt.Game;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>The tree runner: which node runs when, in list and in tree mode, looping or not.</summary>
public class BehaviourTreeTests
{
    /// <summary>A node that completes after a number of ticks and writes what happens to it into a log.</summary>
    sealed class Step(string name, List<string> log, int ticks = 1) : SequenceBehaviourBase
    {
        /// <summary>
        /// Ticks since the last start. Start sets it back to 0, so a looping tree gives the node
        /// its full length in later rounds too.
        /// </summary>
        int ticked;

        public override void Init()
        {
            base.Init();
            log.Add(name + ".init");
        }

        public override void Start()
        {
            base.Start();
            ticked = 0;
            log.Add(name);
        }

        public override void Update() => ticked++;

        public override bool CheckCoplete() => ticked >= ticks;

        public override void Finish()
        {
            base.Finish();
            log.Add(name + ".finish");
        }
    }

    /// <summary>
    /// Keeps the entries without a dot, which are the starts, so a node's name must not contain
    /// one.
    /// </summary>
    static List<string> Starts(List<string> log) => log.Where(e => !e.Contains('.')).ToList();

    [Theory]
    [InlineData(true, new[] { "a", "b", "c", "a", "b", "c", "a" })]
    [InlineData(false, new[] { "a", "b", "c" })]
    public void A_list_tree_runs_its_nodes_in_order_and_loops_only_when_asked(bool loop, string[] expected)
    {
        var log = new List<string>();
        var tree = new BehaviourTree { Mode = BehaviourTreeMode.Linear, Loop = loop, Behaviours = [new Step("a", log), new Step("b", log), new Step("c", log)] };
        tree.StartBehaviourTree(new object());
        // The start call begins "a", and an update finishes one node and begins the next, so six
        // updates log seven starts when looping. Without the loop the tree ends after the third,
        // and the other three do nothing.
        for (int i = 0; i < 6; i++)
            tree.Update();
        Assert.Equal(expected, Starts(log));
        Assert.Equal(loop ? BehaviourStatus.Run : BehaviourStatus.Finish, tree.Status);
        // Every node is readied once when the tree starts, never again on later rounds.
        Assert.Equal(3, log.Count(e => e.EndsWith(".init", StringComparison.Ordinal)));
        int count = log.Count;
        // One more update on a finished tree must leave the log as it is.
        tree.Update();
        if (!loop)
            Assert.Equal(count, log.Count);
    }

    [Fact]
    public void A_tree_walks_its_next_links_and_comes_back_to_the_root()
    {
        var log = new List<string>();
        var a = new Step("a", log);
        // One tick for "a" and two for "b" make a round of three updates, so six updates are two
        // full rounds and the start of a third.
        var b = new Step("b", log, ticks: 2);
        a.Next = b;
        var tree = new BehaviourTree { Mode = BehaviourTreeMode.Tree, Loop = true, Root = a };
        tree.StartBehaviourTree(new object());
        for (int i = 0; i < 6; i++)
            tree.Update();
        Assert.Equal(["a", "b", "a", "b", "a"], Starts(log));
        // In tree mode a node is readied only the first time it is started.
        Assert.Equal(1, log.Count(e => e == "a.init"));
    }

    [Fact]
    public void Branch_and_loop_nodes_pass_on_after_one_tick()
    {
        var log = new List<string>();
        var after = new Step("after", log);
        // The branch and the loop node take one update each, so "after" starts on the second. The
        // loop count of 5 doesn't hold the tree there or repeat what follows.
        var branch = new BranchBehaviourBase { Next = new LoopBehaviourBase { LoopCount = 5, Next = after } };
        var tree = new BehaviourTree { Mode = BehaviourTreeMode.Tree, Loop = false, Root = branch };
        tree.StartBehaviourTree(new object());
        tree.Update();
        tree.Update();
        Assert.Equal(["after"], Starts(log));
        Assert.Equal(BehaviourType.Loop, ((BehaviourBase)branch.Next).Type);
    }

    [Fact]
    public void Stopping_a_tree_in_the_middle_of_a_node_finishes_that_node_once()
    {
        var log = new List<string>();
        var tree = new BehaviourTree { Mode = BehaviourTreeMode.Linear, Behaviours = [new Step("a", log, ticks: 10)] };
        tree.StartBehaviourTree(new object());
        // One tick of the ten needed leaves the node running when the tree is stopped. The second
        // stop and the later update must not finish it again.
        tree.Update();
        tree.Stop();
        tree.Stop();
        tree.Update();
        Assert.Equal(1, log.Count(e => e == "a.finish"));
        Assert.Equal(BehaviourStatus.Wait, tree.Status);
        Assert.Null(tree.Current);
    }

    /// <summary>
    /// The weights add up to 0.3 and then 1, and the first entry whose sum reaches the draw is
    /// taken. A draw of exactly 0.3 still belongs to the first entry, 0.31 to the second.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.31f, 1)]
    [InlineData(1f, 1)]
    public void A_wave_is_drawn_by_the_running_sum_of_the_weights(float draw, int expected)
    {
        List<SpawnEnemyInfo> entries = [new() { Probability = 0.3f }, new() { Probability = 0.7f }];
        Assert.Same(entries[expected], BossEnemySpawner.Draw(entries, draw));
    }

    [Fact]
    public void Weights_below_the_draw_draw_nothing()
    {
        // The sums end at 0.4, below the draw of 0.5, so no entry is reached. An empty list gives
        // null even for a draw of 0.
        Assert.Null(BossEnemySpawner.Draw([new() { Probability = 0.2f }, new() { Probability = 0.2f }], 0.5f));
        Assert.Null(BossEnemySpawner.Draw([], 0));
    }
}
