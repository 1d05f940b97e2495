using GameConfig;

/// <summary>Kept in the save; nothing reads it, open features are worked out again at every start.</summary>
public class UnLockModel : Model
{
    public UnLockModel() { }

    protected UnLockModel(SerializationInfo info) : base(info) { }

    [Serialize("unlock_states")] public Dictionary<int, int> unlock_states = [];
}