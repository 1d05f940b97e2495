using SnackShop.Theme;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.UI;

/// <summary>The last-ball notice: a ribbon over the field while the level's last ball comes in. It has no behaviour of its own.</summary>
public sealed class UIDunevoltLastBallView : UIWindow
{
    const float ScreenWidth = 720;

    public static SceneObject BuildTemplate()
    {
        var root = new SceneObject("UIDunevoltLastBall", true);
        var rt = root.RectTransform!;
        rt.AnchorMin = System.Numerics.Vector2.Zero;
        rt.AnchorMax = System.Numerics.Vector2.One;
        rt.OffsetMin = rt.OffsetMax = System.Numerics.Vector2.Zero;
        var view = root.AddComponent<UIDunevoltLastBallView>();
        view.isShowTopBar = false;
        var banner = Ui.Image(root.Transform, "LastBall", "Art/UI/ribbon", ScreenWidth / 2, 420, 460, 100);
        banner.SceneObject.AddComponent<PopIn>();
        TermText.Label(banner.Transform, "battle/last_ball", 230, 46, 420, 60, 36, Palette.TextLight);
        return root;
    }
}