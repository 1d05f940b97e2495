/*
 * Generates random object graphs, serialises and reads back each one, and compares the copy with
 * the source node by node. Build turns generated data into linked nodes, and Walk then lists the
 * nodes of both graphs in the same fixed order. References are compared as positions in those
 * lists, because the objects themselves differ between source and copy.
 */
using System.Numerics;

using CsCheck;

using Orvo.Data.Binary;

namespace Orvo.Framework.Tests.Util;

/// <summary>Whatever graph the writer writes, the reader builds back with the same values and the same sharing.</summary>
public sealed class NrbfPropertyTests
{
    /// <summary>
    /// The children form a tree, while link may point to any node, so the two together produce
    /// shared nodes and cycles.
    /// </summary>
    public sealed class Node
    {
        public int id;
        public string? name;
        public double value;
        public BigInteger big;
        public List<Node> children = [];
        public Node? link;
        public Dictionary<string, long> counts = [];
        public int[] slots = [];
    }

    /// <summary>
    /// Node is the one type that has to be added; the lists, dictionary, array and BigInteger in
    /// its fields pass without an entry.
    /// </summary>
    private static readonly NrbfContract Contract = new NrbfContract().Add(typeof(Node));

    private static readonly Gen<(int Id, string? Name, double Value, long Big, int[] Slots, (string, long)[] Counts)> NodeData =
        Gen.Select(Gen.Int, Gen.String.Null(), Gen.Double, Gen.Long, Gen.Int.Array[0, 4], Gen.Select(Gen.String[0, 5], Gen.Long).Array[0, 3]);

    /// <summary>
    /// Both index arrays have twelve entries, the largest node count, so they can be indexed by any
    /// node position. A list holds at least one node, so a root exists, and -1 in the last array
    /// stands for no link.
    /// </summary>
    private static readonly Gen<(List<(int, string?, double, long, int[], (string, long)[])>, int[], int[])> Graphs =
        Gen.Select(NodeData.List[1, 12], Gen.Int[0, 100].Array[12], Gen.Int[-1, 100].Array[12]);

    /// <summary>
    /// Squaring a 64-bit number and multiplying by 7 takes big beyond 64 bits. Generated keys may
    /// repeat, and ToDictionary throws on duplicates, so they are made distinct first.
    /// </summary>
    private static List<Node> Build((List<(int Id, string? Name, double Value, long Big, int[] Slots, (string, long)[] Counts)> Data, int[] Parents, int[] Links) g)
    {
        var nodes = g.Data.Select(d => new Node
        {
            id = d.Id,
            name = d.Name,
            value = d.Value,
            big = new BigInteger(d.Big) * d.Big * 7,
            slots = d.Slots,
            counts = d.Counts.DistinctBy(c => c.Item1).ToDictionary(c => c.Item1, c => c.Item2),
        }).ToList();
        // The remainder by i is below i, so each parent precedes its child: for i = 3 a drawn 100
        // gives 100 % 3 = 1. All nodes are thus reachable from node 0, and children alone form no
        // cycle.
        for (var i = 1; i < nodes.Count; i++)
        {
            nodes[g.Parents[i] % i].children.Add(nodes[i]);
        }

        for (var i = 0; i < nodes.Count; i++)
        {
            if (g.Links[i] >= 0)
            {
                // The remainder here is by the full count, so a link may point forward, backward
                // or to the node itself.
                nodes[i].link = nodes[g.Links[i] % nodes.Count];
            }
        }

        return nodes;
    }

    /// <summary>
    /// Lists each reachable node once, in an order that depends only on the shape of the graph. An
    /// explicit stack does the work, and the identity set ends cycles.
    /// </summary>
    private static List<Node> Walk(Node root)
    {
        var order = new List<Node>();
        var seen = new HashSet<Node>(ReferenceEqualityComparer.Instance);
        var stack = new Stack<Node>([root]);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            if (!seen.Add(n))
            {
                continue;
            }

            order.Add(n);
            if (n.link is not null)
            {
                stack.Push(n.link);
            }

            // Pushing in reverse makes the first child pop first; the link was pushed earlier and
            // so is followed after the children.
            for (var i = n.children.Count - 1; i >= 0; i--)
            {
                stack.Push(n.children[i]);
            }
        }

        return order;
    }

    [Fact]
    public void Graphs_read_back_with_their_values_and_their_sharing()
    {
        Graphs.Sample(g =>
        {
            var root = Build(g)[0];
            var copy = NrbfReader.Read<Node>(NrbfWriter.ToBytes(root, Contract), Contract);
            var before = Walk(root);
            var after = Walk(copy);
            Assert.Equal(before.Count, after.Count);
            var index = new Dictionary<Node, int>(ReferenceEqualityComparer.Instance);
            for (var i = 0; i < before.Count; i++)
            {
                index[before[i]] = i;
            }

            for (var i = 0; i < before.Count; i++)
            {
                var (b, a) = (before[i], after[i]);
                // Tuples compare with Equals, under which NaN equals NaN.
                Assert.Equal((b.id, b.name, b.value, b.big), (a.id, a.name, a.value, a.big));
                Assert.Equal(b.slots, a.slots);
                Assert.Equal(b.counts, a.counts);
                // Equal positions prove equal sharing. A node that was read back as two objects
                // would lengthen the second walk or shift a position, and -1 stands for a null
                // link.
                Assert.Equal(b.link is null ? -1 : index[b.link], a.link is null ? -1 : after.IndexOf(a.link));
                Assert.Equal(b.children.Select(c => index[c]), a.children.Select(c => after.IndexOf(c)));
            }
        }, iter: 300);
    }
}
