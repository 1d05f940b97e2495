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
    static readonly string ContentDir = Path.Combine(AppContext.BaseDirectory, "content");

    static HashSet<string> ManifestSprites()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentDir, "Art", "manifest.json")));
        return [.. doc.RootElement.GetProperty("sprites").EnumerateArray().Select(e => e.GetProperty("path").GetString()!)];
    }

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
        var problems = new List<string>();
        foreach (var type in Enum.GetValues<SkillType>().Where(t => t != SkillType.None))
        {
            if (!SkillSetting.Ins.SkillDic.TryGetValue(type, out var data))
            {
                problems.Add($"{type}: no field in SkillSetting or entry in Setting/SkillSetting.json");
                continue;
            }
            var skill = SkillBase.GetInstance(type);
            if (skill == null)
                problems.Add($"{type}: no case in SkillBase.GetInstance");
            else if (skill.Data != data)
                problems.Add($"{type}: GetInstance gives the settings of {skill.Data?.Type}");
            problems.AddRange(MissingTexts(type.ToString(), "skill/skill_name_" + type, "skill/skill_description_" + type));
            if (!File.Exists(Path.Combine(ContentDir, data.Icon + ".svg")))
                problems.Add($"{type}: icon {data.Icon} has no picture");
        }
        Assert.Empty(problems);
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
            if (snacks[level] is not { } row)
            {
                problems.Add($"snack {level}: the element table's ids skip it");
                continue;
            }
            if (boxes[level] == null)
                problems.Add($"snack {level}: no row in BoxValueCfg.json");
            if (!sprites.Contains(ThemeArt.Snack(row)))
                problems.Add($"snack {level}: picture {ThemeArt.Snack(row)} is not in the art manifest");
            if (ThemeArt.Snack(level) != ThemeArt.Snack(row))
                problems.Add($"snack {level}: shows {ThemeArt.Snack(level)}, not its row's picture");
            problems.AddRange(MissingTexts($"snack {level}", row.name_keys));
        }
        Assert.Empty(problems);
    }
}