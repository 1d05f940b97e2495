using System.Globalization;
using System.Numerics;

using Orvo.Physical;
using Orvo.Render;
using Orvo.UI.Tween;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The looks of a ball: its picture and hit-point number on the battle window, the grow-in of a new
/// ball, the colour that tells how long the cannons need for it, and the tints buffs put on it.
/// </summary>
public class EnemyModel : CharacterModel<EnemyBase>
{
    const float GrowTime = 0.5f;

    public RectTransform? Renderer;

    /// <summary>Forwards the contacts of the ball's collider; set on the template.</summary>
    public ColliderListener2D? ColliderListener;
    public Image? Sprite;
    public Text? Text;
    public Color TargetColor = Color.White;
    public bool IsStopChangeColor;
    public Color TempColor = Color.White;

    /// <summary>The scale tween of the ball's art, kept ready for effects; the battle itself never plays it.</summary>
    public TweenScale? AnimaScale;

    /// <summary>The tint a buff set, or none.</summary>
    public Color? Tint { get; private set; }

    /// <summary>The colour shown before the tint is applied.</summary>
    protected Color shownColor = Color.White;
    int shownHp = -1;
    TweenScale? growIn;

    public EnemyBase Enemy => Base ?? GetComponent<EnemyBase>()!;

    public override void Init(object[] args)
    {
        base.Init(args);
        var enemy = Enemy;
        var physic = enemy.PhysicData;
        enemy.Rigidbody.GravityScale = physic.GravityScale;
        SetProjector(true);
        enemy.Rigidbody.Velocity = Vector2.Zero;
        enemy.Rigidbody.AngularVelocity = 0;
        enemy.Collider.IsTrigger = false;
        enemy.Collider.Radius = BodyRadius;
        enemy.Collider.SharedMaterial = new PhysicsMaterial2D { Bounciness = physic.Bounciness, Friction = 0.1f };
        SetEnemyMoveMent(RigidbodyConstraints2D.FreezeRotation);
        IsStopChangeColor = false;
        Tint = null;
        EnsureView();
        if (Renderer != null)
            AnimaScale = Renderer.SceneObject.GetOrAddComponent<TweenScale>();
        if (Renderer != null)
            Renderer.SizeDelta = new Vector2(BodyRadius * 2 * FieldView.PixelsPerUnit, BodyRadius * 2 * FieldView.PixelsPerUnit);
        if (Text != null)
            Text.FontSize = (int)Math.Clamp(BodyRadius * 80, 18, 72);
        shownColor = enemy.BaseColor;
        shownHp = -1;
        SetRendeer();
        Apply();
    }

    /// <summary>The radius of the body this spawn: the template's, scaled for bosses.</summary>
    public virtual float BodyRadius => Enemy.Radius;

    /// <summary>The ground shadow; balls stand without one.</summary>
    public CharacterProjector? Projector;

    /// <summary>Balls carry no ground shadow, so this attaches none.</summary>
    public virtual void SetProjector(bool enable) { }

