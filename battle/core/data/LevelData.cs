/*
 * Describes a level from its number alone: the constructor names its saved counters after that
 * number and looks up its bosses, and an empty BossList makes it an ordinary level.
 */
using System.Globalization;

using Orvo.Data.Persistent;
using Orvo.Security;

namespace Dunevolt.Game;

/// <summary>The level a battle plays: its number, its bosses and how often it was started.</summary>
public class LevelData
{
    public cInt LevelIndex;
    public bool IsEndlessMode;
    public List<BossInfo> BossList = [];
    public sInt PlayCount;
    public sInt BestScore;

    public LevelData(int levelIndex)
    {
        LevelIndex = levelIndex;
        PlayCount = new sInt(levelIndex.ToString(CultureInfo.InvariantCulture) + "_PlayCount");
        BestScore = new sInt(levelIndex.ToString(CultureInfo.InvariantCulture) + "_BestScore");
        var bosses = BossSetting.Ins;
        var groups = LevelSetting.Ins.BossList;
        if (levelIndex > 0 && bosses.LevelLoop > 0 && levelIndex % bosses.LevelLoop == 0 && groups.Count > 0)
        {
            // Boss groups repeat in turn. With a loop of 5 and three groups, level 5 takes group
            // 0, level 15 group 2 and level 20 group 0 again.
            int k = (levelIndex / bosses.LevelLoop - 1) % groups.Count;
            foreach (var id in groups[k].BossId)
                BossList.Add(bosses.BossDict[id]);
        }
    }

    public string Key => ((int)LevelIndex).ToString(CultureInfo.InvariantCulture);

    public bool IsBossLevel => BossList.Count > 0;
}
