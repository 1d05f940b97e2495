using SnackShop.Engine;

/// <summary>One step of a guided sequence; a trigger shows it, and the step ends itself with <see cref="Stop"/>.</summary>
public class GuideItem : GameBehaviour
{
    /// <summary>Seconds between the step being shown and its presentation starting.</summary>
    public float delay;
    public GuideView guideView = null!;
    public GuideTrigger guideTrigger = null!;

    public void Init(GuideView view, GuideTrigger trigger)
    {
        guideView = view;
        guideTrigger = trigger;
    }

    public virtual void Play()
    {
        // A step that ends on an event listens from the moment it shows.
        GetComponent<EventEndGuideTrigger>()?.OnPlay();
        if (delay > 0)
            DoAction(PlayAnim, delay);
        else
            PlayAnim();
    }

    /// <summary>Ends the step and shows the next one. A step that is no longer showing ends nothing, so a late or repeated input never skips a step.</summary>
    public virtual void Stop()
    {
        if (!ReferenceEquals(GuideView.currentGuide, this))
            return;
        StopAnim();
        guideTrigger.Next();
    }

    /// <summary>Jumps to step <paramref name="index"/> of the sequence; an index the sequence does not have changes nothing.</summary>
    public virtual void PlayGuide(int index)
    {
        if (index < 0 || index >= guideTrigger.Transform.ChildCount)
            return;
        StopAnim();
        guideTrigger.PlayGuide(index);
    }

    public virtual void PlayAnim() => Ui.SetVisible(guideView.blackBg, true);

    public virtual void StopAnim() => Ui.SetVisible(guideView.blackBg, false);
}