using SnackShop.Engine;

/// <summary>Shows a left and a right arrow while more items of a looping list lie beyond its window.</summary>
public class ScrollLoopArrow : Behaviour
{
    public ScrollLoop? scrollLoop;
    public SceneObject? left;
    public SceneObject? right;

    private int start_index = -1;
    private int end_index = -1;

    protected override void OnUpdate()
    {
        if (scrollLoop is null || scrollLoop.ItemCount < 1)
        {
            return;
        }
        var start = scrollLoop.StartIndex;
        if (start_index != start)
        {
            start_index = start;
            left?.SetActive(start >= 1);
        }
        var end = start + scrollLoop.OneLineCacheCount - 1;
        if (end_index != end)
        {
            end_index = end;
            right?.SetActive(end < scrollLoop.ItemCount);
        }
    }
}