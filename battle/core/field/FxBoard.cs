using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The field's effects: bursts where balls die and sparks where bullets hit, drawn as a fixed ring of
/// small sprites that are reused oldest first, so effects never allocate once the ring is built.
/// </summary>
public sealed class FxBoard : Behaviour
{
    const int Capacity = 240;

    static FxBoard? ins;

    struct Spark
    {
        public Vector2 Position, Velocity;
        public float Life, Age, Size;
        public Color Color;
    }

    readonly Spark[] sparks = new Spark[Capacity];
    readonly RectTransform?[] views = new RectTransform?[Capacity];
    readonly Image?[] images = new Image?[Capacity];
    int next;

    public static int LiveCount => ins == null ? 0 : ins.CountLive();

    protected override void OnCreate()
    {
        ins = this;
        for (int i = 0; i < Capacity; i++)
        {
            views[i] = FieldView.Create("Spark", i % 2 == 0 ? "Art/Battle/ball_piece_a" : "Art/Battle/ball_piece_b", 1, 1);
            images[i] = views[i]!.GetComponent<Image>();
            FieldView.Show(views[i], false);
        }
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < Capacity; i++)
        {
            sparks[i].Life = 0;
            FieldView.Show(views[i], false);
        }
    }

    int CountLive()
    {
        int n = 0;
        foreach (var s in sparks)
            if (s.Age < s.Life)
                n++;
        return n;
    }

    public static void SpawnBurst(Vector3 at, Color color, int strength)
    {
        if (ins == null || !TestSetting.Ins.EnableFx)
            return;
        int count = 6 + strength * 3;
        for (int i = 0; i < count; i++)
        {
            float a = RandUtil.RandFloat(0, MathF.Tau);
            float speed = RandUtil.RandFloat(1.5f, 2.5f + strength * 0.6f);
            ins.Emit(new Vector2(at.X, at.Y), new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed, RandUtil.RandFloat(0.35f, 0.6f), RandUtil.RandFloat(0.1f, 0.22f), color);
        }
    }

    public static void SpawnHit(Vector3 at)
    {
        if (ins == null || !TestSetting.Ins.EnableFx)
            return;
        ins.Emit(new Vector2(at.X, at.Y), new Vector2(RandUtil.RandFloat(-0.5f, 0.5f), -0.6f), 0.15f, 0.26f, new Color(1, 0.95f, 0.7f, 1));
    }

    /// <summary>One spark flying from a point to another over the duration.</summary>
    public static void SpawnMove(Vector3 from, Vector3 to, float duration, Color color)
    {
        if (ins == null || !TestSetting.Ins.EnableFx || duration <= 0)
            return;
        ins.Emit(new Vector2(from.X, from.Y), new Vector2(to.X - from.X, to.Y - from.Y) / duration, duration, 0.24f, color);
    }

    void Emit(Vector2 at, Vector2 velocity, float life, float size, Color color)
    {
        int i = next;
        next = (next + 1) % Capacity;
        sparks[i] = new Spark { Position = at, Velocity = velocity, Life = life, Age = 0, Size = size, Color = color };
        FieldView.Show(views[i], true);
    }

    protected override void OnLateUpdate()
    {
        float dt = GameTime.DeltaTime;
        for (int i = 0; i < Capacity; i++)
        {
            ref var s = ref sparks[i];
            if (s.Life <= 0)
                continue;
            s.Age += dt;
            var view = views[i];
            if (s.Age >= s.Life)
            {
                s.Life = 0;
                FieldView.Show(view, false);
                continue;
            }
            s.Velocity *= 1 - Math.Min(1, 3 * dt);
            s.Position += s.Velocity * dt;
            if (view == null)
                continue;
            float t = s.Age / s.Life;
            view.AnchoredPosition = FieldView.ToUi(new Vector3(s.Position, 0));
            float px = s.Size * FieldView.PixelsPerUnit * (1 - t * 0.5f);
            view.SizeDelta = new Vector2(px, px);
            if (images[i] is { } image)
                image.Color = new Color(s.Color.R, s.Color.G, s.Color.B, 1 - t);
        }
    }
}