using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The skills' and buffs' effects on the field: pictures that flash, swell, rise, drift or follow a
/// cannon or a ball for a while. A fixed ring of views is reused, so effects never allocate once built;
/// a handle names one effect until it ends.
/// </summary>
public sealed class SkillFx : Behaviour
{
    public const string Beam = "Art/Battle/FX/beam";
    public const string Electric = "Art/Battle/FX/electric";
    public const string Explosion = "Art/Battle/FX/explosion";
    public const string Ice = "Art/Battle/FX/ice";
    public const string PowerAura = "Art/Battle/FX/power_aura";
    public const string Ready = "Art/Battle/FX/skill_ready";
    public const string Smog = "Art/Battle/FX/smog";
    public const string Arrow = "Art/Battle/FX/upgrade_arrow";
    public const string Shield = "Art/Battle/shield";
    public const string Ring = "Art/Effects/ring";
    public const string Glow = "Art/Effects/glow";
    public const string SpeedLines = "Art/Effects/speed_lines";
    public const string Sparkle = "Art/Effects/sparkle";
    public const string White = "Art/UI/white";

    const int Capacity = 128;

    static SkillFx? ins;

    struct Item
    {
        public string Sprite;
        public Transform? Follow;
        public Vector3 Position, Velocity;
        public Vector2 Size0, Size1, Pivot;
        public float Life, Age, Alpha, Rotation, Spin, FadeIn;
        public Color Color;
        public int Generation;
        public bool Live;
    }

    readonly Item[] items = new Item[Capacity];
    readonly RectTransform?[] views = new RectTransform?[Capacity];
    readonly Image?[] images = new Image?[Capacity];
    readonly string?[] sprites = new string?[Capacity];
    int next;

    /// <summary>Effects running now.</summary>
    public static int LiveCount
    {
        get
        {
            if (ins == null)
                return 0;
            int n = 0;
            foreach (var item in ins.items)
                if (item.Live)
                    n++;
            return n;
        }
    }

    /// <summary>The board of the running battle field, added to it on first use.</summary>
    static SkillFx? Board
    {
        get
        {
            if (ins != null && ins.IsAlive)
                return ins;
            if (DunevoltScene.Ins is not { } scene || !TestSetting.Ins.EnableFx)
                return null;
            ins = scene.SceneObject.GetOrAddComponent<SkillFx>();
            return ins;
        }
    }

    /// <summary>The whole ring is made at once, so that no cast pays for new views.</summary>
    protected override void OnCreate()
    {
        ins = this;
        for (int i = 0; i < Capacity; i++)
        {
            var view = views[i] = FieldView.Create("SkillFx", Glow, 1, 1);
            images[i] = view.GetComponent<Image>();
            sprites[i] = Glow;
            Show(i, false);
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
            items[i].Live = false;
            Show(i, false);
        }
    }

    /// <summary>A picture that swells from one size to another while it fades out.</summary>
    public static int Burst(string sprite, Vector3 at, float size0, float size1, float life, Color color) =>
        Play(sprite, null, at, new Vector2(size0, size0), new Vector2(size1, size1), life, color, fadeIn: 0);

    /// <summary>A picture that stays for a while, faded in and out, optionally on a moving object (then <paramref name="at"/> is the offset from it).</summary>
    public static int Timed(string sprite, Transform? follow, Vector3 at, Vector2 size, float life, Color color, float spin = 0) =>
        Play(sprite, follow, at, size, size, life, color, fadeIn: Math.Min(0.15f, life * 0.25f), spin: spin);

    /// <summary>A picture that rises and fades.</summary>
    public static int Rise(string sprite, Vector3 at, float size, float life, Color color) =>
        Play(sprite, null, at, new Vector2(size, size), new Vector2(size, size), life, color, fadeIn: 0.1f, velocity: new Vector3(0, 1.2f, 0));

    /// <summary>A picture that drifts sideways while it lasts.</summary>
    public static int Drift(string sprite, Vector3 at, Vector2 size, float life, Color color, float speed) =>
        Play(sprite, null, at, size, size * 1.15f, life, color, fadeIn: 0.4f, velocity: new Vector3(speed, 0, 0));

    /// <summary>A picture on an object until it is stopped.</summary>
    public static int Loop(string sprite, Transform follow, float size, float alpha, Color? color = null, float spin = 0) =>
        Play(sprite, follow, Vector3.Zero, new Vector2(size, size), new Vector2(size, size), 0, (color ?? Color.White) with { A = alpha }, fadeIn: 0.1f, spin: spin);

    /// <summary>A beam standing on an object, turned by its owner.</summary>
    public static int BeamOn(Transform follow, float width, float length, Color color) =>
        Play(Beam, follow, Vector3.Zero, new Vector2(width, length), new Vector2(width, length), 0, color, fadeIn: 0.1f, pivot: new Vector2(0.5f, 0));

