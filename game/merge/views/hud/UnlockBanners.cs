using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// The banner that announces a feature's opening: its icon and name drop in on a ribbon, then it folds away and tells
/// the screen (<see cref="ViewEvent.OnNewUIOpen"/>) so the feature's entry and its lesson can follow. The game itself
/// never starts it: a feature opens quietly, its entry ungreying and its condition going; only a caller of
/// <see cref="StartAnim"/> plays it.
/// </summary>
public class UnLockTriggerView : GameBehaviour
{
    /// <summary>How long the banner stays, from drop-in to fold-away.</summary>
    public const float AnimLength = 2.6f;

    public Image iconImage = null!;
    public SceneObject animtor = null!;
    public Text text = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        animtor.SetActive(false);
    }

    public IEnumerator StartAnim(UnLockData data)
    {
        SceneObject.SetActive(true);
        iconImage.Sprite = Ui.Sprite(data.Vo.AnimSprite);
        text.Value = TextConfig.GetTranslation(data.Vo.NameKey) ?? data.Vo.NameKey;
        animtor.SetActive(true);
        AudioManager.PlayClip(AudioManager.Clip.玩家升级);
        var t = animtor.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0.2f, 0.2f, 1);
        yield return t.ScaleTo(Vector3.One, 0.45f).SetEase(Ease.OutBounce).SetUnscaled();
        yield return new WaitRealSeconds(AnimLength - 0.75f);
        yield return t.ScaleTo(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutQuad).SetUnscaled();
        Dispatch(ViewEvent.OnNewUIOpen, data);
        animtor.SetActive(false);
    }

    public static UnLockTriggerView Build(Transform parent, float x, float y)
    {
        var root = Ui.Node(parent, "UnlockBanner", x, y, 520, 150);
        var view = root.AddComponent<UnLockTriggerView>();
        var ribbon = Ui.Image(root.Transform, "Ribbon", "Art/UI/ribbon", 260, 75, 520, 120);
        view.animtor = ribbon.SceneObject;
        Ui.Image(ribbon.Transform, "Glow", "Art/Effects/rays", 80, 60, 150, 150).Color = new Color(1, 1, 1, 0.7f);
        view.iconImage = Ui.Image(ribbon.Transform, "Icon", null, 80, 60, 88, 88);
        var label = TermText.Label(ribbon.Transform, "ui/unlocked", 310, 38, 360, 34, 24, Palette.White);
        label.SceneObject.GetComponent<Text>()!.OutlineWidth = 2;
        view.text = Ui.Label(ribbon.Transform, "Name", "", 310, 76, 360, 44, 34, Palette.White);
        view.text.OutlineWidth = 3;
        view.text.OutlineColor = Palette.TextDark;
        return view;
    }
}

/// <summary>An entry that appears with a flourish: shown, then its icon flies in from the middle of the screen.</summary>
public class UnlockEntryTrigger : GameBehaviour
{
    /// <summary>The feature of the entry; kept for the scene's own use, not consulted.</summary>
    public UnlockType m_type;

    public SceneObject icon = null!;

    public void PlayAnim()
    {
        SceneObject.SetActive(true);
        icon.SetActive(false);
        StartRoutine(FlyIn());
    }

    IEnumerator FlyIn()
    {
        yield return new WaitRealSeconds(0.1f);
        icon.SetActive(true);
        icon.Transform.KillTweens();
        icon.Transform.Position = Vector3.Zero;
        yield return icon.Transform.LocalMoveTo(Vector3.Zero, 0.5f).SetEase(Ease.OutQuad).SetUnscaled();
    }
}