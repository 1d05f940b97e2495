using System.Numerics;

using SnackShop.Engine;

/// <summary>Copies its rect, size and anchored position into public fields every frame, for a shader to read.</summary>
public class SetShaderWroldPos : Behaviour
{
    public Rect rect;
    public Vector2 sizeDelta;
    public Vector2 anchoredPosition;
    private RectTransform? rectTransform;

    protected override void OnCreate() => rectTransform = SceneObject.RectTransform;

    protected override void OnUpdate()
    {
        if (rectTransform is null)
        {
            return;
        }
        rect = rectTransform.Rect;
        sizeDelta = rectTransform.SizeDelta;
        anchoredPosition = rectTransform.AnchoredPosition;
    }
}