/*
 * Builds a demonstration scene with three effects stacked from top to bottom, each with a caption.
 * Build sets up the camera and backdrop, then passes one shared round sprite to Burst, Trail and
 * Path, and finally adds the labels on a canvas. Dot gives the moving heads and waypoint markers
 * their look, and the repeating tweens keep the trail and path moving. Nothing is returned or kept
 * in fields: the objects and their tweens carry on after Build ends.
 */
using System.Numerics;

using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

using static SnackShop.Engine.GalleryParts;

namespace SnackShop.Engine.Particles.Gallery;

/// <summary>A picture of the engine's effects in flight: a particle burst, a trail behind a mover and a tween along a path.</summary>
public static class EffectsSheet
{
    private const float PathSeconds = 2.4f;


    /// <summary>
    /// At 1.1 seconds the first burst is younger than its shortest lifetime of 1.2, and the second,
    /// fired at 0.45, is 0.65 seconds old, so neither has begun to expire.
    /// </summary>
    [GallerySheet("EngineEffects", SettleSeconds = 1.1f)]
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.Transform.Position = new Vector3(0, 0, -10);

        Sprite round = Sprite.Create(RoundTexture(64, "EffectsRound"), 64f);
        var back = new SceneObject("Back").AddComponent<SpriteRenderer>();
        // The second argument matches the texture's size, as it does for the round sprite, so that
        // the scale below can be read directly as a size.
        back.Sprite = Sprite.Create(Plain(4), 4f);
        back.Color = Cream;
        // The height of 12.8 is twice the camera's orthographic size; change them together.
        back.Transform.LocalScale = new Vector3(7.2f, 12.8f, 1f);
        back.SortingOrder = -10;

