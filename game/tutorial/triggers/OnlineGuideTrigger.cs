/// <summary>The online-reward sequence: plays on its notice once the first battle lesson is done.</summary>
public class OnlineGuideTrigger : GuideTrigger
{
    public const string StartEvent = "OnlineGuideEvent";

    [ListenEventType(StartEvent)]
    public void OnOnlineGuideEvent()
    {
        var guide = GuideController.Ins;
        if (guide.IsFinished(GuideStep.MergeGuide) && !guide.IsFinished(GuideStep.OnLineGuide))
            Play();
    }
}

/// <summary>The endless-mode sequence: plays on its notice when the player has reached the level that opens endless mode.</summary>
public class EndlessGuideTrigger : GuideTrigger
{
    public const string StartEvent = "EndlessGuideEvent";
    public const int OpeningLevel = 10;

    [ListenEventType(StartEvent)]
    public void OnEndlessGuideEvent()
    {
        if (GetModel<LevelModel>().GetLevel() == OpeningLevel && !GuideController.Ins.IsFinished(GuideStep.EndlessGuide))
            Play();
    }
}