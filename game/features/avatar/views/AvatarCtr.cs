using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>Shows the look in use of one decoration kind in the shop; it changes when the shop screen comes back.</summary>
public class AvatarCtr : GameBehaviour
{
    /// <summary>The main-screen queue the decoration changes play on, one after the other.</summary>
    public const string QueueName = "AcatarCtr";
    const float ChangeSeconds = 0.6f;

    public AvatarType type;
    /// <summary>The pictures that wear this kind's look; those below this object when none are set.</summary>
    public List<AvatarItem> childs = [];
    public int m_id;
    /// <summary>Scene settings of the change's look that the code does not read.</summary>
    public float time;
    public System.Numerics.Vector3 effectOffsetPos;
    public SceneObject? item;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (childs.Count == 0)
            SceneObject.GetComponentsInChildren(childs, includeInactive: true);
        m_id = AvatarController.Ins.GetCurrentAvatarID(type);
        foreach (var child in childs)
        {
            child.type = type;
            child.UpdateItem(false);
        }
    }

    [ListenEventType(UIEvent.OnCurrentUIChange, -100)]
    public bool OnCurrentUIChange(UIWindow window)
    {
        if (window != null && window.Type == WindowType.Main)
            Refresh();
        return false;
    }

    [ListenEventType(AvatarEvent.OnAvatarChanage)]
    public void OnAvatarChanage(AvatarData data)
    {
        if (data.Type == type && UIManager.CurrentWindowType == WindowType.Main)
            Refresh();
    }

    void Refresh()
    {
        int current = AvatarController.Ins.GetCurrentAvatarID(type);
        if (current == m_id)
            return;
        m_id = current;
        TaskQueueManager.Instance.Enqueue(QueueName, PlayChange, true, ChangeSeconds);
    }

    void PlayChange()
    {
        if (!IsAlive)
            return;
        AudioManager.PlayClip(AudioManager.Clip.开箱子);
        foreach (var child in childs)
            child.UpdateItem(true);
    }

    /// <summary>Puts a kind's controller on a shop part and makes each of the given pictures one of its looks.</summary>
    public static AvatarCtr Attach(SceneObject holder, AvatarType type, IEnumerable<Image> pictures) =>
        Attach<AvatarCtr>(holder, type, pictures);

    /// <summary>As <see cref="Attach(SceneObject, AvatarType, IEnumerable{Image})"/>, with the controller kind of the part.</summary>
    public static T Attach<T>(SceneObject holder, AvatarType type, IEnumerable<Image> pictures)
        where T : AvatarCtr, new()
    {
        var ctr = holder.AddComponent<T>();
        ctr.type = type;
        foreach (var picture in pictures)
        {
            var item = picture.SceneObject.AddComponent<AvatarItem>();
            item.image = picture;
            item.type = type;
            ctr.childs.Add(item);
        }
        return ctr;
    }
}