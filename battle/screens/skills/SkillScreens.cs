using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>What the skills add to the battle window: a skill widget on every slot, the skill table and the upgrade button.</summary>
public static class SkillScreens
{
    /// <summary>Adds them, the upgrade button at the given window point.</summary>
    public static void AddToBattle(Transform window, float upgradeX, float upgradeY)
    {
        for (int i = 0; i < DunevoltScene.SlotCount; i++)
            TankUI.Build(window, i);
        SkillUpgradeBtn.Build(window, upgradeX, upgradeY);
        SkillTable.Build(window);
    }
}