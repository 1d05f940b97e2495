using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>What the skills add to the battle window: a skill widget on every slot, the skill table and the upgrade button.</summary>
public static class SkillScreens
{
    public static void AddToBattle(Transform window)
    {
        for (int i = 0; i < DunevoltScene.SlotCount; i++)
            TankUI.Build(window, i);
        SkillUpgradeBtn.Build(window, 644, 366);
        SkillTable.Build(window);
    }
}