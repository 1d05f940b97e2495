namespace Orvo.Maths;

public enum AStarItemType
{
    Start = 0,
    End = 1,
    Normal = 2,
    Obstacle = 3,
}

/// <summary>A node of a graph the A* search walks; the node computes its own costs and neighbours.</summary>
public interface IAStartItem
{
    int F { get; set; }

    int G { get; set; }

    int H { get; set; }

    /// <summary>How often the node was taken from the open list in this search.</summary>
    int PassCount { get; set; }

    /// <summary>How often the node may be taken; 1 for a classic search.</summary>
    int PassLimit { get; set; }

    int CalcG(IAStartItem start);

    int CalcH(IAStartItem end);

    int CalcF();

    AStarItemType GetAStarItemType();

    IAStartItem? Parent { get; set; }

    /// <summary>The node's neighbours; <paramref name="preview"/> is the node most recently added to the open list.</summary>
    List<IAStartItem> GetNeighbors(IAStartItem? preview);
}

/// <summary>An A* search over nodes that may be taken from the open list more than once (up to their pass limit).</summary>
public static class AStar
{
    public static List<IAStartItem> Map { get; private set; } = [];

    public static List<IAStartItem> OpenList { get; private set; } = [];

    public static List<IAStartItem> CloseList { get; private set; } = [];

    public static IAStartItem? Start { get; private set; }

    public static IAStartItem? End { get; private set; }

    static readonly Comparison<IAStartItem> ByF = static (a, b) => a.F.CompareTo(b.F);

    /// <summary>Searches from the map's first start node to its first end node; null when the map has neither.</summary>
    public static List<IAStartItem>? Search(List<IAStartItem> map)
    {
        var start = map.Find(n => n.GetAStarItemType() == AStarItemType.Start);
        var end = map.Find(n => n.GetAStarItemType() == AStarItemType.End);
        return start == null || end == null ? null : Search(map, start, end);
    }

    /// <summary>The path from start to end, both included, or null when there is none.</summary>
    public static List<IAStartItem>? Search(List<IAStartItem> map, IAStartItem start, IAStartItem end)
    {
        Map = map;
        Start = start;
        End = end;
        OpenList = [];
        CloseList = [];
        foreach (var node in map)
        {
            node.Parent = null;
            node.G = node.H = node.F = 0;
            node.PassCount = 0;
        }
        if (SearchPath() == null) return null;

        var path = new List<IAStartItem>();
        var walk = end;
        while (walk.Parent != null)
        {
            path.Insert(0, walk);
            walk = walk.Parent;
        }
        path.Insert(0, start);
        return path;
    }

    public static IAStartItem? SearchPath()
    {
        var start = Start!;
        var end = End!;
        OpenList.Add(start);
        IAStartItem? preview = null;
        while (OpenList.Count > 0)
        {
            OpenList.Sort(ByF);
            var current = OpenList[0];
            current.PassCount++;
            if (current.PassCount >= current.PassLimit) OpenList.RemoveAt(0);
            if (!CloseList.Contains(current)) CloseList.Add(current);

            foreach (var n in current.GetNeighbors(preview))
            {
                if (n.GetAStarItemType() == AStarItemType.Obstacle) continue;
                if (CloseList.Contains(n) && n.PassCount >= n.PassLimit) continue;
                if (OpenList.Contains(n))
                {
                    var g = n.CalcG(start);
                    if (g < n.G)
                    {
                        n.Parent = current;
                        n.G = g;
                        n.F = n.CalcF();
                    }
                    continue;
                }
                OpenList.Add(n);
                n.Parent = current;
                n.G = n.CalcG(start);
                n.H = n.CalcH(end);
                n.F = n.CalcF();
                preview = n;
            }
            if (OpenList.Contains(end)) return end;
        }
        return null;
    }
}