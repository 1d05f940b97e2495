/*
 * Keeps the badge on the upgrade button in step with the player's money: OnEnable and both money
 * events end in CheckMoney, which asks the battle mode whether an upgrade can be paid. Without a
 * GameModeBase the badge is off.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>The button that opens the skill upgrade window; its tip shows while some upgrade can be bought.</summary>
public sealed class SkillUpgradeBtn : GameBehaviour
{
    public SceneObject Tip = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The lowest price is brought up to date before the check, since levels may have changed
        // while the button was disabled.
        GameModeBase.Ins?.UpdateLowestSkillPrice();
        CheckMoney();
    }

    [ListenEventType(GameStateEvent.OnEarnMoney)]
    [ListenEventType(GameStateEvent.OnMoneyUpdate)]
    public void CheckMoney() => Tip.SetActive(GameModeBase.Ins is { } mode && mode.CanUpgradeSkill());

    public static SkillUpgradeBtn Build(Transform parent, float x, float y)
    {
        var button = Ui.Button(parent, "BtnSkillUpgrade", "Art/UI/icon_button", x, y, 80, 80, static () => UIManager.Instance?.ShowView(WindowType.SkillUpgrade));
        button.SceneObject.AddComponent<SnackShop.Theme.PressSquash>();
        Ui.Image(button.Transform, "Icon", "Art/Battle/FX/upgrade_arrow", 40, 38, 44, 54);
        var btn = button.SceneObject.AddComponent<SkillUpgradeBtn>();
        btn.Tip = Ui.Image(button.Transform, "Tip", "Art/UI/badge_dot", 70, 10, 24, 24).SceneObject;
        return btn;
    }
}
