using SnackShop.Engine;

/// <summary>Shows the shop's earnings-buff effect while such a buff runs, and plays the link game's win effect.</summary>
public class SceneEffectCtrl : GameBehaviour
{
    public SceneObject? earningBuffEffect;
    public SceneObject? linkGameWinEffect;

    protected override void OnFirstFrame() => UpdateEffect();

    [ListenAllEvent(typeof(BuffEvent))]
    public void UpdateEffect()
    {
        earningBuffEffect?.SetActive(BuffController.Ins.GetBuffsByType(BuffType.EarningsMultiplied).Count > 0);
    }

    [ListenEventType(GameEvent.OnLinkGameWin)]
    public void OnLinkGameWin() => EffectConfig.Instance.PlayEffect(linkGameWinEffect, Transform);
}