/*
 * Checks language switching, resource loading and localised components against real bundle files
 * written into the update folder of a headless run. Start creates the host, resets the
 * localisation state, writes one bundle per dictionary and then refreshes the resource manager's
 * cache, after which a test sets Localization.Language and reads the results. Localization and
 * ResManager are shared static state, so the order inside Start matters and each test has to begin
 * with it. Other tests feed in damaged bundles, paths that leave their folder and simultaneous
 * loads.
 */
using System.Text;

using Orvo.Local;
using Orvo.Update;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Framework.Tests.Extra;

/// <summary>
/// Classes placed in one xUnit collection do not run in parallel with each other, which matters
/// because the tests change static language and resource state.
/// </summary>
[Collection("Localisation")]
public sealed class LocalisationTests
{
    /// <summary>A headless run whose update folder holds one bundle per language dictionary given.</summary>
    static HeadlessHost Start(params (string Language, string Json)[] dictionaries)
    {
        // The caller owns the returned host and disposes it with a using declaration. The cache is
        // refreshed last because the bundles must already be on disk when the manager looks for
        // them.
        var host = new HeadlessHost(new HeadlessOptions());
        Localization.Reset();
        foreach (var (language, json) in dictionaries) WriteBundle(language + "/TextString", "TextString", json);
        ResManager.Ins.UpdateCache();
        return host;
    }

