/// <summary>A sequence that plays when the announcement of one feature's opening ends.</summary>
public class UnlockGuideTrigger : GuideTrigger
{
    public UnlockType type;

    [ListenEventType(ViewEvent.OnNewUIOpen)]
    public void OnNewUIOpen(UnLockData data)
    {
        if (GuideView.IsGuiding || data == null || data.UnlockType != type)
            return;
        DeRegisterEvent();
        Play();
    }
}