using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>A slot button of the main screen: the prop installed in its equipment cell, or an open frame; a tap opens the development window.</summary>
public class PropUI : GameBehaviour
{
    // Named in lower case as the window layouts know it.
#pragma warning disable CS8981
    public enum state
    {
        Unlock = 0,
        Use = 2,
    }
#pragma warning restore CS8981

    public int id = 1;
    public Image UnLock = null!, Use = null!;
    public state propstate;
    public DevelopModel developmodel = null!;
    public Button button = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        developmodel = GetModel<DevelopModel>();
        UpdateState();
        button = SceneObject.GetOrAddComponent<Button>();
        button.OnClick.AddListener(Click);
    }

    [ListenEventType(GameEvent.EquipStateChanged)]
    public void UpdateState()
    {
        developmodel ??= GetModel<DevelopModel>();
        if (developmodel.GetProp(id) is { } prop)
        {
            ViewShow(state.Use);
            Use.Sprite = SpriteConfig.Instance?.GetEquipPropSprite(prop.Key - 1);
            return;
        }
        if (id is 1 or 2)
            ViewShow(state.Unlock);
    }

    public void ViewShow(state s)
    {
        Ui.SetVisible(UnLock, s == state.Unlock);
        Ui.SetVisible(Use, s == state.Use);
        propstate = s;
    }

    public void Click() => UIManager.Instance?.ShowView(WindowType.Develop);
}