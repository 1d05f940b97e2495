/*
 * Checks game content against the tables it depends on, so that a gap shows up as a named problem.
 * One test walks the skill types, the other the snack levels, and both look each item up in the
 * loaded settings, the texts and the art manifest. Both reset the singletons and texts before
 * reading anything, so nothing loaded by an earlier test is judged. Problems are gathered in a
 * list and handed to AssertNone at the end, so one run reports them all.
 */
using System.Text.Json;

using GameConfig;

using SnackShop.Engine;
using SnackShop.Theme;

namespace SnackShop.Game.Tests.Core;

using Dunevolt.Game;

/// <summary>
/// What a new skill, snack or window needs besides its own code: each check names the piece that is missing,
/// so that adding content fails here rather than far from the edit.
/// </summary>
[Collection(GameState.Name)]
public sealed class ContentWiringTests
{
    /// <summary>
    /// The content copied beside the test binaries is what gets read, so an edit in the source tree
    /// counts only once it has been copied here.
    /// </summary>
    static readonly string ContentDir = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Returns the paths as the manifest spells them. The lookups are case-sensitive and use no
    /// file extension, as the icon check below adds ".svg" only for the file on disk.
    /// </summary>
    static HashSet<string> ManifestSprites()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentDir, "Art", "manifest.json")));
        return [.. doc.RootElement.GetProperty("sprites").EnumerateArray().Select(e => e.GetProperty("path").GetString()!)];
    }

    /// <summary>Every problem on a line of its own: the message names each missing piece whole.</summary>
    static void AssertNone(List<string> problems) =>
        Assert.True(problems.Count == 0, "missing:\n" + string.Join("\n", problems));

    /// <summary>
    /// Tries each term in each language; only a null from GameTexts.Get counts as missing, so an
    /// empty text passes. Two terms absent in one language give two problems.
    /// </summary>
    static IEnumerable<string> MissingTexts(string what, params string[] terms) =>
        from term in terms
        from language in GameTexts.Languages
        where GameTexts.Get(term, language) == null
        select $"{what}: text {term} ({language})";

    [Fact]
    public void Every_skill_type_has_its_case_settings_texts_and_icon()
    {
        SingletonManager.ResetAll();
        GameTexts.Reset();
        var sprites = ManifestSprites();
        using var asset = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentDir, "Setting", "SkillSetting.json")));
        var fields = typeof(SkillSetting).GetFields().Where(f => typeof(SkillData).IsAssignableFrom(f.FieldType)).ToList();
        var problems = new List<string>();
        foreach (var type in Enum.GetValues<SkillType>().Where(t => t != SkillType.None))
        {
            if (!SkillSetting.Ins.SkillDic.TryGetValue(type, out var data))
            {
                problems.Add($"{type}: no public SkillData field of it in SkillSetting");
                continue;
            }
            // A field the asset doesn't fill keeps its defaults: no icon, no cool-down, offered from level 0.
            var field = fields.First(f => ((SkillData)f.GetValue(SkillSetting.Ins)!).Type == type);
            // The asset is searched by the field's name, not by the skill type, so renaming the
            // field without its JSON entry is reported here.
            if (!asset.RootElement.TryGetProperty(field.Name, out _))
            {
                problems.Add($"{type}: no entry \"{field.Name}\" in Setting/SkillSetting.json");
                continue;
            }
            // A case that exists can still be wrong: one copied from another skill returns an
            // instance holding that skill's settings, which the comparison with data catches.
            var skill = SkillBase.GetInstance(type);
            if (skill == null)
                problems.Add($"{type}: no case in SkillBase.GetInstance");
            else if (skill.Data != data)
                problems.Add($"{type}: GetInstance gives the settings of {skill.Data?.Type}");
            problems.AddRange(MissingTexts(type.ToString(), "skill/skill_name_" + type, "skill/skill_description_" + type));
            // The file is checked before the manifest, so an icon lacking both is reported once,
            // for the picture; the manifest gap appears after that is mended.
            if (!File.Exists(Path.Combine(ContentDir, data.Icon + ".svg")))
                problems.Add($"{type}: icon {data.Icon} has no picture");
            else if (!sprites.Contains(data.Icon))
                problems.Add($"{type}: icon {data.Icon} has no line in Art/manifest.json");
        }
        AssertNone(problems);
    }

    [Fact]
    public void Every_snack_level_has_its_box_row_art_and_names()
    {
        SingletonManager.ResetAll();
        GameTexts.Reset();
        var snacks = ConfigManager.Instance.GetConfig<ElemtValueCfg>()!;
        var boxes = ConfigManager.Instance.GetConfig<BoxValueCfg>()!;
        var sprites = ManifestSprites();
        var problems = new List<string>();
        for (int level = 1; level <= GameModel.ElementLevelCount; level++)
        {
            // Without a row there is no picture or name key to check, so the level is reported
            // once and skipped.
            if (snacks[level] is not { } row)
            {
                problems.Add($"snack {level}: the element table's ids skip it");
                continue;
            }
            if (boxes[level] == null)
                problems.Add($"snack {level}: no row in BoxValueCfg.json");
            if (!sprites.Contains(ThemeArt.Snack(row)))
                problems.Add($"snack {level}: picture {ThemeArt.Snack(row)} is not in the art manifest");
            // ThemeArt.Snack can be asked by level or by row, and both ways must lead to the same
            // picture.
            if (ThemeArt.Snack(level) != ThemeArt.Snack(row))
                problems.Add($"snack {level}: shows {ThemeArt.Snack(level)}, not its row's picture");
            problems.AddRange(MissingTexts($"snack {level}", row.name_keys));
        }
        // A snack above every shop level's cap can't be merged into: the 32 + 32 merge says the shop is too small.
        int reach = ((IEnumerable<StoreLevelInfo>)ConfigManager.Instance.GetConfig<StoreLevelInfoCfg>()!).Max(l => l.MaxSnackLv);
        // With a highest cap of 10 and 12 snack levels, levels 11 and 12 are reported; when the
        // cap covers the last level the loop doesn't run.
        for (int level = reach + 1; level <= GameModel.ElementLevelCount; level++)
            problems.Add($"snack {level}: no shop level's MaxSnackLv in StoreLevelInfoCfg.json reaches it");
        AssertNone(problems);
    }
}
