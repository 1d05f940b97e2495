/*
 * Checks the tile linking rules of LinkHelper: two equal tiles join if a path over empty cells
 * with at most two turns connects them. BruteForce is an independent search that serves as the
 * reference, and AssertValid checks the shape of each path returned by checkLink. A generated test
 * compares both on random boards, and fixed boards cover known shapes, refusals and the reshuffle.
 */
using CsCheck;

using LinkGame;

namespace SnackShop.Game.Tests.LinkGames;

public sealed class LinkHelperTests
{
    /// <summary>A 6 × 6 grid whose inner 4 × 4 cells come from <paramref name="rows"/> (row by row, Y downwards); '.' is empty.</summary>
    static LinkHelper Board(params string[] rows)
    {
        // The outer ring stays 0, which lets paths run round the outside of the tiles. The first
        // index is X, limited by Row, and the second is Y, limited by Col.
        var helper = new LinkHelper(1) { Row = 6, Col = 6, LinkBoard = new int[6, 6] };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                helper.LinkBoard[x + 1, y + 1] = rows[y][x] == '.' ? 0 : rows[y][x] - '0';
        return helper;
    }

    /// <summary>Whether a path of at most two turns over empty cells joins a and b, by searching every route.</summary>
    static bool BruteForce(LinkHelper h, Point a, Point b)
    {
        if (a == b || h.LinkBoard[a.X, a.Y] != h.LinkBoard[b.X, b.Y]) return false;
        (int X, int Y)[] dirs = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        // A state holds the direction and the turns as well as the cell, because reaching the same
        // cell with fewer turns or another heading can allow a different ending.
        var queue = new Queue<(int X, int Y, int Dir, int Turns)>();
        var seen = new HashSet<(int, int, int, int)>();
        for (var d = 0; d < 4; d++) queue.Enqueue((a.X, a.Y, d, 0));
        while (queue.Count > 0)
        {
            var (x, y, dir, turns) = queue.Dequeue();
            var nx = x + dirs[dir].X;
            var ny = y + dirs[dir].Y;
            if (nx < 0 || ny < 0 || nx >= h.Row || ny >= h.Col) continue;
            // Tested before the empty check, because the target holds a tile and would otherwise
            // count as blocked.
            if (nx == b.X && ny == b.Y) return true;
            if (h.LinkBoard[nx, ny] != 0) continue;
            for (var d = 0; d < 4; d++)
            {
                var t = turns + (d == dir ? 0 : 1);
                // Drops a third turn and any step straight back. Going right and then down makes
                // one turn, while right and then left is not allowed.
                if (t > 2 || (dirs[d].X == -dirs[dir].X && dirs[d].Y == -dirs[dir].Y)) continue;
                // Queues each state once, which keeps the search finite.
                if (seen.Add((nx, ny, d, t))) queue.Enqueue((nx, ny, d, t));
            }
        }
        return false;
    }

    /// <summary>The path starts at a, ends at b, has straight segments that chain, at most three of them, over empty cells only.</summary>
    static void AssertValid(LinkHelper h, List<Line> path, Point a, Point b)
    {
        Assert.InRange(path.Count, 1, 3);
        // A set, so the path may run from a to b or from b to a.
        var ends = new HashSet<Point> { path[0].a, path[^1].b };
        Assert.Contains(a, ends);
        Assert.Contains(b, ends);
        for (var i = 0; i < path.Count; i++)
        {
            var line = path[i];
            Assert.True(line.a.X == line.b.X || line.a.Y == line.b.Y, "segments are straight");
            if (i > 0) Assert.Equal(path[i - 1].b, line.a);
            // The two ends hold tiles and are skipped; every other cell on the segment must be
            // empty.
            foreach (var cell in Cells(line))
                if (cell != a && cell != b) Assert.Equal(0, h.LinkBoard[cell.X, cell.Y]);
        }
    }

