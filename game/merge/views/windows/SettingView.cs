/*
 * Lets the player switch sound and music, pick a language, read the version and reach feedback or
 * contact. BuildTemplate assembles the node tree and fills the view's fields. A tap lands on a
 * SettingSwitch, which looks up the SettingView above it and calls the matching method; the
 * setters write to StateModel and then redraw the icons from it. Language buttons work the same
 * way through LanguageView, which writes GameTexts.CurrentLanguage, and the LanguageChanged event
 * brings the change back to the version label.
 */
using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The settings window: sound and music switches, the language chooser, the version and a feedback link.</summary>
public class SettingView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Setting/SettingView";

    /// <summary>The feedback page, a setting of the window.</summary>
    public string URL = "mailto:hello@snackshop.example?subject=Snack%20Shop";

    public Image sound = null!, music = null!;
    public Text version = null!;

    /// <summary>The contact panel, opened over the settings from their "Contact us" button.</summary>
    public SceneObject? contactPanel;

    public override bool IsGameWindow => true;

    /// <summary>
    /// Runs on each enabling, so the contact panel is closed again and the icons are reread from
    /// the model, whatever state the window was left in.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowContact(false);
        // The event below reports only later changes, so the label needs this first write.
        TextConfig.SetVersionText(version);
        // The language is chosen in this window: its version label follows at once.
        GameTexts.LanguageChanged += WriteVersion;
        Refresh();
    }

    protected override void OnDisable()
    {
        // Pairs with the subscription in OnEnable. Without it each reopening would add another
        // handler, and the event would keep calling a disabled window.
        GameTexts.LanguageChanged -= WriteVersion;
        base.OnDisable();
    }

    /// <summary>
    /// A named method, so that the removal in OnDisable matches the delegate that was added.
    /// </summary>
    void WriteVersion() => TextConfig.SetVersionText(version);

    void Refresh()
    {
        var state = GetModel<StateModel>();
        sound.Sprite = Ui.Sprite(state.clipState.Value ? "Art/Icons/sound_on" : "Art/Icons/sound_off");
        music.Sprite = Ui.Sprite(state.bgmState.Value ? "Art/Icons/music_on" : "Art/Icons/music_off");
    }

    public void SetSound(bool v)
    {
        GetModel<StateModel>().clipState.Value = v;
        Refresh();
    }

    public void SetMusic(bool v)
    {
        GetModel<StateModel>().bgmState.Value = v;
        Refresh();
    }

    /// <summary>
    /// Passes on the opposite of the stored value: with clipState true, SetSound(false) stores
    /// false and the icon becomes sound_off.
    /// </summary>
    public void ToggleSound() => SetSound(!GetModel<StateModel>().clipState.Value);

    public void ToggleMusic() => SetMusic(!GetModel<StateModel>().bgmState.Value);

    public void FeedBack() => Application.OpenUrl(URL);

    public void ShowContact(bool show) => Ui.SetVisible(contactPanel, show);

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart() => Close();

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<SettingView>("SettingView", "ui/settings", 600, 760);
        view.mask = true;
        var p = parts.Panel;
        // The image must take raycasts, because the SettingSwitch added to the same object
        // receives its clicks.
        view.sound = Ui.Image(p, "Sound", "Art/Icons/sound_on", 190, 170, 110, 110, raycast: true);
        view.sound.SceneObject.AddComponent<SettingSwitch>().kind = SettingSwitch.Kind.Sound;
        TermText.Label(p, "ui/sound", 190, 250, 200, 36, 26, Palette.TextDark);
        view.music = Ui.Image(p, "Music", "Art/Icons/music_on", 410, 170, 110, 110, raycast: true);
        view.music.SceneObject.AddComponent<SettingSwitch>().kind = SettingSwitch.Kind.Music;
        TermText.Label(p, "ui/music", 410, 250, 200, 36, 26, Palette.TextDark);
        LanguageView.Build(p, 300, 380);
        var feedback = Ui.Image(p, "Feedback", "Art/UI/btn_caramel", 300, 540, 300, 80, raycast: true);
        TermText.Label(feedback.Transform, "ui/feedback", 150, 40, 280, 60, 26, Palette.White);
        feedback.SceneObject.AddComponent<SettingSwitch>().kind = SettingSwitch.Kind.Feedback;
        var contact = Ui.Image(p, "Contact", "Art/UI/list_row", 300, 635, 300, 70, raycast: true);
        TermText.Label(contact.Transform, "ui/contact", 150, 35, 280, 56, 24, Palette.TextDark);
        contact.SceneObject.AddComponent<SettingSwitch>().kind = SettingSwitch.Kind.Contact;
        view.version = Ui.Label(p, "Version", "", 300, 715, 400, 30, 20, Palette.Idle);
        view.contactPanel = FeedBackView.Build(p, 600, 760).SceneObject;
        // Starts hidden in the template too; ShowContact(true) is what reveals it.
        view.contactPanel.SetActive(false);
        return parts.Root;
    }
}

