/*
 * Compares each feature's config row with the player's level or best element level and marks it
 * open when reached. Init builds the entries and runs the first check; StateController calls
 * CheckUnlcok again when the player level changes.
 */
using GameConfig;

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
        // A feature without a config row gets no entry, so IsUnlock stays false for it and
        // SetUnlock ignores it.
        foreach (var type in Enum.GetValues<UnlockType>())
            if (table?[(int)type] is { } row)
                datas[type] = new UnLockData(row);
        CheckUnlcok();
    }

    public void CheckUnlcok()
    {
        foreach (var data in datas.Values)
        {
            // Reads live values through the other controllers, which must be ready before Init
            // gets here. An unknown condition never opens its feature.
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
        // The flag is set before the event, so a listener that triggers another check does not
        // announce the feature twice.
        data.IsUnlock = true;
        Dispatch(UnlockEvent.OnUnlock, data);
    }

    public bool IsUnlock(UnlockType type) => datas.TryGetValue(type, out var data) && data.IsUnlock;

    public UnLockData? GetInfo(UnlockType type) => datas.GetValueOrDefault(type);
}
