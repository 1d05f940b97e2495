using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// The battle's fire hint: a finger tapping the field, shown by the main window while balls have come down past half
/// of the field and the player has not tapped for a while. It stands beside the windows so that it shows over the battle.
/// </summary>
public class FireTipView : Behaviour
{
    public const string ObjectName = "FireTip";

    public static FireTipView? Current { get; private set; }

    public Canvas canvas = null!;
    public Transform finger = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Current = this;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (finger != null)
            StartRoutine(Tapping());
    }

    /// <summary>Shows the hint one sorting order above <paramref name="over"/>, the battle window.</summary>
    public void Show(UIWindow? over)
    {
        if (over != null)
            canvas.SortingOrder = over.sortingOrder + 1;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    IEnumerator Tapping()
    {
        // A press left running when the hint was last hidden would fight this one.
        finger.KillTweens();
        while (true)
        {
            yield return finger.ScaleTo(new Vector3(0.85f, 0.85f, 1), 0.25f).SetEase(Ease.OutQuad).SetUnscaled();
            yield return finger.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetUnscaled();
            yield return new WaitRealSeconds(0.3f);
        }
    }

    /// <summary>The hint under the window root, on a canvas of its own, hidden; it lets every touch through to the field.</summary>
    public static FireTipView Build(Transform uiRoot)
    {
        var holder = Ui.Fill(uiRoot, ObjectName);
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        var view = holder.AddComponent<FireTipView>();
        view.canvas = canvas;
        var bubble = Ui.Image(holder.Transform, "Bubble", "Art/UI/tooltip", MainScreenLayout.Width / 2, 640, 420, 90);
        var label = TermText.Label(bubble.Transform, "battle/fire_tip", 210, 42, 380, 60, 28, Palette.TextDark).SceneObject.GetComponent<Text>()!;
        label.BestFit = true;
        label.BestFitMinSize = 16;
        label.BestFitMaxSize = 28;
        var finger = Ui.Image(holder.Transform, "Finger", "Art/Features/finger", MainScreenLayout.Width / 2 + 60, 730, 110, 110);
        view.finger = finger.Transform;
        holder.SetActive(false);
        return view;
    }
}