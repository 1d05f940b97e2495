using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tween;

/// <summary>
/// Tweens the colour of the first graphic on its own object, in the order image, raw image,
/// text, sprite renderer, whichever component it was handed.
/// </summary>
[RequireOneOfComponents(typeof(Image), typeof(RawImage), typeof(Text), typeof(SpriteRenderer))]
public class TweenColor : TweenColorBase<Component>
{
    private Component? _targetComponent;

    /// <summary>The graphic written: the first of image, raw image, text and sprite renderer on the tween's own object.</summary>
    public Component? TargetComponent
    {
        get
        {
            if (_targetComponent is null || !_targetComponent.IsAlive)
            {
                _targetComponent = GraphicColor.Find(SceneObject);
            }
            return _targetComponent;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _targetComponent = GraphicColor.Find(SceneObject);
    }

    public override void Reset()
    {
        base.Reset();
        From = Color.White;
        To = Color.White;
    }

    public override void SetValue(Color value) => GraphicColor.Write(TargetComponent, value);

    protected override bool HasCurrentValue => true;

    protected override Color CurrentValue => GraphicColor.Read(TargetComponent);
}

/// <summary>Finds, reads and writes the colour of an object's graphic.</summary>
internal static class GraphicColor
{
    /// <summary>The first graphic on the object in the colour tween's order of preference.</summary>
    public static Component? Find(SceneObject go) => RequireOneOfComponents.Find(typeof(TweenColor), go);

    public static Color Read(Component? component) => component switch
    {
        Graphic graphic => graphic.Color,
        SpriteRenderer renderer => renderer.Color,
        _ => Color.Clear,
    };

    public static void Write(Component? component, Color color)
    {
        switch (component)
        {
            case Graphic graphic:
                graphic.Color = color;
                break;
            case SpriteRenderer renderer:
                renderer.Color = color;
                break;
        }
    }
}

/// <summary>Runs the colour of the object's graphic through a list of colours.</summary>
public class TweenQueueColor : TweenQueueColorBase<Image>
{
    private Component? _targetComponent;

    private Component? TargetComponent
    {
        get
        {
            if (_targetComponent is null || !_targetComponent.IsAlive)
            {
                _targetComponent = GraphicColor.Find(SceneObject);
            }
            return _targetComponent;
        }
    }

    public override void SetValue(Color value) => GraphicColor.Write(TargetComponent, value);
}