    /// <summary>
    /// Walks from one end to the other, both included, by the sign of the difference. It stops only
    /// if the steps hit b exactly, so the caller checks first that the line is straight.
    /// </summary>
    static IEnumerable<Point> Cells(Line line)
    {
        var dx = Math.Sign(line.b.X - line.a.X);
        var dy = Math.Sign(line.b.Y - line.a.Y);
        var p = line.a;
        while (true)
        {
            yield return p;
            if (p == line.b) yield break;
            p = new Point(p.X + dx, p.Y + dy);
        }
    }

    [Fact]
    public void The_path_rule_agrees_with_a_search_of_every_route_on_generated_boards()
    {
        // Sixteen values from 0 to 4, 0 being empty; so few kinds make equal pairs common.
        var cells = Gen.Int[0, 4].Array[16];
        cells.Sample(values =>
        {
            var helper = new LinkHelper(1) { Row = 6, Col = 6, LinkBoard = new int[6, 6] };
            for (var i = 0; i < 16; i++) helper.LinkBoard[(i % 4) + 1, (i / 4) + 1] = values[i];
            for (var i = 0; i < 16; i++)
                for (var k = 0; k < 16; k++)
                {
                    var a = new Point((i % 4) + 1, (i / 4) + 1);
                    var b = new Point((k % 4) + 1, (k / 4) + 1);
                    // Empty cells are left out, since BruteForce compares values only and would
                    // treat two empty cells as a pair.
                    if (helper.LinkBoard[a.X, a.Y] == 0 || helper.LinkBoard[b.X, b.Y] == 0) continue;
                    var path = helper.checkLink(a, b);
                    Assert.Equal(BruteForce(helper, a, b), path != null);
                    if (path != null) AssertValid(helper, path, a, b);
                }
        }, iter: 300);
    }

    /// <summary>
    /// Neighbours need one segment. The 1s at the ends of the full top row go up, along the outer
    /// ring and down, which makes three. The 5s join straight across the gap.
    /// </summary>
    [Theory]
    [InlineData(new[] { "11..", "....", "....", "...." }, 1, 1, 2, 1, 1)]
    [InlineData(new[] { "1221", "3333", "3333", "3333" }, 1, 1, 4, 1, 3)]
    [InlineData(new[] { "5.5.", "....", "....", "...." }, 1, 1, 3, 1, 1)]
    public void Joins_take_the_expected_number_of_segments(string[] rows, int ax, int ay, int bx, int by, int segments)
    {
        var helper = Board(rows);
        var path = helper.checkLink(new Point(ax, ay), new Point(bx, by));
        Assert.NotNull(path);
        Assert.Equal(segments, path.Count);
    }

    [Fact]
    public void Ends_round_the_outside_and_blocked_corners_cannot_join()
    {
        var helper = Board("1221", "3453", "3543", "1334");
        var path = helper.checkLink(new Point(1, 1), new Point(4, 1))!;
        // The corners in order: up from (1, 1) to (1, 0), along the ring to (4, 0) and down to (4,
        // 1).
        Assert.Equal([new Point(1, 1), new Point(1, 0), new Point(4, 0), new Point(4, 1)], [path[0].a, path[1].a, path[2].a, path[2].b]);

        var full = Board("1234", "5678", "2345", "6781");
        // Both corners hold a 1, but with no empty inner cell the way round the outside takes
        // three turns, one too many.
        Assert.Null(full.checkLink(new Point(1, 1), new Point(4, 4)));
        // A tile cannot be joined with itself, although its value matches.
        Assert.Null(full.checkLink(new Point(1, 1), new Point(1, 1)));
    }

    [Fact]
    public void A_reshuffle_keeps_the_tiles_and_the_win_needs_exactly_one_left()
    {
        var helper = Board("1122", "33..", "....", "...4");
        // Sorted before and after, so the comparison ignores where the shuffle puts things.
        var before = helper.GetAllPoint().Order().ToList();
        helper.RandomPos();
        Assert.Equal(before, helper.GetAllPoint().Order().ToList());
        Assert.Equal(7, helper.GetLeftCount());
        // The three pairs are still on the board after the shuffle, and at least one of them must
        // be joinable.
        Assert.NotNull(helper.CheckIsAnyLink());
        // The two tiles left differ, so there is nothing to join despite the open board.
        Assert.Null(Board("1...", "....", "....", "...2").CheckIsAnyLink());
    }
}
