using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests;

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

    /// <summary>A rect with its centre at a design point (origin bottom left) when it sits on the canvas.</summary>
    public RectTransform Rect(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var obj = new SceneObject(name, rectTransform: true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent ?? Canvas.Transform, false);
        if (parent is null)
        {
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        }
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return rt;
    }

    public Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null) =>
        Rect(name, centre, size, parent).SceneObject.AddComponent<Image>();

    public void Dispose() => Host.Dispose();
}