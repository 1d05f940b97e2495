using SnackShop.Engine;

namespace Orvo.UI.Guide;

/// <summary>Marks its own rect as a hole in the guide mask while it is enabled.</summary>
public class GuideMaskItem : Behaviour
{
    protected override void OnEnable()
    {
        if (SceneObject.RectTransform is { } rect)
        {
            GuideMask.Ins?.AddMask(rect);
        }
    }

    protected override void OnDisable()
    {
        if (SceneObject.RectTransform is { } rect)
        {
            GuideMask.Ins?.RemoveMask(rect);
        }
    }
}