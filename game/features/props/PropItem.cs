using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>
/// A prop the finger carries between holders: let go over an equipment item it goes under that item, over another
/// prop item the two trade places, over a cell it takes the cell (the cell's one item goes back where this one came
/// from), and anywhere else it returns home.
/// </summary>
public class PropItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The tags of the objects a carried prop can be let go over.</summary>
    public const string EquipItemTag = "EquipItem", ItemTag = "item", CellTag = "cell";

    /// <summary>The name of the development window's object, above which a carried prop is drawn.</summary>
    public const string CanvasName = "DevelopView(Clone)";

    public Prop? Prop;
    public int ID;
    public Transform? canvas;
    public Transform? originalParent;
    public CanvasGroup? canvasGroup;
    public Vector3 dis;

    protected override void OnCreate()
    {
        base.OnCreate();
        canvas = SceneObject.Find(CanvasName)?.Transform;
    }

    public void SetData(Prop prop, TableSlot? slot)
    {
        Prop = prop;
        prop.stateTrigger.OnValueChange += static (_, _) => { };
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        originalParent = Transform.Parent;
        dis = Transform.Position - Pointer(eventData);
        // The carried prop lets the pointer through, so that what lies under it is found on release.
        canvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>();
        canvasGroup.BlocksRaycasts = false;
    }

    public void OnDrag(PointerEventData eventData) => Transform.Position = Pointer(eventData) + dis;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (canvasGroup != null)
            canvasGroup.BlocksRaycasts = true;
        var target = eventData.PointerCurrentRaycast.Object;
        switch (target?.Tag)
        {
            case null:
                Transform.SetParent(originalParent, false);
                break;
            case EquipItemTag:
                Transform.SetParent(target.Transform, false);
                GameLog.Info("装载");
                break;
            case ItemTag:
                var theirs = target.Transform.Parent;
                target.Transform.SetParent(originalParent, false);
                target.Transform.LocalPosition = Vector3.Zero;
                Transform.SetParent(theirs, false);
                break;
            case CellTag:
                if (target.Transform.ChildCount == 1)
                {
                    var held = target.Transform.GetChild(0);
                    held.SetParent(originalParent, false);
                    held.LocalPosition = Vector3.Zero;
                }
                Transform.SetParent(target.Transform, false);
                break;
            default:
                Transform.SetParent(originalParent, false);
                break;
        }
        Transform.LocalPosition = Vector3.Zero;
    }

    static Vector3 Pointer(PointerEventData eventData) => Ui.ScreenToWorld(eventData.Position);
}