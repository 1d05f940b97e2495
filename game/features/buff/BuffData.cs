/*
 * Holds the saved state of one buff and finds its table row by id on demand.
 */
using GameConfig;

/// <summary>One running buff: its table row and the time it has left.</summary>
public class BuffData : Base, ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    [Serialize("id")] public int id;
    [Serialize("timer")] public float timer;
    /// <summary>
    /// Clock seconds, set by BuffController.AddBuff only for rows marked IsOffLine; for the others
    /// timer alone counts.
    /// </summary>
    [Serialize("startTime")] public int startTime;
    [Serialize("endTime")] public int endTime;
    BuffVaule? vo;

    public BuffVaule Vo
    {
        get
        {
            // Looks the row up again when id no longer matches the cached one.
            if (vo == null || vo.id != id)
                vo = ConfigManager.Instance.GetConfig<BuffVauleCfg>()![id]!;
            return vo;
        }
    }

    public BuffType BuffType => (BuffType)Vo.BuffKind;
}