    static void WriteBundle(string resourcePath, string entry, string text)
    {
        // Builds the file name with the same ResPath helpers and extension as the library, so that
        // a request for the resource path leads to this file.
        var file = Path.Combine(ResPath.UpdatePath, ResPath.FormatAssetPath(resourcePath, true) + ResPath.Extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The bundle holds a single entry whose content is the text in UTF-8. An existing file of
        // the same name is overwritten.
        File.WriteAllBytes(file, AssetBundle.Build([new(entry, Encoding.UTF8.GetBytes(text))]));
    }

    [Fact]
    public void Switching_languages_reads_each_dictionary_and_saves_the_choice()
    {
        using var host = Start(("EN_US", "{\"hi\":\"Hello\"}"), ("ZH_CN", "{\"hi\":\"你好\"}"));
        var changes = new List<(LanguageEnum, LanguageEnum)>();
        Localization.OnLanguageChanged += (a, b) => changes.Add((a, b));

        Localization.Language = LanguageEnum.EN_US;
        Assert.Equal("Hello", Localization.GetText("hi", "?"));
        Localization.Language = LanguageEnum.ZH_CN;
        Assert.Equal("你好", Localization.GetText("hi", "?"));
        // Naming a language reads its dictionary even when another is current, so switching to
        // Chinese must not discard the English texts.
        Assert.Equal("Hello", Localization.GetText(LanguageEnum.EN_US, "hi", "?"));
        Assert.Equal("?", Localization.GetText("missing", "?"));
        Assert.Equal((int)LanguageEnum.ZH_CN, Preferences.GetInt(Localization.LanguageSaveKey, 0));
        // Each change reports the old and the new language. The first old value is 0, the state
        // after the reset, before a language was chosen.
        Assert.Equal([(0, LanguageEnum.EN_US), (LanguageEnum.EN_US, LanguageEnum.ZH_CN)], changes);
        Assert.Equal("ZH_CN/Textures/flag", Localization.ConvertAssetPath("Textures/flag"));
    }

    [Fact]
    public void A_text_set_after_switching_back_to_a_language_is_the_text_read()
    {
        using var host = Start(("EN_US", "{\"hi\":\"Hello\"}"), ("JA_JP", "{\"hi\":\"こんにちは\"}"));
        Localization.Language = LanguageEnum.EN_US;
        Localization.Language = LanguageEnum.JA_JP;
        // The switch back is the point of the test: both GetText overloads must read the
        // dictionary that SetText changes. With a second copy made on return, one of them would
        // still answer "Hello".
        Localization.Language = LanguageEnum.EN_US;
        Localization.SetText(LanguageEnum.EN_US, "hi", "Hi there");
        Assert.Equal("Hi there", Localization.GetText("hi", "?"));
        Assert.Equal("Hi there", Localization.GetText(LanguageEnum.EN_US, "hi", "?"));

        // No bundle was written for this language and it was never current, so SetText has to
        // create its dictionary.
        Localization.SetText(LanguageEnum.ZH_TW, "new", "新");
        Assert.Equal("新", Localization.GetText(LanguageEnum.ZH_TW, "new", "?"));
    }

    /// <summary>
    /// One wrong value rejects the whole dictionary. In the second case "hi" is a proper string,
    /// yet it still yields the fallback because "n" is null.
    /// </summary>
    [Theory]
    [InlineData("{\"hi\": 3}")]
    [InlineData("{\"hi\": \"Hello\", \"n\": null}")]
    public void A_dictionary_with_a_text_that_is_not_a_string_is_reported_and_does_not_count_as_loaded(string json)
    {
        using var host = Start(("EN_US", json));
        var lines = new List<string>();
        Log.MessageLogged += (_, message, _) => lines.Add(message);
        Localization.Language = LanguageEnum.EN_US;
        Assert.False(Localization.IsLoaded);
        Assert.Contains(lines, l => l.Contains("Load Language Dic error", StringComparison.Ordinal));
        Assert.Equal("fallback", Localization.GetText("hi", "fallback"));
    }

    /// <summary>
    /// Here the dictionary counts as loaded but stays empty, unlike an object with a wrong value,
    /// which leaves IsLoaded false.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    public void A_dictionary_that_is_not_a_json_object_loads_empty(string json)
    {
        using var host = Start(("EN_US", json));
        Localization.Language = LanguageEnum.EN_US;
        Assert.True(Localization.IsLoaded);
        Assert.Empty(Localization.LanguageDics[LanguageEnum.EN_US]);
        Assert.Equal("fallback", Localization.GetText("hi", "fallback"));
    }

    [Fact]
    public void A_damaged_bundle_is_reported_and_the_built_in_resource_is_used()
    {
        using var host = Start();
        host.ExpectError("damaged");
        var file = Path.Combine(ResPath.UpdatePath, "Configs", "basicdatecfg.json" + ResPath.Extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Four bytes are no readable bundle. The file must be in place before the cache is
        // refreshed, so that the load tries it first and only then falls back to the built-in
        // resource.
        File.WriteAllBytes(file, [1, 2, 3, 4]);
        ResManager.Ins.UpdateCache();
        var text = UResources.Load<TextAsset>("Configs/BasicDateCfg.json");
        Assert.NotNull(text);
        Assert.Contains("configs", text.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Three ways out of the folder: a parent step at the start, more parent steps than folders
    /// entered, and an absolute path. Each gives null and a logged error, not an exception.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Textures/../../secret")]
    [InlineData("/etc/passwd")]
    public void Resource_paths_that_leave_their_folder_are_refused(string path)
    {
        using var host = Start();
        host.ExpectError("refused");
        Assert.Null(UResources.Load<TextAsset>(path));
    }

    [Fact]
    public void A_bundle_whose_entry_leaves_the_bundle_is_refused_whole()
    {
        // Build accepts the bad entry name, so the check being tested is the one made on loading.
        // A truncated bundle ends in the same exception type.
        var forged = AssetBundle.Build([new("../escape", [1])]);
        Assert.Throws<InvalidDataException>(() => AssetBundle.LoadFromMemory(forged));
        Assert.Throws<InvalidDataException>(() => AssetBundle.LoadFromMemory([0x50, 0x4B, 3, 4, 0, 0]));
    }

    [Fact]
    public void Localised_components_follow_the_language_and_show_a_missing_key_plainly()
    {
        using var host = Start(("EN_US", "{\"title\":\"Shop\"}"), ("ZH_CN", "{\"title\":\"商店\"}"));
        Localization.Language = LanguageEnum.EN_US;
        var obj = new SceneObject("label", rectTransform: true);
        obj.AddComponent<Text>();
        var dic = obj.AddComponent<LocalizedTextDic>();
        dic.Key = "title";
        // Changing Key alone comes without a language change, so the test applies the current
        // language explicitly. The switch to Chinese below needs no such call, because the
        // component follows it by itself.
        dic.SetLanguage(Localization.Language, true);
        Assert.Equal("Shop", dic.Target!.Value);
        Localization.Language = LanguageEnum.ZH_CN;
        Assert.Equal("商店", dic.Target.Value);
        dic.Key = "nothing";
        dic.SetLanguage(Localization.Language, true);
        Assert.Equal("<color=#ffeb04ff>Key </color><color=#ff0000ff>nothing</color><color=#ffeb04ff> not found!</color>", dic.Target.Value);

        var a = new SceneObject("en");
        var b = new SceneObject("zh");
        var switcher = new SceneObject("switch").AddComponent<LocalizedTransform>();
        switcher.Languages = [new LocalTransform { Language = LanguageEnum.EN_US, Value = a.Transform }, new LocalTransform { Language = LanguageEnum.ZH_CN, Value = b.Transform }];
        Localization.Language = LanguageEnum.EN_US;
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        // No entry exists for Japanese, so both objects are turned off and the English one is not
        // kept as a default.
        Localization.Language = LanguageEnum.JA_JP;
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void A_complex_localised_text_sets_the_text_font_and_size_of_its_language()
    {
        // The dictionaries are empty because this component takes its text, font and size from its
        // own Languages list and not from a key.
        using var host = Start(("EN_US", "{}"), ("ZH_CN", "{}"));
        Localization.Language = LanguageEnum.EN_US;
        var obj = new SceneObject("title", rectTransform: true);
        var text = obj.AddComponent<Text>();
        var rounded = new Font("Comfortaa");
        var chinese = new Font("Noto Sans CJK SC");
        var complex = obj.AddComponent<LocalizedTextComplex>();
        complex.Languages =
        [
            new LocalTextComplex { Language = LanguageEnum.EN_US, Value = new TextSetting { Text = "Snack Shop", Font = rounded, Size = 30 } },
            new LocalTextComplex { Language = LanguageEnum.ZH_CN, Value = new TextSetting { Text = "零食店", Font = chinese, Size = 34 } },
        ];
        complex.SetLanguage(Localization.Language, true);
        Assert.Equal(("Snack Shop", rounded, 30), (text.Value, text.Font, text.FontSize));
        Localization.Language = LanguageEnum.ZH_CN;
        Assert.Equal(("零食店", chinese, 34), (text.Value, text.Font, text.FontSize));
        // Without an entry for the new language the text, font and size stay as they were, while
        // the component's Language still moves on. LocalizedTransform differs here, since it turns
        // its objects off.
        Localization.Language = LanguageEnum.JA_JP;
        Assert.Equal(("零食店", chinese, 34), (text.Value, text.Font, text.FontSize));
        Assert.Equal(LanguageEnum.JA_JP, complex.Language);
    }

    [Fact]
    public void Loads_asked_for_together_share_one_load_and_a_bundle_object_is_then_answered_from_the_cache()
    {
        using var host = Start(("EN_US", "{\"hi\":\"Hello\"}"));
        const string BuiltIn = "Configs/BasicDateCfg.json";
        var answers = new List<(int, TextAsset?)>();
        UResources.LoadAsync<TextAsset>(BuiltIn, t => answers.Add((1, t)));
        UResources.LoadAsync<TextAsset>(BuiltIn, t =>
        {
            answers.Add((2, t));
            // Asked again while the answers go out: it joins them instead of starting a load of its own.
            UResources.LoadAsync<TextAsset>(BuiltIn, t3 => answers.Add((3, t3)));
        });
        // Nothing is answered during the call itself, and the two requests for one path share a
        // single entry in the queue.
        Assert.Empty(answers);
        Assert.Single(ResManager.Ins.AsyncLoadingQueue);
        // Stops after the first frame that brings an answer, so the third request, made inside a
        // callback, must be answered in that same frame.
        for (int i = 0; i < 5 && answers.Count == 0; i++) host.StepFrame();

        Assert.Equal([1, 2, 3], answers.Select(a => a.Item1));
        Assert.NotNull(answers[0].Item2);
        Assert.All(answers, a => Assert.Same(answers[0].Item2, a.Item2));
        Assert.Empty(ResManager.Ins.AsyncLoadingQueue);

        // An object from a bundle is kept: asked for after its load, it is answered at once.
        TextAsset? first = null;
        UResources.LoadAsync<TextAsset>("EN_US/TextString", t => first = t);
        host.StepFrames(2);
        Assert.NotNull(first);
        TextAsset? cached = null;
        UResources.LoadAsync<TextAsset>("EN_US/TextString", t => cached = t);
        // No frame is stepped after the second request, so this passes only if the callback ran
        // inside LoadAsync.
        Assert.Same(first, cached);

        // The nullable value separates a callback that was not called from one that reported
        // failure. No frame is stepped here either.
        bool? scene = null;
        SceneManager.Register("Built", _ => { });
        UResources.LoadSceneAsync("Built", ok => scene = ok);
        Assert.True(scene);
    }
}
