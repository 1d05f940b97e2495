/*
 * Checks the game's own configuration tables, texts and sound files, and how the loaders refuse
 * bad data. The content tests go through the shared ConfigManager, while the bad-data tests hand
 * JSON text straight to the parsers with a made-up file name, so no file is needed. Log output
 * counts as a result too: loading the real tables must log no error, and a table without a file
 * must log nothing.
 */
using GameConfig;

using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class ContentTests
{
    /// <summary>
    /// Runs the action and returns the messages logged at Error or above meanwhile. The handler is
    /// removed even when an assertion inside the action throws.
    /// </summary>
    static List<string> Errors(Action action)
    {
        var errors = new List<string>();
        void Capture(LogLevel level, string message, string stack)
        {
            if (level >= LogLevel.Error)
                errors.Add(message);
        }
        SnackShop.Engine.Log.MessageLogged += Capture;
        try
        {
            action();
        }
        finally
        {
            SnackShop.Engine.Log.MessageLogged -= Capture;
        }
        return errors;
    }

    [Fact]
    public void Every_table_loads_with_rows_and_unique_ids()
    {
        SingletonManager.ResetAll();
        var tables = ConfigLoader.TableTypes();
        // Adding or removing a table type means changing this count.
        Assert.Equal(18, tables.Count);
        var errors = Errors(() =>
        {
            foreach (var type in tables)
            {
                // Each table is fetched by its runtime type, and a failure names the path of the
                // file concerned.
                var table = ConfigManager.Instance.GetConfig(type);
                Assert.True(table != null, ConfigLoader.PathOf(type));
                Assert.True(table!.Count > 0, ConfigLoader.PathOf(type) + " has no rows");
            }
        });
        Assert.Empty(errors);
        Assert.Equal(1, ConfigManager.Instance.BasicConfic!.id);
    }

    [Fact]
    public void Localised_rows_carry_their_values_and_every_term_has_both_languages()
    {
        SingletonManager.ResetAll();
        GameTexts.Reset();
        var snacks = ConfigManager.Instance.GetConfig<ElemtValueCfg>()!;
        var first = snacks[1]!;
        // The rows are made as the extended type, although the table is asked for by its config
        // type.
        Assert.IsType<ElementValueEx>(first);
        Assert.Equal("snack_01", first.IconName);
        // The indexer takes an id, and one without a row gives null instead of throwing.
        Assert.Null(snacks[snacks.Count + 1]);
        Assert.Same(snacks, ConfigManager.Instance.GetConfig<ElemtValueCfg>());

        // Gathers the text keys from the tables, the message types and the reward descriptions,
        // then looks each one up in every language. A row added with an untranslated key fails
        // here with the language and the key named.
        var terms = new List<string>();
        foreach (var row in snacks)
            terms.Add(row.name_keys);
        foreach (var row in ConfigManager.Instance.GetConfig<TalkInfoCfg>()!)
            terms.AddRange([row.text_Keys, row.name_Keys]);
        foreach (var row in ConfigManager.Instance.GetConfig<BuffVauleCfg>()!)
            terms.Add(row.name_keys);
        foreach (var row in ConfigManager.Instance.GetConfig<AvatarInfoCfg>()!)
            terms.AddRange([row.name_Keys, row.unlock_Keys]);
        foreach (var row in ConfigManager.Instance.GetConfig<PropValueCfg>()!)
            terms.AddRange([row.name_key, row.des_key]);
        foreach (var row in ConfigManager.Instance.GetConfig<TechnologyValueCfg>()!)
            terms.AddRange([row.Buff_desc, row.Buff_name]);
        // Message keys are built from the enum names, so renaming a member also means renaming its
        // text key.
        foreach (var name in Enum.GetNames<MessageType>())
            terms.Add("Message/" + name);
        terms.AddRange(TextConfig.Instance.rewardDesDic.Values);
        foreach (var language in GameTexts.Languages)
        {
            var table = GameTexts.Table(language);
            Assert.All(terms, term => Assert.True(table.ContainsKey(term), $"{language} lacks {term}"));
        }
        Assert.Equal("Jelly Bean", first.SanckName);
    }

    [Fact]
    public void Every_sound_of_the_game_has_its_file()
    {
        var audio = AudioConfig.Instance;
        foreach (var clip in Enum.GetValues<AudioManager.Clip>())
        {
            // A new enum member without a file name in the audio config fails here, before the
            // file itself is looked for.
            Assert.True(audio.clipNames.TryGetValue(clip, out var file), clip.ToString());
            Assert.NotNull(Resources.ResolveContentFile(AudioManager.ClipFolder + file + ".wav"));
        }
        foreach (var bgm in Enum.GetValues<AudioManager.BGM>())
            Assert.NotNull(Resources.ResolveContentFile(AudioManager.BgmFolder + audio.bgmNames[bgm] + ".wav"));
    }

    /// <summary>
    /// In order: a missing field, text where a number belongs, a field the row type does not have,
    /// a missing list of rows, and JSON that is cut short.
    /// </summary>
    [Theory]
    [InlineData("{\"configs\":[{\"id\":1,\"PaperBoxReward\":1,\"GoldBoxReward\":2}]}", "lacks field 'QuickBuy'")]
    [InlineData("{\"configs\":[{\"id\":1,\"PaperBoxReward\":1,\"GoldBoxReward\":2,\"QuickBuy\":\"three\"}]}", "field 'QuickBuy'")]
    [InlineData("{\"configs\":[{\"id\":1,\"PaperBoxReward\":1,\"GoldBoxReward\":2,\"QuickBuy\":3,\"Extra\":0}]}", "unknown field 'Extra'")]
    [InlineData("{\"rows\":[]}", "'configs'")]
    [InlineData("{\"configs\":[", "not valid JSON")]
    public void A_bad_table_is_refused_naming_the_file_and_the_field(string json, string expected)
    {
        var e = Assert.Throws<ConfigFileException>(() => ConfigLoader.Parse(typeof(BoxValueCfg), json, "Configs/BoxValueCfg.json"));
        Assert.Contains("Configs/BoxValueCfg.json", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_rows_with_one_id_are_a_data_error()
    {
        // Parsing accepts the repeated id 1, as this line is outside the assertion; it is Init
        // that throws.
        var table = ConfigLoader.Parse(typeof(RankCfg), "{\"configs\":[{\"id\":1,\"PlayID\":5,\"TotalEarnings\":1},{\"id\":1,\"PlayID\":6,\"TotalEarnings\":2}]}", "Configs/RankCfg.json");
        Assert.Throws<InvalidOperationException>(table.Init);
    }

    [Fact]
    public void A_bad_settings_file_names_the_field()
    {
        // The message has to quote the key exactly as spelled in the JSON.
        var e = Assert.Throws<ConfigFileException>(() => SettingsLoader.Parse<GuideConfig>("{\"guideVeiw\":\"x\"}", "ScriptableConfigs/GuideConfig.json"));
        Assert.Contains("ScriptableConfigs/GuideConfig.json", e.Message, StringComparison.Ordinal);
        Assert.Contains("guideVeiw", e.Message, StringComparison.Ordinal);
    }

    /// <summary>A table the game has no file for.</summary>
    public sealed class UnwrittenCfg : Config<Rank>
    {
        public List<Rank> configs = [];

        public override System.Collections.IList GetList() => configs;
    }

    [Fact]
    public void A_table_without_a_file_is_absent_without_a_message()
    {
        using var host = new HeadlessHost();
        var logged = new List<string>();
        // Records messages of every level, so even a warning about the absent file would fail the
        // test.
        void Record(LogLevel level, string message, string _) => logged.Add(message);
        SnackShop.Engine.Log.MessageLogged += Record;
        try
        {
            Assert.Null(ConfigManager.Instance.GetConfig<UnwrittenCfg>());
        }
        finally
        {
            SnackShop.Engine.Log.MessageLogged -= Record;
        }
        Assert.Empty(logged);
    }
}
