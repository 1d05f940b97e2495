using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// A mine on the field: it arms once when a ball comes within its check radius, shakes for its delay
/// and blows up, hurting the balls within its damage radius; a mine nobody comes near blows up after its longest wait.
/// </summary>
public sealed class ItemMine : ItemBase
{
    public const string Path = "Item/Item_Mine";
    public const float Size = 0.6f;

    public float Damage, DamageRadius, CheckRadius, Delay, MaxTime;
    public float Timer;

    /// <summary>The mine has been set off and waits its delay.</summary>
    public bool IsArmed { get; private set; }

    /// <summary>The mine's look on the field, its picture; nothing reads it.</summary>
    public SceneObject? VFX;

    /// <summary>The trigger area a ball sets the mine off in; set on the template.</summary>
    public CircleCollider2D? CircleCollider;

    float armedFor;
    bool exploded;
    RectTransform? view;
    Action<Collider2D>? onTrigger;
    bool listening;
    static readonly List<Collider2D> Hits = [];

    public static SceneObject Create()
    {
        var obj = new SceneObject("Item_Mine") { Layer = LayerSetting.Item };
        var mine = obj.AddComponent<ItemMine>();
        var area = obj.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        mine.CircleCollider = area;
        mine.AutoSetting();
        return obj;
    }

    public void Init()
    {
        Timer = 0;
        armedFor = 0;
        IsArmed = false;
        exploded = false;
        view?.KillTweens();
        Place(1);
        if (CircleCollider != null && ColliderListener != null)
        {
            CircleCollider.Radius = CheckRadius;
            Listen(true);
        }
    }

    void Listen(bool on)
    {
        if (ColliderListener == null || listening == on)
            return;
        onTrigger ??= _OnTriggerEnter2D;
        if (on)
            ColliderListener.onTriggerEnter2D += onTrigger;
        else
            ColliderListener.onTriggerEnter2D -= onTrigger;
        listening = on;
    }

    /// <summary>A ball, boss or minion entering the area sets the mine off, once.</summary>
    public override void _OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !LayerSetting.IsBall(other.SceneObject.Layer))
            return;
        Listen(false);
        Arm();
    }

    protected override void OnEnable()
    {
        if (view == null || !view.SceneObject.IsAlive)
        {
            view = FieldView.Create("Mine", "Art/Battle/mine", Size, Size);
            Renderer = view;
            VFX = view.SceneObject;
        }
        FieldView.Show(view, true);
    }

    protected override void OnDisable()
    {
        FieldView.Show(view, false);
        Listen(false);
    }

    protected override void OnDestroy()
    {
        if (view != null && view.SceneObject.IsAlive)
            SceneObject.Destroy(view.SceneObject);
    }

    protected override void OnUpdate()
    {
        if (exploded)
            return;
        // An armed mine waits its delay in scaled time; its longest wait runs on in battle time, and the first to end wins.
        if (IsArmed)
        {
            armedFor += GameTime.DeltaTime;
            if (armedFor >= Delay)
            {
                Explode();
                return;
            }
        }
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming })
            return;
        Timer += GameTime.DeltaTime;
        if (Timer > MaxTime)
        {
            Listen(false);
            Explode();
        }
    }

    /// <summary>Set off: the mine's picture shakes in size, fading out, for the delay before it blows.</summary>
    void Arm()
    {
        IsArmed = true;
        view?.ShakeScale(new Vector3(0.2f, 0.2f, 0), Delay, 10);
    }

    void Place(float scale)
    {
        if (view == null)
            return;
        view.AnchoredPosition = FieldView.ToUi(Transform.Position);
        view.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Hurts every ball within the damage radius once and leaves the field.</summary>
    public void Explode()
    {
        if (exploded)
            return;
        exploded = true;
        Log.Info("Boom");
        var p = Transform.Position;
        Hits.Clear();
        Physics2D.OverlapCircle(new Vector2(p.X, p.Y), DamageRadius, 1 << LayerSetting.Enemy, Hits);
        foreach (var hit in Hits)
            if (hit.IsAlive && (hit.GetComponent<EnemyBase>() ?? hit.GetComponentInParent<EnemyBase>()) is { } enemy)
                enemy.Health.Hit(Damage);
        Hits.Clear();
        FxBoard.SpawnFx(FxSetting.Ins.VFXDespawnMine, p, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.地雷爆炸);
        Despawn();
    }
}