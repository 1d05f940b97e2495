/*
 * Keeps texts, images and objects in step with the current language of Localization. The base
 * component finds its target and applies the current language on creation, then follows the change
 * event while enabled. LocalizedComponent picks the entry for the language from its own list and
 * hands the value to SetValue, where the subclasses write it to their target. LocalizedTransform
 * switches listed objects on and off instead, and LocalizedTextDic reads the shared dictionary by
 * key.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Local;

/// <summary>One language's value of a localised component.</summary>
public class LocalObject<TValue>
{
    public LanguageEnum Language;
    public TValue? Value;
}

public sealed class LocalText : LocalObject<string>;

public sealed class LocalImage : LocalObject<Sprite>;

public sealed class LocalTextComplex : LocalObject<TextSetting>;

public sealed class LocalTransform : LocalObject<Transform>;

/// <summary>A text with its typeface and size, for languages that need other fonts.</summary>
public sealed class TextSetting
{
    public string Text = "";
    public Font? Font;
    public int Size = 24;
}

/// <summary>A component that shows, on a target on its object, the value of the current language, and follows changes of language.</summary>
public abstract class LocalizedBehaviour<TComponent, TValue> : Behaviour where TComponent : Component
{
    public TComponent? Target { get; set; }

    public LanguageEnum Language;

    protected override void OnCreate()
    {
        Language = Localization.Language;
        Target = GetComponent<TComponent>();
        // Forced, because Language already equals the current language and LocalizedComponent
        // would otherwise return without showing anything.
        SetLanguage(Localization.Language, true);
    }

    protected override void OnEnable()
    {
        Localization.OnLanguageChanged += OnLanguageChanged;
        // Catches up with a change of language made while the component was disabled and not
        // listening.
        SetLanguage(Localization.Language, false);
    }

    /// <summary>
    /// The event is static: a handler left on it would keep the component alive and go on changing
    /// its target.
    /// </summary>
    protected override void OnDisable() => Localization.OnLanguageChanged -= OnLanguageChanged;

    public virtual void OnLanguageChanged(LanguageEnum old, LanguageEnum current) => SetLanguage(current, false);

    public abstract void SetLanguage(LanguageEnum language, bool forceChange);

    public abstract void SetValue(TValue? value);
}

/// <summary>A localised component whose values per language are listed on it.</summary>
public abstract class LocalizedComponent<TComponent, TLocal, TValue> : LocalizedBehaviour<TComponent, TValue>
    where TComponent : Component
    where TLocal : LocalObject<TValue>
{
    public List<TLocal> Languages = [];

    public override void SetLanguage(LanguageEnum language, bool forceChange)
    {
        if (language == Language && !forceChange) return;
        Language = language;
        // The first entry for the language wins. With none, the target keeps what it showed,
        // although Language has already moved on.
        var entry = Languages.Find(l => l.Language == language);
        if (entry != null) SetValue(entry.Value);
    }
}

public sealed class LocalizedText : LocalizedComponent<Text, LocalText, string>
{
    public override void SetValue(string? value)
    {
        if (Target != null) Target.Value = value ?? "";
    }

    /// <summary>One entry per language, each holding the text's current value.</summary>
    public void Reset()
    {
        Languages.Clear();
        Target = GetComponent<Text>();
        foreach (var language in Enum.GetValues<LanguageEnum>())
            Languages.Add(new LocalText { Language = language, Value = Target?.Value ?? "" });
    }
}

public sealed class LocalizedTextComplex : LocalizedComponent<Text, LocalTextComplex, TextSetting>
{
    public override void SetValue(TextSetting? value)
    {
        // A missing setting leaves the text as it is, whereas LocalizedText writes an empty string
        // for null.
        if (Target == null || value == null) return;
        Target.Value = value.Text;
        Target.Font = value.Font;
        Target.FontSize = value.Size;
    }

    public void Reset()
    {
        Languages.Clear();
        Target = GetComponent<Text>();
        // Each entry gets a TextSetting of its own, so editing one language leaves the others
        // alone.
        foreach (var language in Enum.GetValues<LanguageEnum>())
            Languages.Add(new LocalTextComplex { Language = language, Value = new TextSetting { Text = Target?.Value ?? "", Font = Target?.Font, Size = Target?.FontSize ?? 24 } });
    }
}

public sealed class LocalizedImage : LocalizedComponent<Image, LocalImage, Sprite>
{
    public override void SetValue(Sprite? value)
    {
        if (Target != null) Target.Sprite = value;
    }
}

/// <summary>Shows only the object listed for the current language.</summary>
public sealed class LocalizedTransform : LocalizedComponent<Transform, LocalTransform, Transform>
{
    public override void SetLanguage(LanguageEnum language, bool forceChange)
    {
        Language = language;
        var match = Languages.Find(l => l.Language == language);
        // Compares entries, not languages: of two entries for one language only the first is
        // shown, and with no match every listed object is hidden. If entries share an object, the
        // later one decides its state.
        foreach (var entry in Languages) entry.Value?.SceneObject.SetActive(entry == match);
    }

    public override void SetValue(Transform? value) { }
}

/// <summary>A text that shows the current dictionary's text of its key.</summary>
public sealed class LocalizedTextDic : LocalizedBehaviour<Text, string>
{
    public string Key = "";
    public string Default = "";

    /// <summary>
    /// Uses neither parameter: the text comes from the current dictionary, which Localization loads
    /// before it raises the change event.
    /// </summary>
    public override void SetLanguage(LanguageEnum language, bool forceChange)
    {
        var fallback = !string.IsNullOrEmpty(Default) ? Default
            : "<color=#ffeb04ff>Key </color><color=#ff0000ff>" + Key + "</color><color=#ffeb04ff> not found!</color>";
        var text = Localization.GetText(Key, fallback);
        // The fallback is never empty, so an empty text can come only from the dictionary; it
        // leaves the target unchanged.
        if (!string.IsNullOrEmpty(text)) SetValue(text);
    }

    public override void SetValue(string? value)
    {
        if (Target != null) Target.Value = value ?? "";
    }
}
