/*
 * Keeps the puzzle's levels in an integer grid and shows them on sixteen tile objects. The grid is
 * six by six: the inner four by four cells hold tiles and the outer ring is dealt as zero. A new
 * board is dealt, then placed, then shown, in that order, because the index and position maths
 * read the grid size that the deal sets. A tile keeps its cell for the whole game, so merges and
 * reshuffles change levels and visibility, not places. Link searches and shuffles go to the helper
 * that owns the grid.
 */
using System.Numerics;

using LinkGame;

using SnackShop.Engine;

/// <summary>The link board on screen: deals the tiles, keeps the sixteen tile objects in step with the grid and maps cells to positions.</summary>
public class LinkBoard : GameBehaviour
{
    /// <summary>
    /// Tiles per side; the deal adds one empty cell at each edge, so the grid is 4 + 2 = 6 cells
    /// wide.
    /// </summary>
    const int InnerSize = 4;

    /// <summary>Distance between cell centres along X and Y.</summary>
    public Vector2 spacing = new(130, 130);

    /// <summary>The grid's centre.</summary>
    public Vector2 offset;

    /// <summary>The parent of the sixteen tile objects.</summary>
    public Transform? root;

    /// <summary>The deal table: a minimum level and the sixteen level offsets of a deal; each set merges down to one tile.</summary>
    public readonly Dictionary<int, int[]> map = new()
    {
        [7] = [-6, -6, -6, -6, -6, -6, -6, -6, -5, -5, -5, -5, -4, -4, -3, -1],
        [8] = [-7, -7, -7, -7, -6, -6, -5, -5, -5, -5, -5, -5, -3, -3, -2, -2],
        [9] = [-8, -8, -8, -8, -6, -6, -6, -6, -6, -6, -6, -4, -4, -3, -3, -1],
    };

    public LinkHelper linkHelper = new();

    /// <summary>
    /// Filled in child order, so items[i] is the tile of the cell that GetPointByIndex(i) returns.
    /// </summary>
    readonly List<LinkItem> items = [];

    public void InitBoard(int level)
    {
        RandomInit(level);
        InitItemsPos();
        UpdateItems();
    }

    /// <summary>
    /// Only inner cells are written: index 0 goes to (1, 1) and index 15 to (4, 4), and the new
    /// array leaves the ring at zero.
    /// </summary>
    public void RandomInit(int level)
    {
        var group = GetRandomGroup(level);
        linkHelper.Row = linkHelper.Col = InnerSize + 2;
        linkHelper.LinkBoard = new int[linkHelper.Row, linkHelper.Col];
        for (var i = 0; i < group.Count; i++)
        {
            var p = GetPointByIndex(i);
            linkHelper.LinkBoard[p.X, p.Y] = group[i];
        }
    }

    /// <summary>The sixteen tile levels of a deal at <paramref name="level"/>, in random order.</summary>
    public List<int> GetRandomGroup(int level)
    {
        // A deal qualifies when its key is not above the level, which keeps every tile at 1 or
        // more: at level 7 the lowest is 7 - 6 = 1. A level below 7 leaves no key to pick, so
        // callers must pass at least 7.
        var keys = map.Keys.Where(k => k <= level).ToList();
        var offsets = map[GetRandomItem(keys)].ToList();
        var result = new List<int>(offsets.Count);
        // Drawing without putting back keeps the exact counts of the deal, on which merging down
        // to one tile depends.
        while (offsets.Count > 0)
        {
            var at = EngineRandom.Range(0, offsets.Count);
            result.Add(level + offsets[at]);
            offsets.RemoveAt(at);
        }
        return result;
    }

    public static T GetRandomItem<T>(List<T> list) => list[EngineRandom.Range(0, list.Count)];

    public void InitItemsPos()
    {
        if (root == null) return;
        root.UpdateChild(InnerSize * InnerSize, (_, _) => { });
        items.Clear();
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            var position = GetPositionByPoint(GetPointByIndex(i));
            if (child is RectTransform rect) rect.AnchoredPosition = new Vector2(position.X, position.Y);
            else child.LocalPosition = position;
            items.Add(child.SceneObject.GetComponent<LinkItem>()!);
        }
    }

    /// <summary>
    /// Zero in the grid hides a tile. Tiles that stay lose their selection mark, so a caller that
    /// remembers a selected tile must forget it as well.
    /// </summary>
    public void UpdateItems()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var point = GetPointByIndex(i);
            var value = linkHelper.LinkBoard[point.X, point.Y];
            if (value <= 0)
            {
                item.SceneObject.SetActive(false);
                continue;
            }
            item.SetLevel(value);
            item.SetPoint(point);
            item.SetSelect(false);
            item.SceneObject.SetActive(true);
        }
    }

    public void RandomPos()
    {
        linkHelper.RandomPos();
        UpdateItems();
    }

    public void ClearBoard()
    {
        linkHelper.LinkBoard = new int[linkHelper.Row, linkHelper.Col];
        if (root == null) return;
        for (var i = root.ChildCount - 1; i >= 0; i--) root.GetChild(i).SceneObject.SetActive(false);
    }

    public List<Line>? Link(LinkItem a, LinkItem b) => linkHelper.checkLink(a.point, b.point);

    /// <summary>
    /// Grid and tile rise together, because link searches use the grid while taps compare the
    /// tile's own level.
    /// </summary>
    public void LevelUp(LinkItem item)
    {
        linkHelper.LinkBoard[item.point.X, item.point.Y]++;
        item.LevelUp();
    }

    public void RemoveItem(LinkItem item)
    {
        linkHelper.LinkBoard[item.point.X, item.point.Y] = 0;
        item.SceneObject.SetActive(false);
    }

    public bool IsWin() => linkHelper.GetLeftCount() == 1;

    public List<Line>? CheckIsAnyLink() => linkHelper.CheckIsAnyLink();

    public LinkItem? GetItemByPoint(Point point)
    {
        var index = GetIndexByPoint(point);
        Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "GetItemByPoint:{0} index:{1}", point, index));
        return index >= 0 && index < items.Count ? items[index] : null;
    }

    /// <summary>
    /// Centres the grid on offset, with Y falling as the row index grows. With a spacing of 130 and
    /// no offset, (1, 1) gives (-195, 195) and (4, 4) gives (195, -195).
    /// </summary>
    public Vector3 GetPositionByPoint(Point point) => new(
        (point.X - (linkHelper.Row * 0.5f)) * spacing.X + (spacing.X * 0.5f) + offset.X,
        offset.Y + (spacing.Y * ((linkHelper.Col * 0.5f) - point.Y)) - (spacing.Y * 0.5f),
        0);

    public Point GetPointByIndex(int index) => new((index % (linkHelper.Row - 2)) + 1, (index / (linkHelper.Row - 2)) + 1);

    /// <summary>
    /// Inverse of GetPointByIndex for inner cells: (3, 2) gives 3 + 4 - 1 = 6. A ring cell can
    /// produce another tile's index, so pass inner cells only.
    /// </summary>
    public int GetIndexByPoint(Point point) => point.X + ((point.Y - 1) * (linkHelper.Row - 2)) - 1;
}
