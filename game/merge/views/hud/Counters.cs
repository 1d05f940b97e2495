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

    [ListenEventType(ViewEvent.OnMerge)]
    public void OnMerge(ElementItemView view)
    {
        if (view == null || !view.IsAlive)
            return;
        var star = Effects.Spawn("ExpStar", "Art/Icons/exp_star", view.Transform.Position, 48);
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

    [ListenEventType(GameStateEvent.OnLevelUpdate)]
    public void Refresh()
    {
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