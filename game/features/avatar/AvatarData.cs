using GameConfig;

/// <summary>The saved state of one shop decoration.</summary>
public class AvatarData : Base, ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    public enum State
    {
        Lock = 0,
        UnLock = 1,
        Owned = 2,
    }

    public AvatarData() { }

    public AvatarData(int uid)
    {
        this.uid = uid;
        state = new((State)(ConfigManager.Instance.GetConfig<AvatarInfoCfg>()?[uid]?.State ?? 0));
    }

    AvatarData(SerializationInfo info) => this.Deserialize(info);

    [Serialize("uid")] public int uid;
    [Serialize("state")] public TriggerValue<State> state = new(State.Lock);

    /// <summary>Set when the decoration is unlocked; the shop shows its new mark once.</summary>
    public bool isNew;

    public AvatarType Type => (AvatarType)(uid / 100);

    public int ID => uid % 100;

    public AvatarInfo? Vo => ConfigManager.Instance.GetConfig<AvatarInfoCfg>()?[uid];
}