    public static int Play(string sprite, Transform? follow, Vector3 at, Vector2 size0, Vector2 size1, float life, Color color,
        float fadeIn, float spin = 0, Vector3 velocity = default, Vector2? pivot = null)
    {
        if (Board is not { } board)
            return -1;
        return board.Start(new Item
        {
            Sprite = sprite,
            Follow = follow,
            Position = at,
            Velocity = velocity,
            Size0 = size0,
            Size1 = size1,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            Life = life,
            Alpha = color.A,
            Color = color,
            FadeIn = fadeIn,
            Spin = spin,
            Live = true,
        });
    }

    int Start(Item item)
    {
        int i = next;
        for (int tries = 0; tries < Capacity && items[i].Live && items[i].Life <= 0; tries++)
            i = (i + 1) % Capacity;
        next = (i + 1) % Capacity;
        item.Generation = items[i].Generation + 1;
        items[i] = item;
        var view = views[i];
        if (view == null || !view.SceneObject.IsAlive)
        {
            view = views[i] = FieldView.Create("SkillFx", item.Sprite, 1, 1);
            images[i] = view.GetComponent<Image>();
            sprites[i] = item.Sprite;
            FieldView.Show(view, true);
        }
        if (images[i] is { } image && sprites[i] != item.Sprite)
        {
            image.Sprite = Ui.Sprite(item.Sprite);
            sprites[i] = item.Sprite;
        }
        view.Pivot = item.Pivot;
        Place(i);
        Show(i, true);
        return i + Capacity * item.Generation;
    }

    /// <summary>Ends an effect; a handle of an effect that already ended does nothing.</summary>
    public static void Stop(ref int handle)
    {
        if (handle < 0 || ins == null)
        {
            handle = -1;
            return;
        }
        int i = handle % Capacity;
        if (ins.items[i].Live && ins.items[i].Generation == handle / Capacity)
        {
            ins.items[i].Live = false;
            ins.Show(i, false);
        }
        handle = -1;
    }

    public static bool IsLive(int handle) =>
        handle >= 0 && ins != null && ins.items[handle % Capacity].Live && ins.items[handle % Capacity].Generation == handle / Capacity;

    /// <summary>Turns a running effect, in degrees counter-clockwise.</summary>
    public static void SetRotation(int handle, float degrees)
    {
        if (IsLive(handle))
            ins!.items[handle % Capacity].Rotation = degrees;
    }

    /// <summary>The sprite of a running effect.</summary>
    public static string? SpriteOf(int handle) => IsLive(handle) ? ins!.items[handle % Capacity].Sprite : null;

    /// <summary>Counts the running effects that show the sprite.</summary>
    public static int CountOf(string sprite)
    {
        if (ins == null)
            return 0;
        int n = 0;
        foreach (var item in ins.items)
            if (item.Live && item.Sprite == sprite)
                n++;
        return n;
    }

    protected override void OnLateUpdate()
    {
        float dt = GameTime.DeltaTime;
        for (int i = 0; i < Capacity; i++)
        {
            ref var item = ref items[i];
            if (!item.Live)
                continue;
            item.Age += dt;
            if ((item.Life > 0 && item.Age >= item.Life) || (item.Follow != null && !item.Follow.SceneObject.ActiveInHierarchy))
            {
                item.Live = false;
                Show(i, false);
                continue;
            }
            item.Position += item.Velocity * dt;
            item.Rotation += item.Spin * dt;
            Place(i);
        }
    }

    /// <summary>An effect's view stays active once made and is switched by its picture alone, which costs nothing to turn on and off.</summary>
    void Show(int i, bool visible)
    {
        if (images[i] is { } image && image.Enabled != visible)
            image.Enabled = visible;
    }

    void Place(int i)
    {
        ref var item = ref items[i];
        var view = views[i];
        if (view == null)
            return;
        // On an object the position is an offset from it.
        var at = item.Follow != null ? item.Follow.Position + item.Position : item.Position;
        float t = item.Life > 0 ? Math.Clamp(item.Age / item.Life, 0, 1) : 0;
        var size = Vector2.Lerp(item.Size0, item.Size1, t);
        view.AnchoredPosition = FieldView.ToUi(at);
        view.SizeDelta = size * FieldView.PixelsPerUnit;
        view.LocalEulerAngles = new Vector3(0, 0, item.Rotation);
        float alpha = item.Alpha;
        if (item.FadeIn > 0 && item.Age < item.FadeIn)
            alpha *= item.Age / item.FadeIn;
        if (item.Life > 0)
        {
            // Bursts fade all the way; timed pictures hold and fade over their last quarter.
            float fade = item.FadeIn <= 0 ? 1 - t : Math.Clamp((1 - t) / 0.25f, 0, 1);
            alpha *= fade;
        }
        if (images[i] is { } image)
            image.Color = item.Color with { A = alpha };
    }
}