using SnackShop.Engine;

/// <summary>The name of a scene object that the tutorial can wait for.</summary>
public struct Identity
{
    public bool isGlobalID;
    public string type;
    public string value;
    public string localID;

    public Identity(string type, string value, string localID, bool isGlobalID = false)
    {
        this.isGlobalID = isGlobalID;
        this.type = type;
        this.value = value;
        this.localID = localID;
    }

    /// <summary>The registry key: the local id alone, or kind, value and local id joined.</summary>
    public readonly string ID => isGlobalID ? localID ?? "" : string.Concat(type, value, localID);
}

/// <summary>Named places that are not windows.</summary>
[IdentityType]
public enum CustomIdentity
{
    QuickBuyBtn = 0,
    TableSlot = 1,
    ShelfSlot = 2,
    BackBtn = 3,
    SnackBtn = 4,
    BuySnackBtn = 5,
    AutoMergeBtn = 6,
    CharmBtn = 7,
    RankBtn = 8,
    BoostsBtn = 9,
    LotteryBtn = 10,
    DevelopBtn = 11,
    SkillTable = 12,
    TankSlot = 13,
    MenuHandle = 14,
    ChooseSkillTip = 15,
    FocusSkillCharge = 16,
    FocusSkill = 17,
    GoldCoinView = 18,
    SkillUpgradeView = 19,
}

/// <summary>Names an enumeration as a kind of identity for authoring. Informational only.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class IdentityTypeAttribute : Attribute;

/// <summary>Lets scene objects announce themselves under a key and lets code wait for the object of a key.</summary>
public sealed class IdentityManager : Singleton<IdentityManager>
{
    /// <summary>One key's record.</summary>
    public sealed class HandlerData
    {
        public SceneObject? obj;
        public TaskCompletionSource<SceneObject> taskCompletion = new(TaskCreationOptions.None);
    }

    readonly Dictionary<string, HandlerData> datas = [];

    public void ReigsterIdentity(Identity identity, SceneObject obj) => ReigsterIdentity(identity.ID, obj);

    public void ReigsterIdentity(string identity, SceneObject obj)
    {
        var data = Record(identity);
        if (data.taskCompletion.Task.IsCompleted)
            data.taskCompletion = new TaskCompletionSource<SceneObject>(TaskCreationOptions.None);
        data.obj = obj;
        data.taskCompletion.SetResult(obj);
    }

    public void DereigsterIdentity(Identity identity) => DereigsterIdentity(identity.ID);

    public void DereigsterIdentity(string identity) => datas.Remove(identity);

    public Task<SceneObject> Get(Identity identity) => Get(identity.ID);

    public Task<SceneObject> Get(string identity) => Record(identity).taskCompletion.Task;

    HandlerData Record(string key)
    {
        if (!datas.TryGetValue(key, out var data))
        {
            data = new HandlerData();
            datas.Add(key, data);
        }
        return data;
    }
}

/// <summary>Registers its object under an authored identity before its first frame, and leaves when destroyed.</summary>
public sealed class ViewIdentity : Behaviour
{
    public Identity Identity;

    protected override void OnFirstFrame() => IdentityManager.Instance.ReigsterIdentity(Identity, SceneObject);

    protected override void OnDestroy() => IdentityManager.Instance.DereigsterIdentity(Identity);
}