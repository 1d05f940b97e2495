namespace LinkGame;

/// <summary>A cell of the link board; X grows to the right, Y downwards.</summary>
public readonly record struct Point(int X, int Y)
{
    public static readonly Point Null = new(-1, -1);

    public bool IsNull() => X < 0 && Y < 0;

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0},{1})", X, Y);
}

/// <summary>One straight segment of a link path.</summary>
public readonly record struct Line
{
    public Line(Point a, Point b)
    {
        this.a = a;
        this.b = b;
        direct = a.X != b.X ? 1 : 0;
    }

    public readonly Point a;
    public readonly Point b;

    /// <summary>1 when the segment runs along X, else 0.</summary>
    public readonly int direct;
}

/// <summary>
/// The link board's grid and its path rule: two equal tiles join along at most three straight segments over empty
/// cells. The playing field is the inner block; the outer ring is always empty, so paths may run round the tiles.
/// </summary>
public sealed class LinkHelper
{
    public int[,] LinkBoard = new int[10, 10];

    public int Row = 10;

    public int Col = 10;

    readonly Random random = new(Orvo.Util.RandUtil.RandInt(0, int.MaxValue));

    public LinkHelper() { }

    /// <summary>A helper with a fixed shuffle seed, for tests.</summary>
    public LinkHelper(int seed) => random = new Random(seed);

    int At(Point p) => LinkBoard[p.X, p.Y];

    bool Empty(Point p) => LinkBoard[p.X, p.Y] == 0;

    public List<Line>? LinkLine(Point first, Point second) => checkLink(first, second);

    /// <summary>The path that joins a and b, or null.</summary>
    public List<Line>? checkLink(Point a, Point b)
    {
        if (a == b || At(a) != At(b)) return null;
        if (a.X == b.X && CheckVertical(new Point(b.X, a.Y), b)) return [new Line(new Point(b.X, a.Y), b)];
        if (a.Y == b.Y && CheckHorizonal(a, b)) return [new Line(a, b)];
        return oneCorner(a, b) ?? twoCorner(a, b);
    }

    /// <summary>Every cell of a's column strictly between a and b is empty; false when they are the same cell.</summary>
    public bool CheckVertical(Point a, Point b)
    {
        if (a == b) return false;
        var (from, to) = a.Y < b.Y ? (a.Y, b.Y) : (b.Y, a.Y);
        for (var y = from + 1; y < to; y++)
            if (LinkBoard[a.X, y] != 0) return false;
        return true;
    }

    /// <summary>Every cell of a's row strictly between a and b is empty; false when they are the same cell.</summary>
    public bool CheckHorizonal(Point a, Point b)
    {
        if (a == b) return false;
        var (from, to) = a.X < b.X ? (a.X, b.X) : (b.X, a.X);
        for (var x = from + 1; x < to; x++)
            if (LinkBoard[x, a.Y] != 0) return false;
        return true;
    }

    public List<Line>? oneCorner(Point a, Point b)
    {
        var c = new Point(b.X, a.Y);
        if (Empty(c) && CheckVertical(b, c) && CheckHorizonal(a, c)) return [new Line(a, c), new Line(c, b)];
        c = new Point(a.X, b.Y);
        if (Empty(c) && CheckVertical(a, c) && CheckHorizonal(b, c)) return [new Line(a, c), new Line(c, b)];
        return null;
    }

    /// <summary>The rows and columns that could carry the middle segment of a two-turn path, nearest first.</summary>
    public List<Line> scan(Point a, Point b)
    {
        var lines = new List<Line>();
        void Row(int y)
        {
            var s = new Point(a.X, y);
            var e = new Point(b.X, y);
            if (Empty(s) && Empty(e) && CheckHorizonal(s, e)) lines.Add(new Line(s, e));
        }
        void Column(int x)
        {
            var s = new Point(x, a.Y);
            var e = new Point(x, b.Y);
            if (Empty(s) && Empty(e) && CheckVertical(s, e)) lines.Add(new Line(s, e));
        }
        for (var y = a.Y; y >= 0; y--) Row(y);
        for (var y = a.Y; y < Col; y++) Row(y);
        for (var x = a.X; x >= 0; x--) Column(x);
        for (var x = a.X; x < this.Row; x++) Column(x);
        return lines;
    }

    public List<Line>? twoCorner(Point a, Point b)
    {
        foreach (var middle in scan(a, b))
        {
            var legs = middle.direct == 1
                ? CheckVertical(a, middle.a) && CheckVertical(b, middle.b)
                : CheckHorizonal(a, middle.a) && CheckHorizonal(b, middle.b);
            if (legs) return [new Line(a, middle.a), middle, new Line(middle.b, b)];
        }
        return null;
    }

    /// <summary>The path of the first joinable pair on the inner field, or null.</summary>
    public List<Line>? CheckIsAnyLink()
    {
        var groups = new Dictionary<int, List<Point>>();
        var order = new List<int>();
        for (var x = 1; x <= Row - 2; x++)
            for (var y = 1; y <= Col - 2; y++)
            {
                var v = LinkBoard[x, y];
                if (!groups.TryGetValue(v, out var cells))
                {
                    groups[v] = cells = [];
                    order.Add(v);
                }
                cells.Add(new Point(x, y));
            }
        foreach (var value in order)
        {
            if (value == 0) continue;
            var path = CheckIsAnyLink(groups[value]);
            if (path != null) return path;
        }
        return null;
    }

    /// <summary>The first joinable pair within one list of cells.</summary>
    public List<Line>? CheckIsAnyLink(List<Point> list)
    {
        for (var i = 0; i < list.Count; i++)
            for (var k = i + 1; k < list.Count; k++)
                if (checkLink(list[i], list[k]) is { } path) return path;
        return null;
    }

    /// <summary>Swaps every tile with a randomly drawn cell of the inner field.</summary>
    public void RandomPos()
    {
        for (var x = 1; x <= Row - 2; x++)
            for (var y = 1; y <= Col - 2; y++)
            {
                if (LinkBoard[x, y] == 0) continue;
                var tx = random.Next(1, Row - 1);
                var ty = random.Next(1, Col - 1);
                (LinkBoard[x, y], LinkBoard[tx, ty]) = (LinkBoard[tx, ty], LinkBoard[x, y]);
            }
    }

    public int GetLeftCount()
    {
        var count = 0;
        for (var x = 1; x <= Row - 2; x++)
            for (var y = 1; y <= Col - 2; y++)
                if (LinkBoard[x, y] > 0) count++;
        return count;
    }

    public List<int> GetAllPoint()
    {
        var values = new List<int>();
        for (var x = 1; x <= Row - 2; x++)
            for (var y = 1; y <= Col - 2; y++)
                if (LinkBoard[x, y] > 0) values.Add(LinkBoard[x, y]);
        return values;
    }

    public bool IsChecked(Point p) => p.X != -1 && p.Y != -1;
}