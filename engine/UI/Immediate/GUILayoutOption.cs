/*
 * Carries size requests from the layout calls to GuiLayer, which folds them over a group's or
 * control's measured size, or a scroll view's default of 200 by 200.
 */
namespace SnackShop.Engine.UI;

/// <summary>A size asked of an immediate-mode group or control (see <see cref="GUILayout.Width"/> and its neighbours).</summary>
public readonly record struct GUILayoutOption(GUILayoutOption.Kind What, float Value)
{
    public enum Kind
    {
        Width,
        Height,
        MinWidth,
        MinHeight,
    }

    /// <summary>The size after these options, from the size the contents need.</summary>
    internal static (float Width, float Height) Apply(float width, float height, GUILayoutOption[]? options)
    {
        if (options is null)
        {
            return (width, height);
        }

        // Options act in call order, each on the result so far: from 30 wide, Width 50 then
        // MinWidth 80 gives 80, but the reverse order gives 50.
        foreach (var option in options)
        {
            switch (option.What)
            {
                case Kind.Width:
                    width = option.Value;
                    break;
                case Kind.Height:
                    height = option.Value;
                    break;
                case Kind.MinWidth:
                    width = MathF.Max(width, option.Value);
                    break;
                case Kind.MinHeight:
                    height = MathF.Max(height, option.Value);
                    break;
            }
        }

        return (width, height);
    }

    /// <summary>
    /// Gives a control its set width before wrapped text is measured for height; on null the
    /// control uses the text's preferred width.
    /// </summary>
    internal static float? Fixed(GUILayoutOption[]? options, Kind kind)
    {
        float? found = null;
        foreach (var option in options ?? [])
        {
            if (option.What == kind)
            {
                // The loop runs on, so the last duplicate wins, as in Apply.
                found = option.Value;
            }
        }

        return found;
    }
}
