using GameConfig;

/// <summary>The kinds of shop decoration.</summary>
public enum AvatarType
{
    None = 0,
}

/// <summary>The saved state of one shop decoration.</summary>
public class AvatarData : Base, ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    public enum State
    {
        Lock = 0,
        UnLock = 1,
        New = 2,
        Owned = 3,
    }

    [Serialize("uid")] public int uid;
    [Serialize("state")] public TriggerValue<State> state = new(State.Lock);

    public AvatarType Type => (AvatarType)(uid / 100);

    public AvatarInfo? Vo => ConfigManager.Instance.GetConfig<AvatarInfoCfg>()?[uid];
}

/// <summary>The saved decorations, the current one of each kind and the finished tasks.</summary>
public class AvatarModel : Model
{
    public AvatarModel() { }

    protected AvatarModel(SerializationInfo info) : base(info) { }

    [Serialize("avatarDatas")] public Dictionary<int, AvatarData> avatarDatas = [];
    [Serialize("currentAvatars")] public Dictionary<AvatarType, int> currentAvatars = [];
    [Serialize("finishedTask")] public HashSet<int> finishedTask = [];
}

/// <summary>Gives, unlocks and puts up shop decorations.</summary>
public class AvatarController : Controller<AvatarController>
{
    AvatarModel model = null!;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        model = GetModel<AvatarModel>();
        if (GetConfig<AvatarInfoCfg>() is { } table)
            foreach (var row in table)
                if (!model.avatarDatas.ContainsKey(row.id))
                    model.avatarDatas[row.id] = new AvatarData { uid = row.id, state = new((AvatarData.State)row.State) };
    }

    public void GetAvatar(int id)
    {
        if (!model.avatarDatas.TryGetValue(id, out var data) || data.state.Value == AvatarData.State.Owned)
            return;
        data.state.Value = AvatarData.State.Owned;
        Dispatch(AvatarEvent.OnAddAvatar, data);
    }

    public void SetAvatar(int id)
    {
        if (!model.avatarDatas.TryGetValue(id, out var data) || data.state.Value != AvatarData.State.Owned)
            return;
        if (model.currentAvatars.TryGetValue(data.Type, out int current) && current % 100 == id % 100)
            return;
        model.currentAvatars[data.Type] = id;
        Dispatch(AvatarEvent.OnAvatarChanage, data);
    }

    public void UnLockAvatar(int uid)
    {
        if (!model.avatarDatas.TryGetValue(uid, out var data) || data.state.Value != AvatarData.State.Lock)
            return;
        data.state.Value = AvatarData.State.New;
        Dispatch(AvatarEvent.OnAvatarUnlock, data);
    }
}