    /// <summary>Every spawn, child and piece grows in from nothing.</summary>
    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.Zero;
        growIn = Tween.Scale(Transform, Vector3.Zero, Vector3.One, GrowTime);
        EnsureView();
    }

    protected override void OnDisable()
    {
        FieldView.Show(Renderer, false);
        // A ball pooled before its grow-in ended takes the tween's removal with it: drop it here so the next spawn starts clean.
        if (growIn != null && growIn.IsAlive)
            SceneObject.Destroy(growIn);
        growIn = null;
    }

    protected override void OnDestroy()
    {
        if (Renderer != null && Renderer.SceneObject.IsAlive)
            SceneObject.Destroy(Renderer.SceneObject);
    }

    void EnsureView()
    {
        if (Renderer != null && Renderer.SceneObject.IsAlive)
        {
            FieldView.Show(Renderer, true);
            return;
        }
        var enemy = GetComponent<EnemyBase>()!;
        Renderer = FieldView.Create(SceneObject.Name, enemy.Art, enemy.Radius * 2, enemy.Radius * 2);
        Sprite = Renderer.GetComponent<Image>();
        if (ShowsNumber)
            Text = FieldView.AddLabel(Renderer, (int)Math.Clamp(enemy.Radius * 80, 18, 72), Color.White);
    }

    /// <summary>Balls and minions show their hit points; bosses do not.</summary>
    protected virtual bool ShowsNumber => true;

    /// <summary>Recomputes the number shown and the colour the ball eases to.</summary>
    public virtual void SetRendeer()
    {
        var health = Enemy.Health;
        if (health == null)
            return;
        TargetColor = HpColor(health.Hp, EnemyBase.Status);
        if (Text != null && shownHp != health.Hp)
        {
            shownHp = health.Hp;
            if (health.Hp is >= 0 and < SmallNumberCount)
                Text.Value = SmallNumber(health.Hp);
            else if (!Extend.ReadsAs(Text.Value, health.Hp))
                Text.Value = Extend.NumberToString((double)health.Hp, false);
        }
    }

    const int SmallNumberCount = 1000;
    static readonly string?[] smallNumbers = new string?[SmallNumberCount];

    // Balls are hit many times a second; their numbers below a thousand are made once and shared.
    static string SmallNumber(int n) => smallNumbers[n] ??= n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The HP colour of a ball: warm for balls the cannons clear quickly, deep for long ones.</summary>
    public static Color HpColor(int hp, GameStatus? status)
    {
        float dps = status?.TotalDPS ?? 0;
        float t = Mathx.Clamp((float)hp / dps / 3f, 0.25f, 1f);
        if (float.IsNaN(t))
            t = 1;
        float hue = Mathx.Lerp(40, 359, t) / 359f;
        return Color.HSVToRGB(hue, 0.7f, 1f);
    }

    /// <summary>A tint that suspends the HP colour until <see cref="ResetEnemyColor"/>.</summary>
    public void SetEnemyColor(Color color)
    {
        if (Tint == null)
            TempColor = shownColor;
        Tint = color;
        shownColor = color;
        IsStopChangeColor = true;
        Apply();
    }

    public void ResetEnemyColor()
    {
        if (Tint == null)
            return;
        Tint = null;
        IsStopChangeColor = false;
        shownColor = TempColor;
        Apply();
    }

    public void SetZIndex(int z) => Transform.SetPositionZ(z);

    public void SetEnemyMoveMent(RigidbodyConstraints2D constraints)
    {
        var body = Enemy.Rigidbody;
        if (body != null && body.Constraints != constraints)
            body.Constraints = constraints;
    }

    protected override void OnLateUpdate()
    {
        if (Renderer == null)
            return;
        FieldView.Sync(Renderer, Transform);
        UpdateColor();
        Apply();
    }

    /// <summary>Eases the shown colour toward the HP colour: slowly while the ball loses hit points, almost at once the other way.</summary>
    protected virtual void UpdateColor()
    {
        if (IsStopChangeColor)
            return;
        // Minions keep the colours of their own pictures; only the plain balls show how long they will take.
        if (Enemy.Type == EnemyType.Spawned)
        {
            SetRendeer();
            return;
        }
        SetRendeer();
        float hueNow = shownColor.GetH(), hueTarget = TargetColor.GetH();
        float step = Math.Min(1, 5 * GameTime.DeltaTime);
        shownColor = hueNow >= hueTarget ? ColorUtil.LerpHsv(shownColor, TargetColor, step) : ColorUtil.LerpHsv(TargetColor, shownColor, step);
    }

    /// <summary>Draws the shown colour through the character's tint.</summary>
    protected void Apply()
    {
        if (Sprite == null)
            return;
        var tint = Material.Color;
        var c = new Color(shownColor.R * tint.R, shownColor.G * tint.G, shownColor.B * tint.B, shownColor.A * tint.A);
        if (Sprite.Color != c)
            Sprite.Color = c;
    }
}