/// <summary>A tap target of the settings window, routed to the window that owns it.</summary>
public class SettingSwitch : Behaviour, IPointerClickHandler
{
    public enum Kind
    {
        Sound,
        Music,
        Feedback,
        Contact,
    }

    /// <summary>
    /// Set by BuildTemplate right after the component is added. Left unset it would be Sound, the
    /// first value of the enum.
    /// </summary>
    public Kind kind;

    public void OnPointerClick(PointerEventData eventData)
    {
        // Stops a press animation still running, so that quick taps don't leave two sequences
        // scaling the same transform.
        Transform.KillTweens();
        ValueTweens.Sequence(Transform)
            .Append(Transform.ScaleTo(0.9f, 0.06f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, 0.06f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        // Requested before the switch below, so the click of a sound toggle is played under the
        // setting from before the tap.
        AudioManager.PlayClip(AudioManager.Clip.按钮);
        // Looked up on each tap. With no SettingView above, the target still animates and clicks
        // but does nothing else.
        var view = SceneObject.GetComponentInParent<SettingView>();
        switch (kind)
        {
            case Kind.Sound:
                view?.ToggleSound();
                break;
            case Kind.Music:
                view?.ToggleMusic();
                break;
            case Kind.Feedback:
                view?.FeedBack();
                break;
            case Kind.Contact:
                view?.ShowContact(true);
                break;
        }
    }
}

/// <summary>The language chooser: one button per language; the choice applies at once.</summary>
public class LanguageView : Behaviour
{
    /// <summary>
    /// A single highlight shared by the buttons; UpdateView moves it under the chosen one.
    /// </summary>
    public SceneObject select_img = null!;
    public List<LanguageButton> items = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    /// <summary>
    /// The language is stored first because UpdateView compares each button with the stored value.
    /// </summary>
    public void Choose(LanguageButton item)
    {
        GameTexts.CurrentLanguage = item.Language;
        UpdateView();
    }

    /// <summary>
    /// With no items yet, as while Build is still adding them, the loop does nothing and the unset
    /// select_img isn't touched. If no button matches the current language, the highlight stays
    /// where it was.
    /// </summary>
    public void UpdateView()
    {
        foreach (var item in items)
            if (item.Language == GameTexts.CurrentLanguage)
            {
                select_img.Transform.SetParent(item.Transform, false);
                select_img.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                // First among the button's children, so the highlight is drawn behind the name
                // label.
                select_img.Transform.SetAsFirstSibling();
            }
    }

    public static LanguageView Build(Transform parent, float x, float y)
    {
        var root = Ui.Node(parent, "Language", x, y, 520, 150);
        var view = root.AddComponent<LanguageView>();
        TermText.Label(root.Transform, "ui/language", 260, 20, 300, 36, 26, Palette.TextDark);
        (string lang, string label)[] langs = [(GameTexts.English, "English"), (GameTexts.ChineseSimplified, "简体中文")];
        // Button centres fall at 140 and 380; at 220 wide they leave a gap of 20 and margins of 30
        // in the 520-wide root.
        for (int i = 0; i < langs.Length; i++)
        {
            // Two whole buttons side by side; the chosen one is lit in mint behind its name.
            var b = Ui.Image(root.Transform, langs[i].lang, "Art/UI/list_row", 140 + i * 240, 95, 220, 80, raycast: true);
            Ui.Label(b.Transform, "Name", langs[i].label, 110, 40, 200, 60, 28, Palette.TextDark);
            var button = b.SceneObject.AddComponent<LanguageButton>();
            button.Language = langs[i].lang;
            view.items.Add(button);
        }
        // Has the size of a button, so it covers one exactly once moved there. It starts over the
        // first.
        view.select_img = Ui.Image(root.Transform, "Selected", "Art/UI/btn_mint", 140, 95, 220, 80).SceneObject;
        return view;
    }
}

/// <summary>One language button of the chooser.</summary>
public class LanguageButton : Behaviour, IPointerClickHandler
{
    public string Language = GameTexts.English;

    /// <summary>
    /// Passes itself to the chooser above it; without one the tap is ignored.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => SceneObject.GetComponentInParent<LanguageView>()?.Choose(this);
}
