using System.Collections;

using Orvo.Data.Persistent;

using SnackShop.Engine;

/// <summary>
/// The store button's corner tag: "free" while one snack level can be had for a video, else "new" while the store
/// holds a newly reachable level that the player has not looked at yet.
/// </summary>
public class StoreFreeTag : GameBehaviour
{
    const float RefreshSeconds = 1f;

    // One wait for every refresh: the tag refreshes every second for as long as the shop is shown.
    static readonly WaitSeconds RefreshWait = new(RefreshSeconds);

    /// <summary>The newest level flag the player has seen in the store; kept across runs.</summary>
    static sInt? seenNewElement;

    public SceneObject tagImage = null!;
    public SceneObject newTag = null!;
    StoreModel? storeModel;
    Routine? refresh;

    static StoreFreeTag() => Runtime.OnReset(static () => seenNewElement = null);

    static sInt SeenNewElement => seenNewElement ??= new sInt("Store.SeenNewElement");

    protected override void OnEnable()
    {
        base.OnEnable();
        refresh = StartRoutine(Refresh());
    }

    protected override void OnDisable()
    {
        if (refresh != null)
            StopRoutine(refresh);
        refresh = null;
        base.OnDisable();
    }

    IEnumerator Refresh()
    {
        while (true)
        {
            UpdateState();
            yield return RefreshWait;
        }
    }

    public void UpdateState()
    {
        storeModel ??= GetModel<StoreModel>();
        bool free = ShopController.Ins.CanBuyElementByFree();
        Ui.SetVisible(tagImage, free);
        Ui.SetVisible(newTag, !free && HasUnseenNewElement(storeModel));
    }

    /// <summary>
    /// The shop's new-level flag is set at every new highest element level and never cleared, so on its own it would
    /// mark the store for good; the mark lasts only until the player has opened the snack list once since.
    /// </summary>
    public static bool HasUnseenNewElement(StoreModel model) => model.newElementFlag > 0 && model.newElementFlag != SeenNewElement.Value;

    /// <summary>The snack list is on screen: the newest level counts as seen.</summary>
    public static void MarkNewElementSeen(StoreModel model)
    {
        if (SeenNewElement.Value != model.newElementFlag)
            SeenNewElement.Value = model.newElementFlag;
    }
}