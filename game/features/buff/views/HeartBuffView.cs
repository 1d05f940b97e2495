using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The heart panel beside the heart icon: the heart charge buff for diamonds.</summary>
public class HeartBuffView : Behaviour
{
    /// <summary>The buff the panel sells.</summary>
    public const int BuffId = 5;

    public Text diamond_lab = null!;
    GameConfig.BuffVaule? cfg;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        cfg = ConfigManager.Instance.GetConfig<GameConfig.BuffVauleCfg>()?[BuffId];
        if (cfg != null)
            diamond_lab.Value = cfg.BuffPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void BuyByDiamond()
    {
        cfg ??= ConfigManager.Instance.GetConfig<GameConfig.BuffVauleCfg>()?[BuffId];
        if (cfg == null || !SceneObject.ActiveInHierarchy)
            return;
        if (StateController.Ins.MinusDiamond(cfg.BuffPrice))
            AddBuff();
    }

    public void AddBuff()
    {
        BuffController.Ins.AddBuff(BuffId);
        SceneObject.SetActive(false);
    }

    /// <summary>The heart charge is sold for diamonds only.</summary>
    public void BuyByVideo() { }

    public void Open() => SceneObject.SetActive(true);

    public void Close() => SceneObject.SetActive(false);
}