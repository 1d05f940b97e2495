/*
 * Keeps the owned and worn state of the decorations in AvatarModel and announces later changes by
 * events. Init must run first: it fetches the model and brings it in line with the config tables.
 * After that UnLockAvatar puts a look up for sale, GetAvatar makes it owned and SetAvatar puts an
 * owned one on. Tasks count the owned looks of a kind, and GetReward pays through
 * RewardController. The model is changed before an event goes out, so a listener reads the new
 * state.
 */
using GameConfig;

/// <summary>Gives, unlocks and puts up shop decorations, and pays the decoration tasks.</summary>
public class AvatarController : Controller<AvatarController>
{
    AvatarModel model = null!;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        model = GetModel<AvatarModel>();
        if (GetConfig<AvatarInfoCfg>() is { } table)
            foreach (var row in table)
            {
                if (!model.avatarDatas.TryGetValue(row.id, out var data))
                    model.avatarDatas[row.id] = data = new AvatarData(row.id);
                // Look 1 of a kind, such as uid 201, is owned from the start. For the others the
                // table can only raise a state: a look saved as Owned stays owned when its row
                // says 0.
                if (row.id % 100 == 1)
                    data.state.Value = AvatarData.State.Owned;
                else if (row.State > (int)data.state.Value)
                    data.state.Value = (AvatarData.State)row.State;
            }
        // Catches up on looks whose level is already reached. Only Lock is changed, so an owned
        // look is not set back.
        int level = GetModel<StateModel>().Level.Value;
        if (GetConfig<LevelValueCfg>() is { } levels)
            foreach (var row in levels)
                if (row.SkinID >= 1 && row.id <= level && model.avatarDatas.TryGetValue(row.SkinID, out var skin) && skin.state.Value == AvatarData.State.Lock)
                    skin.state.Value = AvatarData.State.UnLock;
        // Without a loaded save, each kind starts out wearing look 1, the one made owned above.
        if (!model.isLoadData)
            foreach (var type in Enum.GetValues<AvatarType>())
                model.currentAvatars[type] = 1;
    }

    /// <summary>
    /// Carpet look 2 is 3 * 100 + 2 = 302. AvatarData splits it again with / 100 and % 100, so an
    /// id must stay below 100.
    /// </summary>
    public static int GetUID(AvatarType type, int id) => (int)type * 100 + id;

    /// <summary>
    /// Gives a look even if it is still locked; an unknown or already owned uid changes nothing and
    /// sends no event.
    /// </summary>
    public void GetAvatar(int uid)
    {
        if (!model.avatarDatas.TryGetValue(uid, out var data) || data.state.Value == AvatarData.State.Owned)
            return;
        data.state.Value = AvatarData.State.Owned;
        Dispatch(AvatarEvent.OnAddAvatar, data);
    }

    public void SetAvatar(int uid)
    {
        if (!model.avatarDatas.TryGetValue(uid, out var data) || data.state.Value != AvatarData.State.Owned)
            return;
        if (model.currentAvatars.TryGetValue(data.Type, out int current) && current == data.ID)
            return;
        model.currentAvatars[data.Type] = data.ID;
        Dispatch(AvatarEvent.OnAvatarChanage, data);
    }

    public void UnLockAvatar(int uid)
    {
        if (!model.avatarDatas.TryGetValue(uid, out var data) || data.state.Value != AvatarData.State.Lock)
            return;
        data.state.Value = AvatarData.State.UnLock;
        data.isNew = true;
        Dispatch(AvatarEvent.OnAvatarUnlock, data);
    }

    /// <summary>
    /// Throws for an unknown uid, while the overload by kind and id returns null.
    /// </summary>
    public AvatarData GetAvatardata(int uid) => model.avatarDatas[uid];

    public AvatarData? GetAvatardata(AvatarType type, int id) => model.avatarDatas.GetValueOrDefault(GetUID(type, id));

    public int GetCurrentAvatarID(AvatarType type) => model.currentAvatars.GetValueOrDefault(type, 1);

    public AvatarData? GetCurrentAvatar(AvatarType type) => GetAvatardata(type, GetCurrentAvatarID(type));

    public List<AvatarData> GetAvatarListByState(AvatarData.State state)
    {
        var list = new List<AvatarData>();
        foreach (var data in model.avatarDatas.Values)
            if (data.state.Value == state)
                list.Add(data);
        return list;
    }

    public int GetOwendCount(AvatarType type)
    {
        int count = 0;
        foreach (var data in model.avatarDatas.Values)
            if (data.state.Value == AvatarData.State.Owned && data.Type == type)
                count++;
        return count;
    }

    public bool IsTaskFinished(int id) => model.finishedTask.Contains(id);

    public bool CanFinishTask(int id) =>
        GetConfig<AvatarTaskInfoCfg>()?[id] is { } row && GetOwendCount((AvatarType)row.Type) >= row.Count;

    /// <summary>Pays a decoration task once, when enough looks of its kind are owned.</summary>
    public void GetReward(int id)
    {
        if (model.finishedTask.Contains(id) || GetConfig<AvatarTaskInfoCfg>()?[id] is not { } row || GetOwendCount((AvatarType)row.Type) < row.Count)
            return;
        // Recorded before paying, so a second call stops at the check above.
        model.finishedTask.Add(id);
        RewardController.Ins.AddReward(new RewardData(RewardSource.AvatarTask) { type = row.RewardType == 0 ? RewardType.Glod : RewardType.Dimond, value = row.Num });
        Dispatch(AvatarEvent.OnGetReward, (AvatarType)row.Type);
    }
}
