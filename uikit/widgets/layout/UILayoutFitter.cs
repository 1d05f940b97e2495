using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Keeps a target rect as large as its own rect plus an offset, at every layout pass.</summary>
public class UILayoutFitter : Behaviour, ILayoutController
{
    public RectTransform? target;
    public Vector2 offset;
    private RectTransform? _rectTransform;

    public RectTransform? rectTransform => _rectTransform ??= SceneObject.RectTransform;

    public void SetLayoutHorizontal() => UpdateRect();

    public void SetLayoutVertical() => UpdateRect();

    public void UpdateRect()
    {
        if (target is null || rectTransform is null)
        {
            return;
        }
        target.SizeDelta = rectTransform.SizeDelta + offset;
    }
}