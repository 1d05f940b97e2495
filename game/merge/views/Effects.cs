using System.Collections;
using System.Numerics;

using SnackShop.Engine;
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

    protected override void OnCreate()
    {
        base.OnCreate();
        Layer = this;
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
        if (Layer == null || !Layer.IsAlive)
            return;
        var image = Ui.Image(Layer.Transform, "Effect", sprite, 0, 0, size, size);
        image.Transform.Position = position;
        Layer.StartRoutine(PopAndFade(image, seconds));
    }

    static IEnumerator PopAndFade(Image image, float seconds)
    {
        image.Transform.LocalScale = Vector3.One * 0.4f;
        yield return Anim.Tween(seconds, k =>
        {
            if (!image.IsAlive)
                return;
            image.Transform.LocalScale = Vector3.One * (0.4f + 0.9f * Anim.OutQuad(k));
            var c = image.Color;
            c.A = 1 - k * k;
            image.Color = c;
        });
        SceneObject.Destroy(image.SceneObject);
    }

    /// <summary>Coins fly from a point to a counter.</summary>
    public static void FlyCoins(Transform from, Transform to, int count = 5)
    {
        if (Layer == null || !Layer.IsAlive || !from.IsAlive || !to.IsAlive)
            return;
        for (int i = 0; i < count; i++)
            Layer.StartRoutine(Fly(from.Position + new Vector3((i - count / 2) * 14, (i % 2) * 12, 0), to, i * 0.06f));
    }

    static IEnumerator Fly(Vector3 start, Transform to, float delay)
    {
        yield return Anim.Wait(delay);
        if (Layer == null || !to.IsAlive)
            yield break;
        var coin = Ui.Image(Layer.Transform, "Coin", Coins, 0, 0, 40, 40);
        coin.Transform.Position = start;
        var mid = (start + to.Position) / 2 + new Vector3(0, 120, 0);
        yield return Anim.Tween(0.6f, k =>
        {
            if (!coin.IsAlive || !to.IsAlive)
                return;
            var a = Vector3.Lerp(start, mid, k);
            var b = Vector3.Lerp(mid, to.Position, k);
            coin.Transform.Position = Vector3.Lerp(a, b, k);
        });
        SceneObject.Destroy(coin.SceneObject);
    }
}