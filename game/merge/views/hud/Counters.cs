using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The squash of a head-up counter when value arrives: the animation component on its text.</summary>
static class CounterBump
{
    /// <summary>The text's own animation component, or a short out-and-back scale when its layout gave it none.</summary>
    public static TweenPlayer Of(Text text)
    {
        if (text.SceneObject.GetComponent<TweenPlayer>() is { } found)
            return found;
        var bump = text.SceneObject.AddComponent<TweenPlayer>();
        bump.Kind = TweenKind.Scale;
        bump.End = Vector3.One * 1.15f;
        bump.Duration = 0.08f;
        bump.Loops = 2;
        bump.LoopType = LoopType.Yoyo;
        bump.IsUnscaled = true;
        return bump;
    }
}

/// <summary>The gold counter of the head-up display; it squashes when gold arrives.</summary>
public class MoneyView : GameBehaviour
{
    public Text text = null!;
    public TweenPlayer? tween;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        tween ??= CounterBump.Of(text);
        Refresh();
    }

    [ListenEventType(GameStateEvent.OnMoneyUpdate)]
    public void Refresh() => text.Value = Extend.NumberToString(GetModel<StateModel>().CurrentMoney.Value, false);

    [ListenEventType(GameStateEvent.OnAddMoney)]
    [ListenEventType(GameStateEvent.OnEarnMoney)]
    public void Bump() => tween?.Restart();

    public CollectCoinsAnimtor? collectCoinsAnimtor;

    [ListenEventType(RewardEvent.OnHandleReward)]
    public void OnHandleReward(RewardData reward) =>
        RewardCollection.Queue(reward, RewardType.Glod, collectCoinsAnimtor ??= RewardCollection.Find(this, RewardType.Glod), AudioManager.Clip.获得金币);
}

/// <summary>The queued coin flight of a counter for a confirmed reward of its kind.</summary>
static class RewardCollection
{
    /// <summary>The queue of rewards shown at once, over whatever window stands.</summary>
    public const string NowQueue = "NowAnimtor";
    /// <summary>The queue of rewards that wait for the main screen.</summary>
    public const string LaterQueue = "Animtor";
    /// <summary>How long a flight holds its queue before the next one may start.</summary>
    public const float TaskSeconds = 1.2f;

    public static CollectCoinsAnimtor? Find(Component counter, RewardType type)
    {
        var found = new List<CollectCoinsAnimtor>();
        counter.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var c in found)
            if (c.CollectGameReward == type && c.confirmsRewards)
                return c;
        return null;
    }

    public static void Queue(RewardData reward, RewardType type, CollectCoinsAnimtor? animator, AudioManager.Clip clip)
    {
        if (reward == null || reward.type != type || animator == null)
            return;
        TaskQueueManager.Instance.Enqueue(reward.IsShowNow ? NowQueue : LaterQueue, () =>
        {
            animator.Nowreward = reward;
            animator.Collect(reward);
            AudioManager.PlayClip(clip);
            return GameDelay.Seconds(TaskSeconds);
        }, !reward.IsShowNow);
    }
}

/// <summary>The diamond counter of the head-up display.</summary>
public class DiamondView : GameBehaviour
{
    public Text text = null!;
    public TweenPlayer? tween;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        tween ??= CounterBump.Of(text);
        Refresh();
    }

    [ListenEventType(GameStateEvent.OnDiamondUpdate)]
    public void Refresh() => text.Value = GetModel<StateModel>().Diamond.Value.ToString();

    [ListenEventType(GameStateEvent.OnAddDiamond)]
    public void Bump() => tween?.Restart();

    public CollectCoinsAnimtor? collectCoinsAnimtor;

    [ListenEventType(RewardEvent.OnHandleReward)]
    public void OnHandleReward(RewardData reward) =>
        RewardCollection.Queue(reward, RewardType.Dimond, collectCoinsAnimtor ??= RewardCollection.Find(this, RewardType.Dimond), AudioManager.Clip.获得钻石);
}

/// <summary>The player level badge; it changes when the experience star reaches the bar.</summary>
public class LevelView : GameBehaviour
{
    public Text text = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    [ListenEventType(GameStateEvent.OnMainExp)]
    public void Refresh() => text.Value = GetModel<StateModel>().Level.Value.ToString();
}

/// <summary>The experience bar; a star flies from each merge to the bar before it fills.</summary>
public class ExpView : GameBehaviour
{
    public Image slider = null!;
    public Text? text;
    public Transform head = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    /// <summary>The queue that lets one experience star fly at a time.</summary>
    public const string StarQueue = "animator";

    [ListenEventType(ViewEvent.OnMerge)]
    public void OnMerge(ElementItemView view)
    {
        if (view == null || !view.IsAlive)
            return;
        var from = view.Transform.Position;
        TaskQueueManager.Instance.Enqueue(StarQueue, () => Fly(from), true, 0);
    }

    void Fly(System.Numerics.Vector3 from)
    {
        if (!IsAlive)
            return;
        var star = Effects.Spawn("ExpStar", "Art/Icons/exp_star", from, 48);
        if (star == null)
        {
            Arrive();
            return;
        }
        // On its end, or when a hidden main screen clears the star, the bar still takes the experience.
        star.Transform.MoveTo(head.Position, 1f).SetUnscaled().OnKill(() =>
        {
            Effects.Finish(star.SceneObject);
            if (IsAlive)
                Arrive();
        });
    }

    void Arrive()
    {
        Refresh();
        Effects.Play(Effects.Sparkle, head, 90);
        Dispatch(GameStateEvent.OnMainExp);
    }

    // The bar follows the stars, not the level-up: it fills, and empties at a new level, when a star lands. Back on
    // screen after a battle, whose merges sent no stars here, it shows where the player stands.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (shown)
            Refresh();
    }

    bool shown;

    public void Refresh()
    {
        shown = true;
        var state = GetModel<StateModel>();
        double need = GetConfig<GameConfig.LevelValueCfg>()?[state.Level.Value]?.exp ?? 1;
        if (text != null)
            text.Value = $"{(long)state.Exp.Value}/{(long)need}";
        slider.FillAmount = (float)Math.Clamp(state.Exp.Value / Math.Max(1, need), 0, 1);
    }
}

/// <summary>Gold per second from idle elements while the speed buff runs; empty otherwise.</summary>
public class EarningView : GameBehaviour
{
    public Text text = null!;
    public Color color1 = Palette.Gold;
    public Color color2 = Palette.Cream;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    [ListenEventType(GameEvent.OnShelfSlotUpdate)]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    [ListenAllEvent(typeof(BuffEvent))]
    public void Refresh()
    {
        float p = GetModel<GameModel>().GetRealAutoProfitPreSecond();
        text.Value = p == 0 ? "" : Extend.NumberToString(p, false).ToHtmlColorStr(color1) + "/s".ToHtmlColorStr(color2);
    }
}

/// <summary>The shop's earnings rate, 100 % at the first level.</summary>
public class EarningsRateView : GameBehaviour
{
    public Text text = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void Refresh() => text.Value = Extend.RateToString(1 + ShopController.Ins.CurrentInfo.EarningRate);
}