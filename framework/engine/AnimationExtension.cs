/*
 * Shortcuts on a clip player. Clip events are addressed by clip name and do nothing when the
 * player has no state of that name. Speed and time act on the default clip's state, which both
 * setters fetch through DefaultState.
 */
using SnackShop.Engine.Animation;

namespace Orvo.Util;

/// <summary>Clip events, speed, time and the playing clip of a clip player.</summary>
public static class AnimationExtension
{
    public static void AddEvent(this ClipPlayer animation, string clipName, string methodName, float time) =>
        animation[clipName]?.Clip.AddEvent(time, methodName);

    public static void RemoveEvent(this ClipPlayer animation, string clipName, string methodName) =>
        animation[clipName]?.Clip.RemoveEvent(methodName);

    public static void SetSpeed(this ClipPlayer animation, float speed)
    {
        if (DefaultState(animation) is { } state)
        {
            state.Speed = speed;
        }
    }

    public static void SetTime(this ClipPlayer animation, float time)
    {
        if (DefaultState(animation) is { } state)
        {
            state.Time = time;
        }
    }

    /// <summary>The clip of the enabled state with the greatest weight above 0, or null.</summary>
    public static AnimationClip? GetPlayingClip(this ClipPlayer animation) => animation.PlayingClip;

    /// <summary>
    /// Gives null when the player has no default clip, and the setters then change nothing.
    /// </summary>
    private static ClipState? DefaultState(ClipPlayer animation)
    {
        if (animation.Clip is not { } clip)
        {
            return null;
        }

        if (animation[clip.Name] is null)
        {
            // The default clip can lack a state of its own; adding it lets the lookup below find
            // one.
            animation.AddClip(clip);
        }

        return animation[clip.Name];
    }
}
