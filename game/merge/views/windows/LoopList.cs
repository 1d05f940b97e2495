using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// Builds the game's scrolling lists: a clipped viewport that drags and takes the wheel, its content, and either the
/// library's looping list over it (long lists of rows refilled by a callback) or nothing more (short, fixed panels).
/// </summary>
public static class LoopList
{
    /// <summary>A vertical looping list in a viewport centred at (x, y) from the parent's top-left corner.</summary>
    public static ScrollLoop Build(Transform parent, string name, float x, float y, float w, float h)
    {
        var scroll = Viewport(parent, name, x, y, w, h);
        var loop = scroll.SceneObject.AddComponent<ScrollLoop>();
        loop.scrollRect = scroll;
        loop.gridRect = scroll.Content;
        loop.axis = RectAxis.Vertical;
        return loop;
    }

    /// <summary>
    /// A sideways looping list in a viewport centred at (x, y): its content runs from the left edge along the middle,
    /// and springs back inside its ends after a jump that centres an entry near one of them.
    /// </summary>
    public static ScrollLoop BuildRow(Transform parent, string name, float x, float y, float w, float h)
    {
        var scroll = Viewport(parent, name, x, y, w, h);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Movement = ScrollView.MovementType.Elastic;
        var content = scroll.Content!;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(0, h);
        content.AnchoredPosition = Vector2.Zero;
        var loop = scroll.SceneObject.AddComponent<ScrollLoop>();
        loop.scrollRect = scroll;
        loop.gridRect = content;
        loop.axis = RectAxis.Horizontal;
        return loop;
    }

    /// <summary>
    /// A clipped, vertically dragged viewport whose content hangs from its top edge; rows placed in the content
    /// from its top-left corner (as <see cref="Ui.Node"/> places them) scroll with it. Set the content's height.
    /// </summary>
    public static ScrollView Viewport(Transform parent, string name, float x, float y, float w, float h)
    {
        var viewport = Ui.Image(parent, name, "Art/UI/white", x, y, w, h, raycast: true);
        viewport.Color = new Color(1, 1, 1, 0.01f);
        viewport.SceneObject.AddComponent<RectMask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Movement = ScrollView.MovementType.Clamped;
        var content = new SceneObject("Content", true).RectTransform!;
        content.SetParent(viewport.Transform, false);
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(w, 0);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// A row template of <paramref name="w"/> × <paramref name="h"/>, kept hidden under <paramref name="parent"/>: the
    /// list copies it into its content, placing each copy by its left edge and middle.
    /// </summary>
    public static SceneObject Template(Transform parent, string name, float w, float h)
    {
        var row = Ui.Node(parent, name, 0, 0, w, h);
        row.RectTransform!.Pivot = new Vector2(0, 0.5f);
        row.SetActive(false);
        return row;
    }

    /// <summary>Stops a viewport's motion and brings its content back to the top.</summary>
    public static void ToTop(ScrollView scroll)
    {
        scroll.StopMovement();
        if (scroll.Content is { } content)
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
    }

    /// <summary>Scrolls entry <paramref name="index"/> into view and gives the row object that shows it.</summary>
    public static SceneObject? ShowEntry(ScrollLoop loop, int index)
    {
        loop.SetIndex(index);
        if (loop.gridRect is not { } grid)
            return null;
        string name = "item" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < grid.ChildCount; i++)
            if (grid.GetChild(i).SceneObject is { ActiveSelf: true } row && row.Name == name)
                return row;
        return null;
    }
}