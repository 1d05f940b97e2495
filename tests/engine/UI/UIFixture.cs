using System.Numerics;

using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

/// <summary>A headless run with a screen canvas at the design size, and helpers to build UI on it.</summary>
internal sealed class UIFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public Canvas Canvas { get; }

    public UIFixture()
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        Canvas = root.AddComponent<Canvas>();
        Host.StepFrame();
    }

    /// <summary>An image with its centre at a design point (origin bottom left), of a given size.</summary>
    public Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var obj = new SceneObject(name, rectTransform: true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent ?? Canvas.Transform, false);
        if (parent is null)
        {
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.AnchoredPosition = centre;
        }
        else
        {
            rt.AnchoredPosition = centre;
        }
        rt.SizeDelta = size;
        return obj.AddComponent<Image>();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes down every pointer event its object receives.</summary>
internal sealed class Recorder : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly List<string> Log = [];

    private void Note(string what) => Log.Add($"{Name}:{what}");

    public void OnPointerClick(PointerEventData e) => Note("click");
    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnBeginDrag(PointerEventData e) => Note("begin");
    public void OnDrag(PointerEventData e) => Note("drag");
    public void OnEndDrag(PointerEventData e) => Note("end");
    public void OnDrop(PointerEventData e) => Note("drop");
    public void OnScroll(PointerEventData e) => Note("scroll");
    public void OnPointerEnter(PointerEventData e) => Note("enter");
    public void OnPointerExit(PointerEventData e) => Note("exit");
}