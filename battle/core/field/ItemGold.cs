using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// The coin a ball drops: worth four times the square of the level, it pops up, flies to the coin counter and is paid
/// there. The counter's coin collector draws it when one is on screen; without one the coin flies by itself.
/// </summary>
public sealed class ItemGold : ItemBase
{
    public const string Path = "Item/Item_Collect_Gold";

    /// <summary>Where coins fly to, in world units; the battle window puts it on its coin counter.</summary>
    public static Vector2 Target = new(-2.9f, 5.9f);

    /// <summary>A drawn coin whose collector went away before it arrived flies by itself after this long.</summary>
    const float DrawnTimeout = 3f;

    public int Coin;
    float timer;
    Vector2 velocity;
    RectTransform? view;
    bool paid;
    /// <summary>A coin collector draws this coin and pays it through <see cref="Pay"/>.</summary>
    bool drawn;

    public void Launch()
    {
        timer = 0;
        paid = false;
        drawn = false;
        velocity = new Vector2(RandUtil.RandFloat(-1.5f, 1.5f), RandUtil.RandFloat(1.5f, 3f));
        FieldView.Show(view, true);
        Coin = 0;
        if (GameModeBase.Ins is not { } mode)
            return;
        int n = mode.LevelData.LevelIndex;
        Coin = 4 * n * n;
        mode.Status.CollectGold += Coin;
        drawn = CollectCoinsAnimtor.TakesPickups(RewardType.Glod);
        if (drawn)
            EventManager.Instance.Dispatch(GameEvent.OnGameGetReward, Transform, RewardType.Glod, (Action)Pay);
    }

    protected override void OnEnable()
    {
        if (view == null || !view.SceneObject.IsAlive)
        {
            view = FieldView.Create("Coin", "Art/Battle/item_gold", 0.42f, 0.42f);
            Renderer = view;
        }
        FieldView.Show(view, true);
    }

    protected override void OnDisable() => FieldView.Show(view, false);

    protected override void OnDestroy()
    {
        if (view != null && view.SceneObject.IsAlive)
            SceneObject.Destroy(view.SceneObject);
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.UnscaledDeltaTime;
        timer += dt;
        var p = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (timer < 0.45f)
        {
            velocity.Y -= 9f * dt;
            p += velocity * dt;
        }
        else if (drawn && timer < DrawnTimeout)
            return;
        else
        {
            p = Vector2.Lerp(p, Target, Math.Min(1, 7 * dt));
            if (Vector2.Distance(p, Target) < 0.15f || timer > 2f)
            {
                Pay();
                return;
            }
        }
        Transform.Position = new Vector3(p, 0);
    }

    protected override void OnLateUpdate()
    {
        if (view != null)
            FieldView.Sync(view, Transform);
    }

    void Pay()
    {
        if (!paid)
        {
            paid = true;
            double coin = Coin;
            var buffs = BuffController.Ins;
            if (buffs.HasBuff(global::BuffType.EarningsMultiplied))
                coin += Math.Floor(buffs.GetValueByType(global::BuffType.EarningsMultiplied) * coin);
            StateController.Ins.AddMoney(coin);
            EventManager.Instance.Dispatch(GameStateEvent.OnEarnMoney, coin);
            AudioManager.PlayClip(AudioManager.Clip.拾取);
        }
        Despawn();
    }
}