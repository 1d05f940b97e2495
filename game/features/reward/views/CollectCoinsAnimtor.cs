using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// The flying coins of the money or diamond counter. Each pending reward of its kind flies in and is confirmed when the
/// last coin lands; a reward still on show in the confirmation window waits for it.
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

    readonly HashSet<RewardData> flying = [];
    static readonly List<CollectCoinsAnimtor> live = [];

    /// <summary>Is a counter on screen to confirm this kind of reward? Without one the reward is confirmed as it is added.</summary>
    public static bool IsCollecting(RewardType type)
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
        if (RewardController.Ins is { } rewards)
            foreach (var r in rewards.PendingRewards.ToArray())
                OnHandleReward(r);
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        flying.Clear();
        base.OnDisable();
    }

    [ListenEventType(RewardEvent.OnHandleReward)]
    public void OnHandleReward(RewardData reward)
    {
        if (reward.type != CollectGameReward || !IsActiveAndEnabled || !flying.Add(reward))
            return;
        StartRoutine(Collect(reward));
    }

    IEnumerator Collect(RewardData reward)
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
        yield return Anim.Scale(coin.Transform, Vector3.One, born_time, Anim.OutBack);
        if (!target.IsAlive)
            yield break;
        yield return Anim.Move(coin.Transform, target.Position, collect_time, Anim.OutQuad);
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
}