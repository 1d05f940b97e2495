/// <summary>One selling place of a shelf; a locked slot holds nothing.</summary>
public class ShelfSlot : Base, ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    [Serialize("elementId")] public Guid elementId;
    [Serialize("isLock")] public bool isLock = true;

    public Element? element
    {
        get => GetModel<GameModel>().GetElementOnTable(elementId);
        set => elementId = value?.guid ?? Guid.Empty;
    }
}