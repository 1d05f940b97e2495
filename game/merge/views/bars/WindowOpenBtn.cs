using Orvo.Util;

using SnackShop.Engine.UI;

/// <summary>A button that opens the window of its type, and the named child panel of a tabbed window when given.</summary>
public class WindowOpenBtn : View
{
    public WindowType type;
    public string arg = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        var button = SceneObject.GetOrAddComponent<Button>();
        button.OnClick.AddListener(Open);
    }

    public void Open()
    {
        if (UIManager.Instance is not { } ui)
            return;
        if (type == WindowType.UIDunevolt)
        {
            ui.CloseView(WindowType.Main);
            ui.CloseTable();
        }
        ui.ShowView(type, string.IsNullOrEmpty(arg) ? null : arg);
    }
}