/*
 * Checks the maths helpers: path search, pseudo-random rolls, identifiers, number shortening and
 * matrices. For the path search, Grid turns an array of walls into linked Cell objects, and
 * ShortestByBreadthFirst works out the true distance separately, so that AStar.Search can be
 * compared with it on generated grids. The roll tests fix the exact increments and bounds and then
 * check the long-run rate. The cells carry the search's working values, so each search gets a
 * newly built grid.
 */
using System.Numerics;

using CsCheck;

using Orvo.Maths;

namespace Orvo.Framework.Tests.Extra;

public sealed class MathsTests
{
    /// <summary>A cell of a grid; neighbours are the four cells beside it, each step costs 1.</summary>
    sealed class Cell(int x, int y, AStarItemType type) : IAStartItem
    {
        public readonly int X = x, Y = y;
        public Cell[,]? Grid;
        public int F { get; set; }
        public int G { get; set; }
        public int H { get; set; }
        public int PassCount { get; set; }
        public int PassLimit { get; set; } = 1;
        public IAStartItem? Parent { get; set; }

        /// <summary>
        /// Adds one step to the parent's stored cost, so Parent and its G must be set before this
        /// is called. A cell with no parent, or with itself as parent, costs 0.
        /// </summary>
        public int CalcG(IAStartItem start) => Parent is Cell p && p != this ? p.G + 1 : 0;

        /// <summary>
        /// The distance along the grid lines, for example 14 from (0, 0) to (7, 7). With four
        /// directions and a step cost of 1 it never exceeds the true remaining distance.
        /// </summary>
        public int CalcH(IAStartItem end) => Math.Abs(((Cell)end).X - X) + Math.Abs(((Cell)end).Y - Y);

        public int CalcF() => G + H;

        public AStarItemType GetAStarItemType() => type;

