using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>One-shot sprite effects of the merge game: a picture that pops, grows and fades where something happened.</summary>
public class Effects : Behaviour
{
    public const string Merge = "Art/Effects/merge_pop";
    public const string Sparkle = "Art/Effects/sparkle";
    public const string Smoke = "Art/Effects/trash_poof";
    public const string Coins = "Art/Icons/coin";
    public const string Rays = "Art/Effects/rays";
    public const string Confetti = "Art/Effects/confetti";

    /// <summary>The layer above the board where effects are drawn.</summary>
    public static Effects? Layer;

    // Effects still playing. Their routines die with the layer when the main screen is hidden (a battle, a window
    // that replaces it), so whatever is left then is cleared instead of staying on screen half-played.
    readonly List<SceneObject> playing = new();

    /// <summary>Whether an effect can play now: the layer exists and is shown.</summary>
    static bool Live => Layer != null && Layer.IsAlive && Layer.IsActiveAndEnabled;

    protected override void OnCreate()
    {
        base.OnCreate();
        Layer = this;
    }

    protected override void OnDisable()
    {
        foreach (var f in flights)
            Land(f);
        foreach (var effect in playing)
            if (effect.IsAlive)
                SceneObject.Destroy(effect);
        playing.Clear();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (Layer == this)
            Layer = null;
        base.OnDestroy();
    }

    public static void Play(string sprite, Transform at, float size = 140, float seconds = 0.45f)
    {
        if (at != null && at.IsAlive)
            PlayAt(sprite, at.Position, size, seconds);
    }

    public static void PlayAt(string sprite, Vector3 position, float size = 140, float seconds = 0.45f)
    {
        var image = Spawn("Effect", sprite, position, size);
        if (image != null)
            Layer!.StartRoutine(PopAndFade(image, seconds));
    }

    static IEnumerator PopAndFade(Image image, float seconds)
    {
        image.Transform.LocalScale = Vector3.One * 0.4f;
        yield return ValueTweens.Sequence(image)
            .Append(image.Transform.ScaleTo(1.3f, seconds).SetEase(Ease.OutQuad))
            .Join(image.FadeTo(0f, seconds).SetEase(Ease.InQuad))
            .SetUnscaled();
        Finish(image.SceneObject);
    }

    /// <summary>A picture on the effect layer that the caller animates and then hands to <see cref="Finish"/>; none while the layer is hidden.</summary>
    public static Image? Spawn(string name, string sprite, Vector3 position, float size)
    {
        if (!Live)
            return null;
        var image = Ui.Image(Layer!.Transform, name, sprite, 0, 0, size, size);
        image.Transform.Position = position;
        Layer.playing.Add(image.SceneObject);
        return image;
    }

    /// <summary>Removes an effect that has played.</summary>
    public static void Finish(SceneObject effect)
    {
        Layer?.playing.Remove(effect);
        if (effect.IsAlive)
            SceneObject.Destroy(effect);
    }

    /// <summary>Coins fly from a point to a counter, one after another, each along a curve over the midpoint.</summary>
    public static void FlyCoins(Transform from, Transform to, int count = 5)
    {
        if (!Live || !from.IsAlive || !to.IsAlive)
            return;
        for (int i = 0; i < count; i++)
            Layer!.Launch(from.Position + new Vector3((i - count / 2) * 14, (i % 2) * 12, 0), to, i * 0.06f);
    }

    const float CoinSize = 40, CoinSeconds = 0.6f, CoinArc = 120;

    /// <summary>One coin on its way; coins are kept and flown again, since every customer who pays sends some.</summary>
    sealed class CoinFlight
    {
        public Image Image = null!;
        public Transform To = null!;
        public Vector3 Start, Mid;
        public float Delay, Time;
        public bool Flying;
    }

    readonly List<CoinFlight> flights = [];

    void Launch(Vector3 start, Transform to, float delay)
    {
        CoinFlight? flight = null;
        foreach (var f in flights)
        {
            if (f.To == null)
            {
                flight = f;
                break;
            }
        }
        if (flight == null)
        {
            flight = new CoinFlight { Image = Ui.Image(Transform, "Coin", Coins, 0, 0, CoinSize, CoinSize) };
            flights.Add(flight);
        }
        Ui.SetVisible(flight.Image, false);
        flight.To = to;
        flight.Start = start;
        flight.Delay = delay;
        flight.Time = 0;
        flight.Flying = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        foreach (var f in flights)
        {
            if (f.To != null)
                Step(f, GameTime.UnscaledDeltaTime);
        }
    }

    static void Step(CoinFlight f, float dt)
    {
        if (!f.To.IsAlive)
        {
            Land(f);
            return;
        }
        if (!f.Flying)
        {
            f.Delay -= dt;
            if (f.Delay > 0)
                return;
            // Set off: the curve bends over the midpoint between here and where the counter stands now.
            f.Flying = true;
            f.Mid = (f.Start + f.To.Position) / 2 + new Vector3(0, CoinArc, 0);
            f.Image.Transform.Position = f.Start;
            Ui.SetVisible(f.Image, true);
            return;
        }
        f.Time += dt;
        float k = Math.Min(1, f.Time / CoinSeconds);
        var a = Vector3.Lerp(f.Start, f.Mid, k);
        var b = Vector3.Lerp(f.Mid, f.To.Position, k);
        f.Image.Transform.Position = Vector3.Lerp(a, b, k);
        if (k >= 1)
            Land(f);
    }

    static void Land(CoinFlight f)
    {
        Ui.SetVisible(f.Image, false);
        f.To = null!;
        f.Flying = false;
    }
}