/*
 * Builds and runs the loading overlay and the opening story, both on one canvas. Install makes the
 * whole tree and fills the view's fields, and OnCreate publishes the view through Instance and
 * GameHooks.Loading. SetProgress only sets a target; once StartLoading has switched the bar on,
 * each fixed step moves the shown percent towards it, until StopLoading fills and hides the bar.
 * StartStory shows a copy of the hidden story template and runs a routine that reveals its panels
 * in turn; it ends through the copy's AnimEventHandler, or early through StorySkip, which calls
 * OnStoryFinished itself.
 */
using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The loading screen that covers the boot: a progress bar that climbs a percent per step, then the opening story.</summary>
public class LoadingView : GameBehaviour, ILoadingScreen
{
    public static LoadingView? Instance { get; private set; }

    public Canvas canvas = null!;
    public Image loadingSlider = null!;
    public SceneObject loading_obj = null!;
    /// <summary>The opening story's template; its copy, <see cref="story_ins"/>, is made at the first telling.</summary>
    public SceneObject story_obj = null!;
    public SceneObject? story_ins;
    int displayProgress;
    int toProgress;
    bool isLoading;

    static readonly string[] StoryTerms = ["story/1", "story/2", "story/3"];

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        GameHooks.Loading = this;
    }

    protected override void OnDestroy()
    {
        // Both slots are cleared only while they still hold this view, so destroying an old view
        // can't wipe out a newer one that has registered since.
        if (Instance == this)
            Instance = null;
        if (ReferenceEquals(GameHooks.Loading, this))
            GameHooks.Loading = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The cast cuts off the fraction: 0.5 gives 50 and 0.999 gives 99, so the bar's target is 100
    /// only from a value of 1.
    /// </summary>
    public void SetProgress(float value) => toProgress = (int)(value * 100);

    public void StartLoading()
    {
        isLoading = true;
        loadingSlider.FillAmount = 0;
        Ui.SetVisible(loading_obj, true);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (!isLoading)
            return;
        // Rises by one a step but drops at once: from 40 with a target of 43 it shows 41, 42, 43
        // and stays; if the target falls to 10, the next step shows 10.
        displayProgress = displayProgress < toProgress ? displayProgress + 1 : toProgress;
        loadingSlider.FillAmount = displayProgress / 100f;
    }

    public void StopLoading()
    {
        // Cleared before the fill is set, or the next fixed step would pull the full bar back to
        // the counted percent.
        isLoading = false;
        loadingSlider.FillAmount = 1;
        DoAction(() => Ui.SetVisible(loading_obj, false), 0.1f);
    }

    public void StartStory()
    {
        story_ins ??= SceneObject.Instantiate(story_obj, canvas.Transform);
        Ui.SetVisible(story_ins, true);
        StartRoutine(Story(story_ins.GetComponent<StoryBook>()!));
    }

    IEnumerator Story(StoryBook book)
    {
        // Panels and StoryTerms are read by the same index, so a book with more panels than terms
        // would throw. Each panel takes 0.4 + 2.2 = 2.6 seconds, about 7.8 for three, and stays
        // visible when the next one appears.
        for (int i = 0; i < book.panels.Count; i++)
        {
            book.text.Set(StoryTerms[i]);
            var panel = book.panels[i];
            Ui.SetVisible(panel, true);
            panel.Transform.LocalScale = Vector3.One * 0.8f;
            yield return panel.Transform.ScaleTo(Vector3.One, 0.4f).SetEase(Ease.OutBack).SetUnscaled();
            yield return new WaitRealSeconds(2.2f);
        }
        story_ins!.GetComponent<AnimEventHandler>()!.OnAnimFinished();
    }

    public void OnStoryFinished()
    {
        // The copy is only hidden, not destroyed, so StartStory can show it again.
        Ui.SetVisible(story_ins, false);
        PlayBGM();
    }

    public void PlayBGM() =>
        AudioManager.PlayBGM(BuffController.Ins.GetBuffsByType(BuffType.SpeedMultiplied).Count > 0 ? AudioManager.BGM.Charm : AudioManager.BGM.Normal);

    /// <summary>Makes the loading screen on its own canvas above everything; it lives across scenes.</summary>
    public static LoadingView Install(bool keepAcrossScenes = true)
    {
        var root = new SceneObject("LoadingScreen", true);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 30000;
        var view = root.AddComponent<LoadingView>();
        view.canvas = canvas;
        var r = root.Transform;
        var loading = Ui.Fill(r, "Loading");
        view.loading_obj = loading;
        var bg = Ui.Fill(loading.Transform, "Back").AddComponent<Image>();
        bg.Sprite = Ui.Sprite("Art/Features/loading_bg");
        bg.RaycastTarget = true;
        // The shop's name on the blank sign above the awning of the pictured shop.
        var sign = TermText.Label(loading.Transform, "ui/game_name", 360, 553, 200, 56, 32, Palette.White).GetComponent<Text>()!;
        sign.BestFit = true;
        sign.BestFitMinSize = 18;
        sign.BestFitMaxSize = 32;
        sign.OutlineWidth = 2;
        sign.OutlineColor = Palette.TextDark;
        var barBack = Ui.Image(loading.Transform, "Bar", "Art/UI/progress_bg", 360, 1080, 520, 44);
        view.loadingSlider = Ui.Image(barBack.Transform, "Fill", "Art/UI/progress_fill", 260, 22, 512, 36);
        RoundedFill.Apply(view.loadingSlider);
        TermText.Label(loading.Transform, "ui/loading", 360, 1020, 480, 56, 28, Palette.TextDark);
        var story = Ui.Fill(r, "Story");
        var book = story.AddComponent<StoryBook>();
        Ui.Fill(story.Transform, "Dim").AddComponent<Image>().Color = Palette.Cream;
        // Centres fall at y 275, 630 and 985. The step of 355 leaves 15 between pictures 340 high,
        // and the last ends at 1155, above the caption's top edge at 1200.
        for (int i = 0; i < 3; i++)
        {
            // Panels keep the pictures' own 8:5 shape.
            var panel = Ui.Image(story.Transform, "Panel" + i, $"Art/Features/story_{i + 1}", 360, 275 + i * 355, 544, 340);
            panel.SceneObject.SetActive(false);
            book.panels.Add(panel);
        }
        book.text = TermText.Label(story.Transform, "", 360, 1230, 660, 60, 26, Palette.TextDark);
        var skip = Ui.Image(story.Transform, "Skip", "Art/UI/btn_caramel", 640, 60, 140, 64, raycast: true);
        TermText.Label(skip.Transform, "ui/skip", 70, 32, 130, 50, 24, Palette.White);
        skip.SceneObject.AddComponent<StorySkip>();
        // The story's animation ends through the same hook an authored animation would call.
        story.AddComponent<AnimEventHandler>();
        story.SetActive(false);
        view.story_obj = story;
        if (keepAcrossScenes)
            SceneObject.KeepAcrossScenes(root);
        return view;
    }
}

/// <summary>Ends the opening story early.</summary>
public class StorySkip : Behaviour, SnackShop.Engine.Events.IPointerClickHandler
{
    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData)
    {
        var view = SceneObject.GetComponentInParent<LoadingView>();
        if (view == null)
            return;
        // Stopped first, so the story routine can't go on revealing panels and report its own end
        // after the skip.
        view.StopAllRoutines();
        view.OnStoryFinished();
    }
}
/// <summary>The opening story's pictures and caption, carried by its template so that each copy finds its own.</summary>
public class StoryBook : Behaviour
{
    public List<Image> panels = [];
    public TermText text = null!;
}
