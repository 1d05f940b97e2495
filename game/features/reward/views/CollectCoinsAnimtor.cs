using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>
/// The flying coins of the money or diamond counter. Each pending reward of its kind flies in and is confirmed when the
/// last coin lands; a reward still on show in the confirmation window waits for it. It also draws the battle's pickups of
/// its kind to the counter and pays them when they arrive.
/// </summary>
public class CollectCoinsAnimtor : View
{
    const int CoinCount = 6;

    /// <summary>The kind this counter collects: gold or diamonds.</summary>
    public RewardType CollectGameReward = RewardType.Glod;
    public Transform root = null!;
    public Transform target = null!;
    public string coinSprite = "Art/Icons/coin";
    public float born_time = 0.25f;
    public float collect_time = 0.55f;
    public float delay = 0.05f;
    /// <summary>False for a counter that only draws pickups and leaves pending rewards to the main screen's counters.</summary>
    public bool confirmsRewards = true;
    /// <summary>Where the counter stands in the space of the pickups it draws; without it, its own position.</summary>
    public Func<Transform, Vector2>? pickupSpace;
    public float pickupDelay = 1f;
    public float pickupTime = 0.5f;

    readonly HashSet<RewardData> flying = [];
    static readonly List<CollectCoinsAnimtor> live = [];

    /// <summary>Is a counter on screen to confirm this kind of reward? Without one the reward is confirmed as it is added.</summary>
    public static bool IsCollecting(RewardType type)
    {
        foreach (var c in live)
            if (c.CollectGameReward == type && c.confirmsRewards && c.IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Is a counter on screen to draw pickups of this kind?</summary>
    public static bool TakesPickups(RewardType type)
    {
        foreach (var c in live)
            if (c.CollectGameReward == type && c.IsActiveAndEnabled)
                return true;
        return false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        live.Add(this);
        // Rewards left waiting while the counter was hidden fly in now.
        if (confirmsRewards && RewardController.Ins is { } rewards)
            foreach (var r in rewards.PendingRewards.ToArray())
                Collect(r);
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        flying.Clear();
        base.OnDisable();
    }

    /// <summary>The reward whose coins fly now; its counter sets it when its queued turn comes.</summary>
    public RewardData? Nowreward;

    /// <summary>Flies the coins of a reward of this kind and confirms it when they land; the counters call it in queue order.</summary>
    public void Collect(RewardData reward)
    {
        if (reward.type != CollectGameReward || !confirmsRewards || !IsActiveAndEnabled || !flying.Add(reward))
            return;
        StartRoutine(Collect(reward, true));
    }

    /// <summary>
    /// Draws a pickup of this counter's kind to the counter and runs <paramref name="callBack"/> when it arrives. The first
    /// counter that takes the pickup consumes the event, so one pickup is drawn, and paid, once.
    /// </summary>
    [ListenEventType(GameEvent.OnGameGetReward)]
    public bool GetGameReward(Transform reward, RewardType type, Action callBack)
    {
        if (type != CollectGameReward || reward == null || callBack == null || !IsActiveAndEnabled)
            return false;
        StartRoutine(DrawPickup(reward, callBack));
        return true;
    }

    IEnumerator DrawPickup(Transform reward, Action callBack)
    {
        yield return new WaitRealSeconds(pickupDelay);
        if (!reward.IsAlive || !reward.SceneObject.ActiveInHierarchy)
            yield break;
        var to = pickupSpace?.Invoke(target) ?? new Vector2(target.Position.X, target.Position.Y);
        yield return reward.MoveTo(new Vector3(to, reward.Position.Z), pickupTime).SetEase(Ease.OutQuad).SetUnscaled();
        if (reward.IsAlive && reward.SceneObject.ActiveInHierarchy)
            callBack();
    }

    IEnumerator Collect(RewardData reward, bool _)
    {
        yield return new WaitWhile(() => RewardConfirmView.IsHolding(reward) || (!reward.IsShowNow && UIManager.CurrentWindowType != WindowType.Main && UIManager.Instance != null));
        yield return Play();
        flying.Remove(reward);
        RewardController.Ins.ConfirmReward(reward);
        UIAni(reward);
    }

    /// <summary>The coins pop out around the centre of the screen one after the other and fly to the counter.</summary>
    IEnumerator Play()
    {
        var coins = new List<Image>(CoinCount);
        for (int i = 0; i < CoinCount; i++)
        {
            var coin = Ui.Image(root, "Coin" + i, coinSprite, 0, 0, 56, 56);
            float angle = i * MathF.Tau / CoinCount;
            coin.Transform.Position = ScreenCentre() + new Vector3(MathF.Cos(angle) * 70, MathF.Sin(angle) * 70, 0);
            coin.Transform.LocalScale = Vector3.Zero;
            coins.Add(coin);
            StartRoutine(Fly(coin, i));
        }
        yield return new WaitSeconds(born_time + collect_time + delay * CoinCount + 0.05f);
        foreach (var coin in coins)
            if (coin.IsAlive)
                SceneObject.Destroy(coin.SceneObject);
    }

    Vector3 ScreenCentre()
    {
        var canvasRoot = UIManager.Instance?.UIRoot;
        if (canvasRoot == null)
            return target.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        canvasRoot.RectTransform!.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    IEnumerator Fly(Image coin, int i)
    {
        yield return new WaitSeconds(delay * i);
        yield return coin.Transform.ScaleTo(Vector3.One, born_time).SetEase(Ease.OutBack).SetUnscaled();
        if (!target.IsAlive)
            yield break;
        yield return coin.Transform.MoveTo(target.Position, collect_time).SetEase(Ease.OutQuad).SetUnscaled();
        if (coin.IsAlive)
            coin.Transform.LocalScale = Vector3.Zero;
    }

    public void UIAni(RewardData reward)
    {
        if (reward.type == RewardType.Glod)
            Dispatch(GameStateEvent.OnAddMoney);
        else if (reward.type == RewardType.Dimond)
            Dispatch(GameStateEvent.OnAddDiamond);
    }

    /// <summary>The coin layer over a counter: drawn above every window so the coins are seen arriving.</summary>
    public static CollectCoinsAnimtor Build(Transform counter, RewardType type, string sprite)
    {
        var layer = Ui.Fill(counter, "CoinLayer");
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 900;
        var collector = counter.SceneObject.AddComponent<CollectCoinsAnimtor>();
        collector.CollectGameReward = type;
        collector.root = layer.Transform;
        collector.target = counter;
        collector.coinSprite = sprite;
        return collector;
    }

    /// <summary>A counter that only draws pickups (the battle's coins) to itself; <paramref name="space"/> maps it into their space.</summary>
    public static CollectCoinsAnimtor BuildPickupCollector(Transform counter, RewardType type, Func<Transform, Vector2> space)
    {
        var collector = counter.SceneObject.AddComponent<CollectCoinsAnimtor>();
        collector.CollectGameReward = type;
        collector.confirmsRewards = false;
        collector.root = counter;
        collector.target = counter;
        collector.pickupSpace = space;
        return collector;
    }
}