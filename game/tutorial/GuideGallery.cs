using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The tutorial's steps for the screen gallery: the lessons on a shop in mid-game, with the overlay up.</summary>
public static class GuideGallery
{
    /// <summary>The first link game's lesson, at its opening words.</summary>
    [GallerySheet("Guide_LinkGameOrder", SettleSeconds = 3f)]
    static void LinkGameOrder(Scene scene) => LinkGameLesson(step: 0);

    /// <summary>The first link game's lesson, at the tap on the first tile of the hinted pair.</summary>
    [GallerySheet("Guide_LinkGameJoin", SettleSeconds = 2.5f)]
    static void LinkGameJoin(Scene scene) => LinkGameLesson(step: 1);

    /// <summary>The first link game's lesson, at its closing words.</summary>
    [GallerySheet("Guide_LinkGameRace", SettleSeconds = 3f)]
    static void LinkGameRace(Scene scene) => LinkGameLesson(step: 2);

    [GallerySheet("Guide_StartWelcome", SettleSeconds = 3f)]
    static void StartWelcome(Scene scene) => Lesson(GuideStep.StartGuide, 0);

    /// <summary>A new player's first lesson, at its first tap in the shop bar.</summary>
    [GallerySheet("Guide_StartBuy", SettleSeconds = 2.5f)]
    static void StartBuy(Scene scene) => Lesson(GuideStep.StartGuide, 1);

    [GallerySheet("Guide_StartMerge", SettleSeconds = 2.5f)]
    static void StartMerge(Scene scene) => Lesson(GuideStep.StartGuide, 5);

    [GallerySheet("Guide_QuickBuy", SettleSeconds = 2.5f)]
    static void QuickBuy(Scene scene) => Lesson(GuideStep.CharmGuide, 1);

    [GallerySheet("Guide_BattleEntry", SettleSeconds = 2.5f)]
    static void BattleEntry(Scene scene) => Lesson(GuideStep.CharmGuide, 3);

    [GallerySheet("Guide_OnlineGift", SettleSeconds = 2.5f)]
    static void OnlineGift(Scene scene) => Lesson(GuideStep.OnLineGuide, 0);

    [GallerySheet("Guide_AutoMerge", SettleSeconds = 3f)]
    static void AutoMerge(Scene scene) => Lesson(GuideStep.BoostsGuide, 0);

    [GallerySheet("Guide_Lottery", SettleSeconds = 2.5f)]
    static void Lottery(Scene scene) => Lesson(GuideStep.DrawGuide, 0);

    /// <summary>A lesson of the main screen at one of its steps, played at once.</summary>
    static void Lesson(GuideStep lesson, int step) => MergeGallery.Show(WindowType.Main, null, null, afterMain: () =>
    {
        Overlay(lesson);
        Later(() => PlayAt(lesson, step));
    });

    static void LinkGameLesson(int step) => MergeGallery.Show(WindowType.Main, null, null, afterMain: () =>
    {
        Overlay(GuideStep.LinkGameGuide);
        LinkGameTemplate.Install();
        EventManager.Instance.Dispatch(GameEvent.OnLinkGameStart, 8);
        if (step > 0)
            Later(() => GuideView.PlayGuidePart(GuideStep.LinkGameGuide, step));
    });

    static readonly List<GuideTrigger> triggers = [];

    static void PlayAt(GuideStep lesson, int step)
    {
        if (GuideController.Ins.CurrentGuide != lesson && GuideView.Instance is { } view)
        {
            view.triggerRoot.SceneObject.GetComponentsInChildren(triggers, true);
            triggers.Find(t => t.guideStep == lesson)?.Play();
        }
        if (step > 0)
            GuideView.PlayGuidePart(lesson, step);
    }

    static void Later(Action action) => new SceneObject("GalleryStep").AddComponent<NextFrame>().Run = action;

    /// <summary>Puts up the tutorial overlay with only <paramref name="lesson"/> left to learn.</summary>
    static void Overlay(GuideStep lesson)
    {
        var finished = GuideController.Ins.Model.finished;
        finished.Clear();
        foreach (var step in Enum.GetValues<GuideStep>())
            if (step != lesson && step != GuideStep.None)
                finished.Add(step.ToString());
        var root = new SceneObject("GuideRoot", rectTransform: true);
        root.AddComponent<Canvas>().SortingOrder = 5000;
        root.RectTransform!.Stretch();
        SceneObject.Instantiate(Resources.Load<SceneObject>(GuideTemplates.ViewPath)!, root.Transform, false);
    }

    /// <summary>Runs an action two frames on, once the lesson it acts on has started.</summary>
    sealed class NextFrame : Behaviour
    {
        public Action? Run;
        int frames;

        protected override void OnUpdate()
        {
            if (++frames < 3)
                return;
            Run?.Invoke();
            Run = null;
            Enabled = false;
        }
    }
}