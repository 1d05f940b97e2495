/// <summary>A "new" marker that goes away for the rest of the session once the menu has been opened.</summary>
public class NewTagTriggerView : UIBehaviour
{
    [ListenEventType(UIEvent.OnCurrentUIChange, int.MaxValue)]
    public void OnOpenView(UIWindow window)
    {
        if (window != null && window.Type == WindowType.Menu)
            SceneObject.SetActive(false);
    }
}