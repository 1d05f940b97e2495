namespace SnackShop.Desktop.Rendering;

/// <summary>A rectangle of whole pixels inside an atlas page.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Overlaps(PixelRect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}

/// <summary>
/// Places rectangles on one page by the skyline rule: each goes where its bottom edge ends lowest,
/// leftmost on ties. Fast, and dense enough for art and glyphs added one at a time.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<(int X, int Y, int Width)> _skyline = [];

    public AtlasPacker(int width, int height, int padding = 2)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Padding = padding;
        _skyline.Add((0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Empty pixels kept between neighbours so that filtering never bleeds one into another.</summary>
    public int Padding { get; }

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> rectangle; false when the page is full.</summary>
    public bool TryPack(int width, int height, out PixelRect rect)
    {
        rect = default;
        if (width <= 0 || height <= 0) return false;
        int w = width + Padding, h = height + Padding;
        int bestIndex = -1, bestY = int.MaxValue, bestX = 0;
        for (int i = 0; i < _skyline.Count; i++)
        {
            if (!TryFit(i, w, h, out int y)) continue;
            if (y < bestY)
            {
                bestIndex = i;
                bestY = y;
                bestX = _skyline[i].X;
            }
        }
        if (bestIndex < 0) return false;
        AddLevel(bestIndex, bestX, bestY + h, w);
        rect = new PixelRect(bestX, bestY, width, height);
        return true;
    }

    private bool TryFit(int index, int w, int h, out int y)
    {
        int x = _skyline[index].X;
        y = 0;
        if (x + w > Width) return false;
        int remaining = w;
        for (int i = index; remaining > 0; i++)
        {
            if (i >= _skyline.Count) return false;
            y = Math.Max(y, _skyline[i].Y);
            if (y + h > Height) return false;
            remaining -= _skyline[i].Width;
        }
        return true;
    }

    private void AddLevel(int index, int x, int y, int w)
    {
        _skyline.Insert(index, (x, y, w));
        for (int i = index + 1; i < _skyline.Count; i++)
        {
            var node = _skyline[i];
            var prev = _skyline[i - 1];
            int prevRight = prev.X + prev.Width;
            if (node.X >= prevRight) break;
            int shrink = prevRight - node.X;
            if (node.Width <= shrink)
            {
                _skyline.RemoveAt(i);
                i--;
                continue;
            }
            _skyline[i] = (node.X + shrink, node.Y, node.Width - shrink);
            break;
        }
        for (int i = 0; i < _skyline.Count - 1; i++)
        {
            if (_skyline[i].Y != _skyline[i + 1].Y) continue;
            _skyline[i] = (_skyline[i].X, _skyline[i].Y, _skyline[i].Width + _skyline[i + 1].Width);
            _skyline.RemoveAt(i + 1);
            i--;
        }
    }
}