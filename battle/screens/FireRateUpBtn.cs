using System.Collections;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>
/// The battle screen's offer of the fire-rate buff: shown while the buff is not running, it opens the
/// fire-rate window, and its hint blinks once a boss has come down past half the field.
/// </summary>
public sealed class FireRateUpBtn : GameBehaviour
{
    const float BlinkSeconds = 2;

    public SceneObject BossOverHalfTip = null!;

    /// <summary>The running fire-rate buff of the main game, or none.</summary>
    public global::BuffData? buff { get; private set; }

    public bool IsBossOverHalf { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
        IsBossOverHalf = false;
        RefreshBuff();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(HandAnime());
    }

    public void OnClick() => UIManager.Instance?.ShowView(WindowType.FiringRateUp);

    /// <summary>Follows the main game's buff: hides while it runs and hands it to the battle, or takes it away.</summary>
    [ListenAllEvent(typeof(BuffEvent))]
    public void UpdateBuff()
    {
        RefreshBuff();
        GameModeBase.Ins?.UpdateFireRateBuff(buff);
    }

    void RefreshBuff()
    {
        var running = BuffController.Ins.GetBuffsByType(global::BuffType.FireRateUp);
        buff = running.Count > 0 ? running[0] : null;
        Ui.SetVisible(SceneObject, buff == null);
    }

    [ListenEventType("BossOverHalf")]
    public void DoAnime() => IsBossOverHalf = true;

    [ListenEventType(GameEvent.InitLevel)]
    public void OnInitLevel() => IsBossOverHalf = false;

    /// <summary>Runs at once and then every two seconds of game time, so it rests while the battle is paused.</summary>
    IEnumerator HandAnime()
    {
        while (true)
        {
            SetHandAnime();
            yield return new WaitSeconds(BlinkSeconds);
        }
    }

    public void SetHandAnime()
    {
        if (GuideController.Ins?.IsGuiding == true)
            return;
        if (buff != null || !IsBossOverHalf)
            Ui.SetVisible(BossOverHalfTip, false);
        else
            Ui.SetVisible(BossOverHalfTip, !BossOverHalfTip.ActiveSelf);
    }

    /// <summary>The button on the battle screen, at the given window point.</summary>
    public static FireRateUpBtn Build(Transform parent, float x, float y)
    {
        var button = Ui.Button(parent, "FireRateUpBtn", "Art/UI/icon_button", x, y, 96, 96, static () => { });
        button.SceneObject.AddComponent<PressSquash>();
        Ui.Image(button.Transform, "Icon", "Art/Battle/UI/icon_fire_rate", 48, 44, 70, 70);
        var tip = Ui.Image(button.Transform, "BossOverHalfTip", "Art/UI/badge_dot", 82, 14, 34, 34);
        var label = TermText.Label(button.Transform, "firerate/button", 48, 100, 130, 30, 20, Palette.Gold);
        label.GetComponent<Text>()!.OutlineWidth = 2;
        label.GetComponent<Text>()!.OutlineColor = Palette.DuskPanel;
        var btn = button.SceneObject.AddComponent<FireRateUpBtn>();
        btn.BossOverHalfTip = tip.SceneObject;
        tip.SceneObject.SetActive(false);
        return btn;
    }
}