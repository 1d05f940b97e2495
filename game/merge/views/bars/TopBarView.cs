using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// The shared top bar: the back button with the gold and diamond counters, shown above every window that asks for it.
/// It also tells the tutorial where the current window's back or close button is.
/// </summary>
public class TopBarView : GameBehaviour
{
    public const string CloseIdentity = "CloseBtn";

    public Canvas canvas = null!;
    public SceneObject root = null!;
    public SceneObject closeBtn = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (root != null)
            root.SetActive(false);
    }

    [ListenEventType(UIEvent.OnCurrentUIChange, int.MaxValue)]
    public void UpdateState(UIWindow window)
    {
        if (window == null || window.SceneObject.GetComponent<Canvas>() is not { } windowCanvas)
            return;
        if (window.isShowTopBar)
        {
            root.SetActive(true);
            canvas.OverrideSorting = true;
            canvas.SortingOrder = windowCanvas.SortingOrder + 1;
            IdentityManager.Instance.ReigsterIdentity(CloseIdentity, closeBtn);
            return;
        }
        root.SetActive(false);
        if (window.close != null)
            IdentityManager.Instance.ReigsterIdentity(CloseIdentity, window.close.SceneObject);
    }

    public void Back() => UIManager.Instance?.Back();
}