namespace Dunevolt.Game;

/// <summary>The player's upgrade level of each skill type, saved with the game model and shared by every cannon.</summary>
public static class SkillLevels
{
    static GameModel Board => ModelManager.Instance.GetModel<GameModel>();

    public static int Of(SkillType type) => GameUtils.GetOrAdd(Board.SkillLevel, type, 0);

    public static void Raise(SkillType type) => Board.SkillLevel[type] = Of(type) + 1;
}