/// <summary>One cannon standing in a battle slot: its element level and skill.</summary>
[Serializable]
public class SavedTankData
{
    public int TankLevel;
    public Dunevolt.Game.SkillType TankSkill = Dunevolt.Game.SkillType.None;
}

/// <summary>A platform holding one element (or prop) by its identifier.</summary>
public abstract class PlatformBase : Base, ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    [Serialize("elementId")] public Guid elementId;
    [Serialize("isLock")] public bool isLock;

    public Element? element
    {
        get => GetModel<GameModel>().GetElementOnTable(elementId);
        set => elementId = value?.guid ?? Guid.Empty;
    }
}

/// <summary>An equipment platform; its prop shares the element identifier.</summary>
public class EquipPlatform : PlatformBase
{
    public Prop? Prop
    {
        get => null;
        set => elementId = value?.guid ?? Guid.Empty;
    }
}

/// <summary>The platform of the cannon ready to leave for battle.</summary>
public class LaunchPlatform : PlatformBase;