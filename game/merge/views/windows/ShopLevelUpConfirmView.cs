/*
 * Compares the shop level just left with the one just reached. ShopLevelUpConfirmCtrl answers the
 * level-up event by opening the window, and OnShow then fills every picture and label from
 * ShopController, which must already hold the new level by that time. Discount and earnings texts
 * come from ShopLevelUpItem's static formatters, so they read the same as in the level-up list.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>After every shop level-up: the old level beside the new one, with their caps and rates.</summary>
public class ShopLevelUpConfirmView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/ShopLevelUpConfirm/ShopLevelUpConfirmView";

    public Image old_img = null!, new_img = null!;
    public Text old_level_lab = null!, new_level_lab = null!, old_snack_lab = null!, new_snack_lab = null!;
    public Text old_dis_lab = null!, new_dis_lab = null!, old_ear_lab = null!, new_ear_lab = null!;

    public override void OnShow()
    {
        base.OnShow();
        var shop = ShopController.Ins;
        // May be null; the old column then shows the counter picture, a cap of 0 and rates of 0.
        var previous = shop.PreviousInfo;
        var current = shop.CurrentInfo;
        // Two fallbacks in a row: a missing previous level gives an empty path, and a path that
        // yields no sprite gives the counter picture.
        old_img.Sprite = Ui.Sprite(previous?.StoreLevelInfo.Preview ?? "") ?? Ui.Sprite("Art/Shop/counter");
        new_img.Sprite = Ui.Sprite(current.StoreLevelInfo.Preview) ?? Ui.Sprite("Art/Shop/counter");
        // CurShopLevel is already the new level: at 5 the window shows 4 beside 5.
        old_level_lab.Value = TextConfig.GetLevelString(shop.CurShopLevel - 1);
        new_level_lab.Value = TextConfig.GetLevelString(shop.CurShopLevel);
        old_snack_lab.Value = TextConfig.GetLevelString(previous?.MaxSnackLv ?? 0);
        new_snack_lab.Value = TextConfig.GetLevelString(current.MaxSnackLv);
        old_dis_lab.Value = ShopLevelUpItem.Discount(previous);
        new_dis_lab.Value = ShopLevelUpItem.Discount(current);
        old_ear_lab.Value = ShopLevelUpItem.Earnings(previous);
        new_ear_lab.Value = ShopLevelUpItem.Earnings(current);
        AudioManager.PlayClip(AudioManager.Clip.引导结束);
        Effects.Play(Effects.Confetti, new_img.Transform, 300, 0.9f);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<ShopLevelUpConfirmView>("ShopLevelUpConfirmView", "ui/shop_level_up_done", 620, 640);
        view.mask = true;
        var p = parts.Panel;
        // Shares its centre with the new picture and is added before it, so the 300-wide rays show
        // around the 200-wide image.
        Ui.Image(p, "Rays", "Art/Effects/rays", 450, 230, 300, 300);
        view.old_img = Ui.Image(p, "Old", null, 170, 230, 170, 170);
        view.new_img = Ui.Image(p, "New", null, 450, 230, 200, 200);
        // The icon points up; a quarter turn makes it point from the old column at 170 to the new
        // one at 450.
        Ui.Image(p, "Arrow", "Art/Icons/arrow_up", 310, 230, 60, 60).Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -90);
        view.old_level_lab = Ui.Label(p, "OldLevel", "", 170, 340, 200, 40, 30, Palette.TextDark);
        view.new_level_lab = Ui.Label(p, "NewLevel", "", 450, 340, 200, 40, 34, Palette.Go);
        TermText.Label(p, "ui/merge_cap", 310, 400, 200, 30, 22, Palette.TextDark);
        view.old_snack_lab = Ui.Label(p, "OldCap", "", 170, 400, 140, 30, 24, Palette.TextDark);
        view.new_snack_lab = Ui.Label(p, "NewCap", "", 450, 400, 140, 30, 26, Palette.Go);
        TermText.Label(p, "Discount", 310, 450, 200, 30, 22, Palette.TextDark);
        view.old_dis_lab = Ui.Label(p, "OldDiscount", "", 170, 450, 140, 30, 24, Palette.TextDark);
        view.new_dis_lab = Ui.Label(p, "NewDiscount", "", 450, 450, 140, 30, 26, Palette.Go);
        TermText.Label(p, "Earning", 310, 500, 200, 30, 22, Palette.TextDark);
        view.old_ear_lab = Ui.Label(p, "OldEarnings", "", 170, 500, 140, 30, 24, Palette.TextDark);
        view.new_ear_lab = Ui.Label(p, "NewEarnings", "", 450, 500, 140, 30, 26, Palette.Go);
        return parts.Root;
    }
}

/// <summary>Opens the level-up confirmation after every shop level-up.</summary>
public class ShopLevelUpConfirmCtrl : UIController
{
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void OnShopLevelUp() => ShowWindow(WindowType.ShopLevelUpConfirm);
}
