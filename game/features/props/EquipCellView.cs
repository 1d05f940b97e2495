/*
 * Keeps one equipment cell in step with the develop model: a prop belongs to the cell when its
 * Install equals the cell's Id, and 0 means not installed. OnEnable rebuilds the display from the
 * model. A drop goes through OnDrop, which only checks and refuses, then IsMove, which writes the
 * change to the props. UnloadProp undoes it. Both writers finish with DispatchChanged, so cards
 * and slot buttons redraw from the new state.
 */
using Orvo.Analysis;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>
/// An equipment cell of the battle cannon: a developed prop dragged onto it is installed, replacing the
/// prop it held; only one prop of each kind may be installed at a time.
/// </summary>
public class EquipCellView : GameBehaviour, IDropable
{
    public int Id = 1;
    public Image icon = null!, bg = null!;
    public Button Unload = null!;
    public Sprite? Empty;
    public new Text Name = null!;
    public Prop? nowprop;

    DevelopModel Develop => GetModel<DevelopModel>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Unload.OnClick.AddListener(UnloadProp);
    }

    /// <summary>
    /// Clears the cell before searching, so that a cell with no matching prop stays empty. The loop
    /// has no break: were two props to carry this Id, the last would be shown.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Ui.SetVisible(Unload, false);
        Ui.SetVisible(bg, false);
        nowprop = null;
        icon.Sprite = Empty;
        Name.Value = "";
        foreach (var prop in Develop.EquiProps.Values)
        {
            if (prop.Install != Id)
                continue;
            nowprop = prop;
            icon.Sprite = SpriteConfig.Instance?.GetEquipPropSprite(prop.Key - 1);
            Name.Value = prop.Propvalue?.name ?? "";
            Ui.SetVisible(Unload, true);
        }
    }

    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        if (obj.GetComponent<PropItemView>() is not { prop: { } dragged } card)
            return false;
        if (dragged.state is not (Prop.PropState.UnLock or Prop.PropState.Using))
            return false;
        // Props without a config row have a null type, and two nulls compare equal, so such a prop
        // is refused while another cell's prop also lacks a row.
        var type = dragged.Propvalue?.Type;
        foreach (var other in Develop.GetOtherProps(Id))
            if (other.Propvalue?.Type == type)
                return false;
        Ui.SetVisible(Unload, true);
        IsMove(true, card.SceneObject);
        return true;
    }

    public void IsMove(bool ismove, SceneObject obj)
    {
        if (!ismove || obj.GetComponent<PropItemView>() is not { prop: { } prop } card)
            return;
        // The replaced prop is released before the new one takes the Id.
        if (nowprop != null && nowprop != prop)
        {
            nowprop.state = Prop.PropState.UnLock;
            nowprop.Install = 0;
        }
        nowprop = prop;
        icon.Sprite = card.UnDevelopImage.Sprite;
        prop.state = Prop.PropState.Using;
        AnalysisManager.Instance.Event("EquipUnlock", "Type", prop.Key, "State", prop.state.ToString());
        prop.Install = Id;
        Name.Value = prop.Propvalue?.name ?? "";
        AudioManager.PlayClip(AudioManager.Clip.装备道具);
        DispatchChanged();
    }

    public void UnloadProp()
    {
        // The prop must be reset before nowprop is cleared, as that reference is the way to it.
        Develop.UnloadProp(Id);
        if (nowprop != null)
        {
            nowprop.state = Prop.PropState.UnLock;
            nowprop.Install = 0;
        }
        nowprop = null;
        icon.Sprite = Empty;
        Name.Value = "";
        DispatchChanged();
        Ui.SetVisible(Unload, false);
    }

    void DispatchChanged()
    {
        Dispatch(GameEvent.OnPropStateUpdate);
        Dispatch(GameEvent.EquipStateChanged);
        Dispatch(GameEvent.OnLaunchPlatformUpdate);
    }
}