        /// <summary>
        /// Returns the cells inside the grid, two in a corner and four in the middle. Obstacles are
        /// included, so it is up to the search to skip them.
        /// </summary>
        public List<IAStartItem> GetNeighbors(IAStartItem? preview)
        {
            var list = new List<IAStartItem>();
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = X + dx, ny = Y + dy;
                if (nx >= 0 && ny >= 0 && nx < Grid!.GetLength(0) && ny < Grid.GetLength(1)) list.Add(Grid[nx, ny]);
            }
            return list;
        }
    }

    static (List<IAStartItem> Map, Cell Start, Cell End, bool[,] Walls) Grid(bool[] walls, int size)
    {
        var grid = new Cell[size, size];
        var blocked = new bool[size, size];
        for (var x = 0; x < size; x++)
            for (var y = 0; y < size; y++)
            {
                // The two corners are decided before the walls are looked at, so start and end
                // stay open whatever the array holds. Cell (x, y) reads index x * size + y.
                var type = (x, y) == (0, 0) ? AStarItemType.Start : (x, y) == (size - 1, size - 1) ? AStarItemType.End
                    : walls[x * size + y] ? AStarItemType.Obstacle : AStarItemType.Normal;
                blocked[x, y] = type == AStarItemType.Obstacle;
                grid[x, y] = new Cell(x, y, type);
            }
        // GetNeighbors looks cells up through this reference, so it must be set before the search
        // runs.
        foreach (var c in grid) c.Grid = grid;
        return ([.. grid.Cast<IAStartItem>()], grid[0, 0], grid[size - 1, size - 1], blocked);
    }

    /// <summary>
    /// Breadth-first search visits cells in order of distance, so the first distance stored for a
    /// cell is its shortest. Null marks a cell not reached, and null is also the result when the
    /// end is cut off.
    /// </summary>
    static int? ShortestByBreadthFirst(bool[,] walls)
    {
        var size = walls.GetLength(0);
        var dist = new int?[size, size];
        var queue = new Queue<(int, int)>();
        dist[0, 0] = 0;
        queue.Enqueue((0, 0));
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = x + dx, ny = y + dy;
                // The range checks come first, so the arrays are not indexed outside the grid.
                // Cells that already have a distance are skipped, which keeps each one from being
                // queued twice.
                if (nx < 0 || ny < 0 || nx >= size || ny >= size || walls[nx, ny] || dist[nx, ny] != null) continue;
                dist[nx, ny] = dist[x, y] + 1;
                queue.Enqueue((nx, ny));
            }
        }
        return dist[size - 1, size - 1];
    }

    [Fact]
    public void A_star_finds_a_walkable_path_exactly_when_a_breadth_first_search_does_on_generated_grids()
    {
        Gen.Bool.Array[64].Sample(walls =>
        {
            // Clears every third index, so 22 of the 64 cells are always open and more of the
            // grids have a path to check.
            for (var i = 0; i < walls.Length; i++) walls[i] &= i % 3 != 0;
            var (map, start, end, blocked) = Grid(walls, 8);
            var path = AStar.Search(map);
            var shortest = ShortestByBreadthFirst(blocked);
            Assert.Equal(shortest == null, path == null);
            if (path == null) return;
            Assert.Same(start, path[0]);
            Assert.Same(end, path[^1]);
            for (var i = 1; i < path.Count; i++)
            {
                var (a, b) = ((Cell)path[i - 1], (Cell)path[i]);
                Assert.Equal(1, Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y));
                Assert.NotEqual(AStarItemType.Obstacle, b.GetAStarItemType());
            }
            // The search stops as soon as the end enters the open list, so its path may be longer than the shortest.
            Assert.True(path.Count - 1 >= shortest!.Value);
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void A_start_walled_in_has_no_path()
    {
        var walls = new bool[25];
        // In a grid of five, index 1 is cell (0, 1) and index 5 is cell (1, 0), the only two
        // neighbours of the start.
        walls[1] = walls[5] = true;
        var (map, _, _, _) = Grid(walls, 5);
        Assert.Null(AStar.Search(map));
    }

    /// <summary>
    /// In each row the bound is the whole part of 1 / c: 1 / 0.3125 = 3.2 gives 3. The increments
    /// are exact binary fractions, so they can be compared without tolerance. Targets of 0 and
    /// below share the smallest increment.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.0859375f, 11)]
    [InlineData(0.5f, 0.3125f, 3)]
    [InlineData(0.7f, 0.8125f, 1)]
    [InlineData(0f, 0.0001220703125f, 8192)]
    [InlineData(-1f, 0.0001220703125f, 8192)]
    public void A_pseudo_random_roll_tunes_its_increment_and_bound_from_the_target(float target, float c, int kMax)
    {
        var prd = new PRD(target);
        Assert.Equal(c, (float)prd.C);
        Assert.Equal(kMax, (int)prd.KMax);
        Assert.Equal(1, (int)prd.K);
        Assert.Equal(c, prd.PK);
    }

    [Fact]
    public void A_target_above_one_behaves_as_one()
    {
        var above = new PRD(3f);
        var one = new PRD(1f);
        Assert.Equal(1f, (float)above.Probability);
        Assert.Equal(0f, (float)new PRD(-1f).Probability);
        Assert.Equal((float)one.C, (float)above.C);
        Assert.Equal((int)one.KMax, (int)above.KMax);
    }

    /// <summary>
    /// Each roll either succeeds and starts a new run, or fails and moves to the next roll of the run; reaching the bound
    /// starts a new run without a success. For 0.5 the chances run 0.3125, 0.625, 0.3125, ...; for 0.7 every roll has
    /// 0.8125. The long-run rate is then the chain's: 0.5 gives (0.3125 + 0.6875 × 0.625) / 1.6875 ≈ 0.4398.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0.3125f, 0.625f }, 0.4398)]
    [InlineData(0.7f, new[] { 0.8125f }, 0.8125)]
    public void A_run_of_failures_resets_at_the_bound(float target, float[] chances, double rate)
    {
        var prd = new PRD(target);
        var kMax = (int)prd.KMax;
        const int rolls = 200_000;
        var wins = 0;
        var failedAtBound = false;
        for (var i = 0; i < rolls; i++)
        {
            var k = (int)prd.K;
            Assert.InRange(k, 1, chances.Length);
            Assert.Equal(chances[k - 1], prd.PK);
            var won = prd.Check();
            if (won) wins++;
            // For 0.5 the bound is 3, so a failure on roll 2 already starts again, since 2 + 1 >=
            // 3. For 0.7 the bound is 1 and each roll is the first of a run.
            var expected = won || k + 1 >= kMax ? 1 : k + 1;
            failedAtBound |= !won && k == chances.Length;
            Assert.Equal(expected, (int)prd.K);
        }
        // Makes sure the reset at the bound really happened; otherwise the loop could pass on
        // successes alone.
        Assert.True(failedAtBound);
        // With 200,000 rolls the rate's standard deviation is about 0.001, so a tolerance of 0.01
        // leaves little room for a chance failure.
        Assert.InRange(wins / (double)rolls, rate - 0.01, rate + 0.01);
    }

    [Fact]
    public void The_series_rate_of_an_increment_uses_the_last_chance_as_it_stands()
    {
        // c = 0.75: 1 × 0.75 + 2 × (0.25 × 1.5) = 1.5, so the rate is 2/3.
        Assert.Equal(1f / 1.5f, PRD.CalcPFromC(0.75f), 6);
        // c = 0.5: 1 × 0.5 + 2 × (0.5 × 1) = 1.5.
        Assert.Equal(1f / 1.5f, PRD.CalcPFromC(0.5f), 6);
        Assert.Equal(0f, PRD.CalcPFromC(0f));
    }

    [Fact]
    public void Identifiers_stay_unique_and_increasing_across_threads_and_period_overflow()
    {
        // The clock stands still, so uniqueness cannot come from passing time: the creator must
        // cope with 4000 requests at a single instant.
        var creator = new IdCreator(5, 4, null) { UtcNow = () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) };
        var ids = new System.Collections.Concurrent.ConcurrentBag<long>();
        Parallel.For(0, 8, _ =>
        {
            for (var i = 0; i < 500; i++) ids.Add(creator.Create());
        });
        Assert.Equal(4000, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(id >= 0));

        // Order is checked on one thread, because the bag above does not keep the order in which
        // identifiers were made. Starting from -1 lets the first one be 0.
        var sequential = new IdCreator(7, 2, null) { UtcNow = () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) };
        var previous = -1L;
        for (var i = 0; i < 20; i++)
        {
            var id = sequential.Create();
            Assert.True(id > previous);
            previous = id;
        }
        // An instance number of 1025 comes back as 1, as a wrap at 1024 gives.
        Assert.Equal(1, new IdCreator(1025).InstanceID);
    }

    /// <summary>
    /// Digits are removed in groups of three and cut, not rounded: 1234567 becomes 1234 K although
    /// 567 would round up. With nothing removed the unit is empty but the space stays. The 32-digit
    /// number loses 27 digits and needs a unit of two letters.
    /// </summary>
    [Theory]
    [InlineData("1234567", false, 3, "1234 K")]
    [InlineData("1234567", true, 3, "1,234 K")]
    [InlineData("123456789", true, 3, "123 M")]
    [InlineData("1234", true, 3, "1,234 ")]
    [InlineData("1234567890", true, 4, "1,234 M")]
    [InlineData("12345678901234567890123456789012", true, 3, "12,345 KY")]
    [InlineData("12345678", false, 4, "12 M")]
    public void Long_digit_strings_shorten_with_unit_letters(string number, bool split, int keep, string expected) =>
        Assert.Equal(expected, BigNumber.Formart(number, split, keep));

    [Fact]
    public void Matrices_compose_like_their_transforms()
    {
        var turned = MathfMatrix.RotateZ(90) * new Vector3(1, 0, 0);
        Assert.Equal(0, turned.X, 5);
        Assert.Equal(1, turned.Y, 5);
        Assert.Equal(new Vector3(1, 2, 3), MathfMatrix.Translate(1, 2, 3) * Vector3.Zero);
        // The sine of so small an angle is not exactly zero, so this equality requires tiny values
        // to be treated as zero. It also shows that a new matrix is the identity.
        Assert.Equal(new MathfMatrix().m, MathfMatrix.RotateX(0.0000001f).m);
        var a = MathfMatrix.Translate(1, 0, 0);
        var b = MathfMatrix.Scale(2);
        var v = new Vector3(1, 1, 1);
        // The right-hand factor acts first: (1, 1, 1) is scaled to (2, 2, 2) and then moved to (3,
        // 2, 2). The opposite order would give (4, 2, 2).
        Assert.Equal(a * (b * v), (a * b) * v);
    }
}
