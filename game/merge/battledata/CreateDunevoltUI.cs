/// <summary>Opens the battle window when the scene it stands in starts.</summary>
public class CreateDunevoltUI : GameBehaviour
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UIManager.Instance?.ShowView(WindowType.UIDunevolt, "");
    }
}