        Burst(round, new Vector2(0f, 3.4f));
        Trail(round, new Vector2(0f, -0.85f));
        Path(round, new Vector2(0f, -3.9f));
        Labels();
    }

    private static void Burst(Sprite round, Vector2 at)
    {
        var fx = new SceneObject("Burst");
        // Kept inactive while the component is added and configured, so the settings are in place
        // before the system goes live at the end of the method.
        fx.SetActive(false);
        fx.Transform.Position = new Vector3(at, 0f);
        ParticleSystem ps = fx.AddComponent<ParticleSystem>();
        ps.Sprite = round;
        ps.Looping = false;
        ps.Duration = 1f;
        // With no steady emission, the particles come from the two bursts alone: 70 at the start
        // and 30 at 0.45 seconds.
        ps.RatePerSecond = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 70));
        ps.Bursts.Add(new ParticleBurst(0.45f, 30));
        ps.Shape = new ParticleShape(ParticleShapeKind.Circle, 0.15f);
        ps.StartSpeed = new MinMaxCurve(1f, 2.6f);
        ps.StartLifetime = new MinMaxCurve(1.2f, 2f);
        ps.StartSize = new MinMaxCurve(0.14f, 0.34f);
        ps.StartColor = Strawberry;
        ps.StartColorMax = Caramel;
        ps.GravityScale = 0.08f;
        ps.Drag = 1.4f;
        var fade = new Gradient();
        // The colour keys are both white, so only alpha varies: it stays at 1 until 60% of the
        // lifetime, then falls to 0, passing 0.5 at 80%.
        fade.SetKeys([new ColorStop(Color.White, 0f), new ColorStop(Color.White, 1f)], [new AlphaStop(1f, 0f), new AlphaStop(1f, 0.6f), new AlphaStop(0f, 1f)]);
        ps.ColorOverLifetime = fade;
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.4f);
        fx.SetActive(true);
    }

    private static void Trail(Sprite round, Vector2 centre)
    {
        const int steps = 36;
        const float radius = 1.5f;
        var ring = new List<Vector3>(steps + 1);
        // The inclusive bound adds a 37th point that closes the ring on its starting place.
        // Without it, each restart of the loop would jump across the last 10 degrees.
        for (int i = 0; i <= steps; i++)
        {
            float a = i * MathF.Tau / steps;
            // Stretching X by 1.4 makes the ring an ellipse, 2.1 by 1.5 in half-widths.
            ring.Add(new Vector3(centre.X + (MathF.Cos(a) * radius * 1.4f), centre.Y + (MathF.Sin(a) * radius), 0f));
        }

        var mover = new SceneObject("TrailHead");
        mover.Transform.Position = ring[0];
        SpriteRenderer head = Dot(mover, round, Mint, 0.38f);
        head.SortingOrder = 2;
        TrailRenderer trail = mover.AddComponent<TrailRenderer>();
        // The trail lasts 0.7 against a lap of 2 seconds, so it covers only part of the ring and
        // its tail stays visible.
        trail.Time = 0.7f;
        trail.StartWidth = 0.3f;
        trail.EndWidth = 0f;
        trail.StartColor = Mint;
        // Same hue with zero alpha, so the tail fades out as it narrows without shifting colour.
        trail.EndColor = Mint with { A = 0f };
        // Restart suits a closed ring, since the end meets the start; the open path below uses
        // Yoyo to travel back instead.
        mover.Transform.PathTo(ring, 2f).SetLoops(-1, LoopType.Restart);
    }

    private static void Path(Sprite round, Vector2 centre)
    {
        // A zigzag with points 1.3 apart, alternating 0.9 below and above the centre.
        Vector3[] waypoints =
        [
            new(centre.X - 2.6f, centre.Y - 0.9f, 0f),
            new(centre.X - 1.3f, centre.Y + 0.9f, 0f),
            new(centre.X, centre.Y - 0.9f, 0f),
            new(centre.X + 1.3f, centre.Y + 0.9f, 0f),
            new(centre.X + 2.6f, centre.Y - 0.9f, 0f),
        ];

        // Kept parallel to waypoints, because the tween's callback uses its index to pick the
        // marker to punch.
        var stops = new SceneObject[waypoints.Length];
        for (int i = 0; i < waypoints.Length; i++)
        {
            stops[i] = new SceneObject("Stop" + i);
            stops[i].Transform.Position = waypoints[i];
            Dot(stops[i], round, Ink, 0.22f).SortingOrder = 1;
        }

        var traveller = new SceneObject("Traveller");
        traveller.Transform.Position = waypoints[0];
        // Drawn above the markers, which use order 1, so the traveller passes over them.
        Dot(traveller, round, Caramel, 0.5f).SortingOrder = 3;
        traveller.Transform.PathTo(waypoints, PathSeconds, i => stops[i].Transform.PunchScale(new Vector3(0.8f), 0.4f))
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    private static void Labels()
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<Canvas>();
        // These positions are separate from the world positions given in Build, so moving an
        // effect means moving its caption here too.
        Label(root, "Engine effects", new Vector2(360, 1220), 52);
        Label(root, "Burst", new Vector2(360, 1140), 30);
        Label(root, "Trail", new Vector2(360, 745), 30);
        Label(root, "Path", new Vector2(360, 380), 30);
    }

    private static void Label(SceneObject canvas, string value, Vector2 centre, int size)
    {
        var obj = new SceneObject(value, rectTransform: true);
        // Non-null because the object was created with rectTransform: true.
        RectTransform rt = obj.RectTransform!;
        rt.SetParent(canvas.Transform, false);
        // Both anchors sit on the same corner, so AnchoredPosition is measured from there and
        // SizeDelta is the full size rather than an offset from the parent's.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = new Vector2(680, size * 1.6f);
        Text text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleCenter;
    }

    private static SpriteRenderer Dot(SceneObject obj, Sprite round, Color color, float diameter)
    {
        SpriteRenderer dot = obj.AddComponent<SpriteRenderer>();
        dot.Sprite = round;
        dot.Color = color;
        // Replaces any scale the object had. Using the diameter as the scale relies on the round
        // sprite being one unit across.
        obj.Transform.LocalScale = new Vector3(diameter, diameter, 1f);
        return dot;
    }

    private static Texture2D Plain(int size)
    {
        var tex = new Texture2D(size, size, "EffectsPlain");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // White pixels let the renderer's colour set the final tint.
                tex.SetPixel(x, y, Color.White);
            }
        }

        // Called once after the loops, so the pixels written above are committed together.
        tex.Apply();
        return tex;
    }
}
