/// <summary>The quick-buy sequence: plays on the first quick-buy notice that comes while no step shows.</summary>
public class CharmGuideTrigger : GuideTrigger
{
    public const string StartEvent = "QuickBuyGuideEvent";

    /// <summary>Consumes the notice only when the sequence starts; while a step shows it passes on and the trigger keeps listening.</summary>
    [ListenEventType(StartEvent)]
    public bool OnQuickBuyGuideEvent()
    {
        // The lesson never comes before, or in place of, the first sequence.
        if (GuideView.IsGuiding || !GuideController.Ins.IsFinished(GuideStep.StartGuide))
            return false;
        DeRegisterEvent();
        return Play();
    }
}