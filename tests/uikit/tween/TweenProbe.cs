using System.Numerics;

using Orvo.UI.Tween;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Tween;

/// <summary>A float tween that records every value it writes and the events it raises.</summary>
public sealed class FloatProbe : TweenFloatBase<Transform>
{
    public List<float> Values { get; } = [];
    public List<string> Events { get; } = [];

    public float Last => Values.Count == 0 ? float.NaN : Values[^1];

    protected override void OnCreate()
    {
        base.OnCreate();
        OnStart.AddListener(() => Events.Add("start"));
        OnFinish.AddListener(() => Events.Add("finish"));
    }

    public override void SetValue(float value) => Values.Add(value);
}

/// <summary>A 3D vector tween that writes nowhere but keeps what it was given.</summary>
public sealed class VectorProbe : TweenVector3Base<Transform>
{
    public Vector3 Last { get; private set; }

    public override void SetValue(Vector3 value) => Last = value;
}

internal static class Tweens
{
    /// <summary>Four frames a second, so times add up exactly.</summary>
    public static HeadlessHost Host() => new(new HeadlessOptions { FrameRate = 4 });

    public static T Make<T>(float from = 0f, float to = 1f, float duration = 1f, PlayType play = PlayType.Once)
        where T : TweenBase<float>, new()
    {
        var tween = new SceneObject("tweened").AddComponent<T>();
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.PlayType = play;
        return tween;
    }
}