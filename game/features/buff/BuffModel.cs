using GameConfig;

/// <summary>The saved running buffs by table id.</summary>
public class BuffModel : Model
{
    public BuffModel() { }

    protected BuffModel(SerializationInfo info) : base(info) { }

    [Serialize("buffs")] public Dictionary<int, BuffData> buffs = [];
}