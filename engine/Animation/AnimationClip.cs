/*
 * Holds an animation as data and applies it to an object tree on request; it keeps no play
 * position. The Add methods fill the curve and event lists and return the clip for chaining, with
 * curves also lengthening it. A caller turns its play time into clip time with WrapTime, passes
 * that to Sample to pose the object, and calls FireEvents for the span just crossed. Targets are
 * looked up by path at sampling time, so one clip can drive several objects.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Animation;

/// <summary>An event of a clip: at a time, a call of a method by name on the animated object's behaviours, or an action.</summary>
public sealed record ClipEvent(float Time, string? MethodName, Action? Action = null);

/// <summary>
/// Keyframed curves over time, each driving a property of the animated object or of a descendant found by path
/// ("Lid" or "Body/Arm"), with timed events. Built in code and played by <see cref="ClipPlayer"/> or <see cref="Animator"/>.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// Shared by all clips, and keyed by the behaviour's concrete type and method name. A failed
    /// lookup is stored as null, so types lacking the method are not searched by reflection again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>
    /// Applied in the order added, so when two curves drive the same property of one target, the
    /// later one wins. Custom curves run after all of these.
    /// </summary>
    private readonly List<(string Path, ClipProperty Property, AnimationCurve Curve)> _curves = [];
    private readonly List<(string Path, Action<SceneObject, float> Apply, AnimationCurve Curve)> _custom = [];
    /// <summary>
    /// Re-sorted by time after each addition, because FireEvents runs events in list order.
    /// List.Sort is not stable, so events with equal times have no promised order.
    /// </summary>
    private readonly List<ClipEvent> _events = [];

    public AnimationClip(string name, float length = 0f)
    {
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds; grows to the last key of any curve added.</summary>
    public float Length { get; set; }

    public WrapMode WrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>
    /// PingPong counts as looping too.
    /// </summary>
    public bool IsLooping => WrapMode != WrapMode.Clamp;

    public IReadOnlyList<ClipEvent> Events => _events;

    public AnimationClip AddCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        _curves.Add((path, property, curve));
        Extend(curve);
        return this;
    }

    public AnimationClip AddCurve(ClipProperty property, AnimationCurve curve) => AddCurve("", property, curve);

    /// <summary>A curve that drives anything: <paramref name="apply"/> gets the object at the path and the curve's value.</summary>
    public AnimationClip AddCurve(string path, Action<SceneObject, float> apply, AnimationCurve curve)
    {
        _custom.Add((path, apply, curve));
        Extend(curve);
        return this;
    }

    /// <summary>
    /// The name is not checked here; if no behaviour has such a method when the event fires,
    /// nothing happens. Unlike a curve, an event does not lengthen the clip.
    /// </summary>
    public AnimationClip AddEvent(float time, string methodName)
    {
        _events.Add(new ClipEvent(time, methodName));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public AnimationClip AddEvent(float time, Action action)
    {
        _events.Add(new ClipEvent(time, null, action));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Removes the first event calling that method; false when there is none.</summary>
    public bool RemoveEvent(string methodName)
    {
        // First means earliest in time, since the list is sorted. Events made from an action have
        // no method name and so do not match a given one.
        int i = _events.FindIndex(e => e.MethodName == methodName);
        if (i < 0)
        {
            return false;
        }

        _events.RemoveAt(i);
        return true;
    }

    /// <summary>The clip time for a play time, after looping.</summary>
    public float WrapTime(float time) => WrapMode switch
    {
        WrapMode.Loop => Length <= 0f ? 0f : Mathx.Repeat(time, Length),
        WrapMode.PingPong => Length <= 0f ? 0f : Mathx.PingPong(time, Length),
        _ => Mathx.Clamp(time, 0f, Length),
    };

    /// <summary>Poses <paramref name="root"/> at a clip time.</summary>
    public void Sample(SceneObject root, float time)
    {
        // The time goes to the curves as given, so looping must already have been applied through
        // WrapTime. A path that finds nothing is skipped, and the remaining curves still run.
        foreach ((string path, ClipProperty property, AnimationCurve curve) in _curves)
        {
            if (Find(root, path) is { } target)
            {
                Apply(target, property, curve.Evaluate(time));
            }
        }

        foreach ((string path, Action<SceneObject, float> apply, AnimationCurve curve) in _custom)
        {
            if (Find(root, path) is { } target)
            {
                apply(target, curve.Evaluate(time));
            }
        }
    }

    /// <summary>Runs the events with times in (from, to]; at a loop's wrap the caller splits the span.</summary>
    internal void FireEvents(SceneObject root, float from, float to, bool includeStart)
    {
        // An event must not add or remove events on this clip: changing the list during the loop
        // makes the enumerator throw, outside the try below.
        foreach (ClipEvent e in _events)
        {
            // The open start stops double firing: an event at 0.5 runs for the span 0.2 to 0.5 but
            // not for 0.5 to 0.8. includeStart is for spans with nothing before them. In a 1
            // second loop going from 0.9 to 1.2, the caller runs 0.9 to 1, then 0 to 0.2 with the
            // start included, so an event at 0 is not lost.
            bool inSpan = (includeStart ? e.Time >= from : e.Time > from) && e.Time <= to;
            if (!inSpan)
            {
                continue;
            }

            // The try is inside the loop so that one failing event is logged and the later ones
            // still run.
            try
            {
                if (e.Action is not null)
                {
                    e.Action();
                }
                else if (e.MethodName is not null)
                {
                    CallByName(root, e.MethodName);
                }
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                // Reflection wraps whatever the called method threw; logging the inner exception
                // shows the real error and its stack.
                Log.Exception(ex.InnerException);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    private static void CallByName(SceneObject root, string methodName)
    {
        var behaviours = new List<Behaviour>();
        // Only behaviours on the root are called, not those on descendants, even if the clip's
        // curves drive children.
        root.GetComponents(behaviours);
        foreach (Behaviour b in behaviours)
        {
            // Only a method without parameters matches, so overloads with arguments cause no
            // ambiguity. Non-public methods are found as well, except private ones declared in a
            // base class, which GetMethod does not return for the derived type.
            MethodInfo? m = Methods.GetOrAdd((b.GetType(), methodName), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
            m?.Invoke(b, null);
        }
    }

    private void Extend(AnimationCurve curve)
    {
        // An empty curve has no last key to read. Keys are taken to be in time order, and the
        // length only grows: after a curve ending at 0.5, one ending at 0.3 leaves it at 0.5.
        if (curve.Length > 0)
        {
            Length = MathF.Max(Length, curve[curve.Length - 1].Time);
        }
    }

    private static SceneObject? Find(SceneObject root, string path) =>
        string.IsNullOrEmpty(path) ? root : root.Transform.Find(path)?.SceneObject;

    private static void Apply(SceneObject o, ClipProperty property, float v)
    {
        Transform t = o.Transform;
        switch (property)
        {
            // The single-axis cases rewrite one component and keep the others, so separate X and Y
            // curves combine instead of erasing each other.
            case ClipProperty.LocalPositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case ClipProperty.LocalPositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case ClipProperty.LocalPositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case ClipProperty.LocalScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case ClipProperty.LocalScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case ClipProperty.LocalScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
            case ClipProperty.LocalScale: t.LocalScale = new Vector3(v); break;
            case ClipProperty.LocalRotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }; break;
            // Without a RectTransform the guard fails, no case matches and the curve has no
            // effect.
            case ClipProperty.AnchoredPositionX when o.RectTransform is { } rx: rx.AnchoredPosition = rx.AnchoredPosition with { X = v }; break;
            case ClipProperty.AnchoredPositionY when o.RectTransform is { } ry: ry.AnchoredPosition = ry.AnchoredPosition with { Y = v }; break;
            // A curve value is turned into on or off: 0.5 exactly is off, anything above it is on.
            case ClipProperty.Active: o.SetActive(v > 0.5f); break;
            case ClipProperty.Alpha or ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB: ApplyColor(o, property, v); break;
        }
    }

    private static void ApplyColor(SceneObject o, ClipProperty property, float v)
    {
        // A CanvasGroup takes the alpha in place of the object's own graphic, whose colour stays
        // as it was. Red, green and blue bypass the group.
        if (property == ClipProperty.Alpha && o.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = v;
            return;
        }

        // A sprite renderer is preferred over a UI graphic; an object with neither is left alone.
        if (o.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Color = With(sr.Color, property, v);
        }
        else if (o.GetComponent<Graphic>() is { } g)
        {
            g.Color = With(g.Color, property, v);
        }
    }

    private static Color With(Color c, ClipProperty property, float v)
    {
        switch (property)
        {
            case ClipProperty.ColorR: c.R = v; break;
            case ClipProperty.ColorG: c.G = v; break;
            case ClipProperty.ColorB: c.B = v; break;
            // Reached only for Alpha, because Apply passes on just the four colour properties. A
            // new colour property would need its own case here, or it would change the alpha.
            default: c.A = v; break;
        }

        return c;
    }
}
