using GameConfig;

/// <summary>The features of the main screen that open with progress.</summary>
public enum UnlockType
{
    ShopLevelUp = 1,
    Lottery = 2,
    TimeMachine = 3,
    Develop = 4,
}

/// <summary>The kind of test of an unlock row.</summary>
public enum UnlcokCondition
{
    UserLevel = 1,
    SnackLevel = 2,
}

/// <summary>One feature's unlock row and whether it is open in this run.</summary>
public class UnLockData(UnlockInfo vo)
{
    public UnlockInfo Vo { get; } = vo;
    public bool IsUnlock { get; set; }
    public UnlockType UnlockType => (UnlockType)Vo.Type;
    public UnlcokCondition Condition => (UnlcokCondition)Vo.Condition;
    public int Value => Vo.Value;
}

/// <summary>Kept in the save; nothing reads it, open features are worked out again at every start.</summary>
public class UnLockModel : Model
{
    public UnLockModel() { }

    protected UnLockModel(SerializationInfo info) : base(info) { }

    [Serialize("unlock_states")] public Dictionary<int, int> unlock_states = [];
}

/// <summary>Decides which features are open and announces each opening once per run.</summary>
public class UnLockController : Controller<UnLockController>
{
    public readonly Dictionary<UnlockType, UnLockData> datas = [];

    /// <summary>The controller's saved model; it holds nothing the game reads, but the save keeps it.</summary>
    public UnLockModel Model { get; private set; } = null!;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        Model = GetModel<UnLockModel>();
        var table = GetConfig<UnlockInfoCfg>();
        datas.Clear();
        foreach (var type in Enum.GetValues<UnlockType>())
            if (table?[(int)type] is { } row)
                datas[type] = new UnLockData(row);
        CheckUnlcok();
    }

    public void CheckUnlcok()
    {
        foreach (var data in datas.Values)
        {
            bool reached = data.Condition switch
            {
                UnlcokCondition.UserLevel => StateController.Ins.Level >= data.Value,
                UnlcokCondition.SnackLevel => GameController.Ins.CurMaxSnackLevel >= data.Value,
                _ => false,
            };
            if (reached)
                SetUnlock(data.UnlockType);
        }
    }

    public void SetUnlock(UnlockType type)
    {
        if (!datas.TryGetValue(type, out var data) || data.IsUnlock)
            return;
        data.IsUnlock = true;
        Dispatch(UnlockEvent.OnUnlock, data);
    }

    public bool IsUnlock(UnlockType type) => datas.TryGetValue(type, out var data) && data.IsUnlock;

    public UnLockData? GetInfo(UnlockType type) => datas.GetValueOrDefault(type);
}