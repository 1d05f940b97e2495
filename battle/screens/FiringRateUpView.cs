using System.Globalization;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// Sells the main game's fire-rate buff (buff row 8) for diamonds or a rewarded video; while it runs every
/// cannon in battle fires faster. It pauses a running battle while open.
/// </summary>
public sealed class FiringRateUpView : BuffOfferView
{
    public const string TemplatePath = "Prefabs/UI/FiringRateUp/FiringRateUpView";
    public const int RapidFireBuffId = 8;

    public Text PriceText = null!, TimeText = null!;
    int shownSeconds = -1;

    public static GameConfig.BuffVaule? Row => ConfigManager.Instance.GetConfig<GameConfig.BuffVauleCfg>()?[RapidFireBuffId];

    protected override int BuffId => RapidFireBuffId;

    protected override string OfferName => "FiringRateUp";

    protected override int Price => DiamondPrice;

    /// <summary>The diamonds the button shows and the purchase takes.</summary>
    public static int DiamondPrice => Row?.BuffPrice ?? 0;

    public override void Init()
    {
        base.Init();
        PriceText.GetComponent<PriceTextCtr>()!.SetValue(BuyType.Dimond, new System.Numerics.BigInteger(DiamondPrice), true);
    }

    public override void OnShow() => PriceText.GetComponent<PriceTextCtr>()!.UpdateView();

    /// <summary>The time a purchase buys, or the time left while the buff runs.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        float left = BuffController.Ins.GetBuffTimeByType(BuffType.FireRateUp);
        int seconds = (int)MathF.Ceiling(left > 0 ? left : Row?.BuffTime ?? 0);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        TimeText.Value = TimeUtil.ToTimeString(seconds);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<FiringRateUpView>("FiringRateUpView", "firerate/title", 600, 620);
        view.mask = true;
        var p = parts.Panel;
        Ui.Image(p, "Rays", "Art/Effects/rays", 300, 200, 300, 300);
        Ui.Image(p, "Icon", "Art/Battle/UI/icon_fire_rate", 300, 190, 160, 160);
        var time = Ui.Image(p, "Time", "Art/UI/hud_pill", 300, 300, 170, 54);
        view.TimeText = Ui.Label(time.Transform, "Value", "", 85, 26, 150, 46, 28, Palette.White);
        var percent = (int)MathF.Round((Row?.Vaule ?? 0) * 100);
        var text = TermText.Label(p, "firerate/text", 300, 380, 520, 80, 24, Palette.TextDark);
        text.Set("firerate/text", "value", percent.ToString(CultureInfo.InvariantCulture));
        view.aDBtnState = WindowFrame.VideoButton(p, "buff/free", 160, 520, 250, 90);
        var (diamond, price) = WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", "", 440, 520, 250, 90, view.OnClickDiamondBtn, 32);
        view.DiamondBtn = diamond;
        view.PriceText = price;
        price.SceneObject.AddComponent<PriceTextCtr>();
        return parts.Root;
    }
}