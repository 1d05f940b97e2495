/// <summary>Base of the window controllers: plain objects that react to game events and open windows.</summary>
public abstract class UIController
{
    protected readonly EvnetListener listener;

    protected UIController()
    {
        listener = new EvnetListener(this);
        listener.Register();
        GameLog.Info($"OnCreat :{this}");
    }

    public UIWindow? ShowWindow(WindowType type) => UIManager.Instance?.ShowView(type);
}