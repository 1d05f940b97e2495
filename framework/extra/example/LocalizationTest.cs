/*
 * Walks the localisation service through its four languages, logging the text of one key each
 * time, then reads three of them by explicit language without switching. OnCreate initialises the
 * service so that the first frame can log the current language. A separate button component
 * assigns its own language when pressed.
 */
using Orvo.Local;

using SnackShop.Engine;

namespace Orvo.Example;

/// <summary>Exercises the localisation service: logs one key in every language.</summary>
public sealed class LocalizationTest : Behaviour
{
    const string Key = "TEST_KEY_1";
    const string Missing = "Not found!";

    protected override void OnCreate() => Localization.Init();

    protected override void OnFirstFrame()
    {
        Log.Info("Current : " + Localization.GetText(Key, Missing));
        foreach (var language in new[] { LanguageEnum.ZH_CN, LanguageEnum.ZH_TW, LanguageEnum.EN_US, LanguageEnum.JA_JP })
        {
            // The assignment also saves the choice, so JA_JP is still the current language after
            // the run.
            Localization.Language = language;
            Log.Info(language + " : " + Localization.GetText(Key, Missing));
        }
        foreach (var language in new[] { LanguageEnum.ZH_CN, LanguageEnum.ZH_TW, LanguageEnum.JA_JP })
            Log.Info(language + " : " + Localization.GetText(language, Key, Missing));
    }
}

/// <summary>A button that switches the language when pressed.</summary>
public sealed class SwitchLanTestBtn : Behaviour, SnackShop.Engine.Events.IPointerDownHandler
{
    public LanguageEnum Language;

    public void OnPointerDown(SnackShop.Engine.Events.PointerEventData eventData) => Localization.Language = Language;
}
