using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Animation;

/// <summary>What a <see cref="TweenPlayer"/> animates on its object.</summary>
public enum TweenKind
{
    /// <summary>The world position.</summary>
    Move,
    LocalMove,

    /// <summary>The anchored position of a UI element.</summary>
    AnchorMove,
    Scale,

    /// <summary>The local Euler angles, the short way round.</summary>
    Rotate,

    /// <summary>The alpha of the object's graphic, canvas group or sprite (the end's x).</summary>
    Fade,

    /// <summary>The colour of the object's graphic or sprite (the end's x, y, z and <see cref="TweenPlayer.Alpha"/>).</summary>
    Color,
    PunchPosition,
    PunchScale,
    ShakePosition,
    ShakeScale,
}

/// <summary>
/// One value animation set up on an object (what it drives, to where, for how long, with which ease and loops) that
/// the object's code plays forwards, backwards or again. The animation is made on first use and kept for the
/// object's life, so replaying it allocates nothing.
/// </summary>
public sealed class TweenPlayer : Behaviour
{
    private ValueTween? _tween;

    public TweenKind Kind { get; set; } = TweenKind.Scale;

    /// <summary>The end value; for punches and shakes, the strength.</summary>
    public Vector3 End { get; set; } = Vector3.One;

    /// <summary>The end's alpha, for <see cref="TweenKind.Color"/>.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The end is added to the start value instead of replacing it.</summary>
    public bool IsRelative { get; set; }

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Passes to run; -1 for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; } = LoopType.Restart;

    /// <summary>Swings of a punch or jolts of a shake.</summary>
    public int Vibrato { get; set; } = 10;

    public float Elasticity { get; set; } = 1f;

    public bool IsUnscaled { get; set; }

    /// <summary>Plays from the start each time the object is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The animation, made on first use.</summary>
    public ValueTween Tween => _tween is { IsDone: false } ? _tween : _tween = Make();

    public bool IsPlaying => _tween is { IsPlaying: true };

    /// <summary>Runs towards the end from where it is.</summary>
    public void Play() => Tween.PlayForward();

    /// <summary>Runs back towards the start from where it is.</summary>
    public void PlayBackwards() => Tween.PlayBackwards();

    /// <summary>Plays again from the start.</summary>
    public void Restart() => Tween.Restart();

    /// <summary>Goes back to the start and waits there.</summary>
    public void Rewind() => Tween.Rewind();

    /// <summary>Jumps to the end.</summary>
    public void Complete() => Tween.Complete();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    protected override void OnDestroy() => _tween?.Kill();

    private ValueTween Make()
    {
        Transform t = Transform;
        ValueTween tween = Kind switch
        {
            TweenKind.Move => t.MoveTo(End, Duration),
            TweenKind.LocalMove => t.LocalMoveTo(End, Duration),
            TweenKind.AnchorMove when t is RectTransform rect => rect.AnchorMoveTo(new Vector2(End.X, End.Y), Duration),
            TweenKind.Rotate => t.LocalRotateTo(End, Duration),
            TweenKind.Fade => FadeOwn(End.X),
            TweenKind.Color => ColorOwn(new Color(End.X, End.Y, End.Z, Alpha)),
            TweenKind.PunchPosition => t.PunchPosition(End, Duration, Vibrato, Elasticity),
            TweenKind.PunchScale => t.PunchScale(End, Duration, Vibrato, Elasticity),
            TweenKind.ShakePosition => t.ShakePosition(End, Duration, Vibrato),
            TweenKind.ShakeScale => t.ShakeScale(End, Duration, Vibrato),
            _ => t.ScaleTo(End, Duration),
        };
        if (IsRelative && tween.Driver.Shape == TweenShape.To)
        {
            tween.Driver.End = TweenEnd.Offset;
        }

        if (tween.Driver.Shape == TweenShape.To)
        {
            tween.SetEase(Ease);
        }

        tween.SetDelay(Delay).SetLoops(Loops, LoopType).SetUnscaled(IsUnscaled).SetAutoKill(false);
        // Kept by this player for the object's life: never handed back to the pool under it.
        tween.IsPooled = false;
        // Made paused at its start: the owner decides when it runs.
        tween.Rewind();
        return tween;
    }

    private ValueTween FadeOwn(float alpha) => SceneObject.GetComponent<Graphic>() is { } g ? g.FadeTo(alpha, Duration)
        : SceneObject.GetComponent<CanvasGroup>() is { } group ? group.FadeTo(alpha, Duration)
        : SceneObject.GetComponent<SpriteRenderer>() is { } r ? r.FadeTo(alpha, Duration)
        : ValueTweens.Wait(Duration, Transform);

    private ValueTween ColorOwn(Color color) => SceneObject.GetComponent<Graphic>() is { } g ? g.ColorTo(color, Duration)
        : SceneObject.GetComponent<SpriteRenderer>() is { } r ? r.ColorTo(color, Duration)
        : ValueTweens.Wait(Duration, Transform);
}