/*
 * Mirrors StateModel.OffLineReward in a tip and collects it on a tap. The first frame subscribes
 * to the value and draws once; after that each change redraws through OnReward, until OnDestroy
 * unsubscribes. A tap plays the effects and hands the payout to RewardController.
 */
using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>The offline-earnings tip: shown while gold earned away waits to be collected; a tap collects it.</summary>
public class MainViewTips : GameBehaviour, IPointerClickHandler
{
    public SceneObject offLine_obj = null!;
    public Text amount = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GetModel<StateModel>().OffLineReward.OnValueChange += OnReward;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        GetModel<StateModel>().OffLineReward.OnValueChange -= OnReward;
        base.OnDestroy();
    }

    /// <summary>
    /// Both arguments are ignored, since UpdateView reads the current value from the model.
    /// </summary>
    void OnReward(double old, double now) => UpdateView();

    public void UpdateView()
    {
        double pending = GetModel<StateModel>().OffLineReward.Value;
        Ui.SetVisible(offLine_obj, pending > 0);
        amount.Value = Extend.NumberToString(pending, false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // With nothing pending, a tap must play no coins and request no reward.
        if (!(GetModel<StateModel>().OffLineReward.Value > 0))
            return;
        Effects.Play(Effects.Coins, Transform, 90, 0.5f);
        AudioManager.PlayClip(AudioManager.Clip.获得金币);
        RewardController.Ins.GetOfflineReward(OffLineRewardType.Normal);
        UpdateView();
    }
}
