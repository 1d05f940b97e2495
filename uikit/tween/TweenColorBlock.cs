using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tween;

/// <summary>Which colour of a control's colour block a tween changes.</summary>
public enum ColorBlockType
{
    NormalColor = 0,
    DisabledColor = 1,
    HighlightedColor = 2,
    PressedColor = 3,
}

/// <summary>
/// Tweens one colour of the colour block of the control on its own object, keeping the other colours,
/// the multiplier and the fade duration.
/// </summary>
public class TweenColorBlock : TweenColorBase<Component>
{
    public ColorBlockType ColorBlockType { get; set; }
    private Selectable? _targetComponent;

    /// <summary>The control whose colours are tweened: the one on the tween's own object.</summary>
    private Selectable? TargetComponent
    {
        get
        {
            if (_targetComponent is null || !_targetComponent.IsAlive)
            {
                _targetComponent = SceneObject.GetComponent<Selectable>();
            }
            return _targetComponent;
        }
    }

    private Color Read()
    {
        if (TargetComponent is not { } control)
        {
            return Color.Clear;
        }
        var block = control.Colors;
        return ColorBlockType switch
        {
            ColorBlockType.DisabledColor => block.DisabledColor,
            ColorBlockType.HighlightedColor => block.HighlightedColor,
            ColorBlockType.PressedColor => block.PressedColor,
            _ => block.NormalColor,
        };
    }

    public override void SetValue(Color value)
    {
        if (TargetComponent is not { } control)
        {
            return;
        }
        var block = control.Colors;
        control.Colors = ColorBlockType switch
        {
            ColorBlockType.NormalColor => block with { NormalColor = value },
            ColorBlockType.DisabledColor => block with { DisabledColor = value },
            ColorBlockType.HighlightedColor => block with { HighlightedColor = value },
            ColorBlockType.PressedColor => block with { PressedColor = value },
            _ => block,
        };
    }

    protected override bool HasCurrentValue => true;

    protected override Color CurrentValue => Read();
}