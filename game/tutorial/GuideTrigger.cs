using SnackShop.Engine;

/// <summary>
/// One guided sequence: listens for its start condition, then freezes the controllers, shows the touch
/// mask and shows its child steps one after another; after the last it records the sequence as finished.
/// </summary>
public abstract class GuideTrigger : GameBehaviour
{
    const int GuideFinishedClip = 10;

    public GuideStep guideStep { get; set; }

    /// <summary>A guide action sent to the overlay when the sequence starts playing; empty for none.</summary>
    public string eventMessage = "";

    /// <summary>The child to show next.</summary>
    public int index;
    public GuideView guideView = null!;

    readonly List<GuideItem> items = [];

    /// <summary>Whether a restart resumes at the step saved last.</summary>
    public virtual bool canContinue => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.GetComponentsInChildren(items, true);
        foreach (var item in items)
            item.SceneObject.SetActive(false);
    }

    public void Init(GuideView view)
    {
        guideView = view;
        if (canContinue)
        {
            var counts = GuideController.Ins.Model.stepCount;
            string name = guideStep.ToString();
            if (!counts.TryGetValue(name, out index))
                counts[name] = index = 0;
        }
        SceneObject.GetComponentsInChildren(items, true);
        foreach (var item in items)
            item.Init(view, this);
    }

    /// <summary>Starts the sequence; refused while any step shows.</summary>
    public bool Play()
    {
        if (GuideView.IsGuiding)
            return false;
        if (!string.IsNullOrEmpty(eventMessage))
            guideView.SendGuideMessage(eventMessage);
        Ui.SetVisible(guideView.mask, true);
        ControllerManager.Instance.TimeScale = 0;
        GuideController.Ins.StartGuide(guideStep);
        Next();
        return true;
    }

    public virtual void Next()
    {
        if (index >= Transform.ChildCount)
        {
            End();
            return;
        }
        Show(index);
        GuideController.Ins.SetCurrentIndex(index);
        GuideController.Ins.Model.stepCount[guideStep.ToString()] = index;
        index++;
        GameHooks.AnalyticsEvent("Guide", ["Type", SceneObject.Name, "Step", index]);
    }

    public void PlayGuide(int n)
    {
        if (n < 0 || n >= Transform.ChildCount)
            return;
        Show(n);
        GuideController.Ins.SetCurrentIndex(n);
        index = n + 1;
    }

    public virtual void OnGuideEnd() { }

    void Show(int n)
    {
        var item = Transform.GetChild(n).SceneObject.GetComponent<GuideItem>();
        if (GuideView.currentGuide is { } previous && previous.IsAlive)
            previous.SceneObject.SetActive(false);
        GuideView.currentGuide = item;
        if (item == null)
            return;
        item.SceneObject.SetActive(true);
        item.Play();
    }

    void End()
    {
        if (GuideView.currentGuide is { } current && current.IsAlive)
            current.SceneObject.SetActive(false);
        GuideView.currentGuide = null;
        Ui.SetVisible(guideView.mask, false);
        ControllerManager.Instance.TimeScale = 1;
        OnGuideEnd();
        GuideController.Ins.FinshGuide(guideStep);
        AudioManager.PlayClip((AudioManager.Clip)GuideFinishedClip);
        SceneObject.Destroy(SceneObject);
    }
}