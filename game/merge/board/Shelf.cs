/// <summary>One shelf of the shop with its two selling slots.</summary>
public class Shelf : ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    [Serialize("shelfSlots")] public List<ShelfSlot> shelfSlots = [];
    [Serialize("pos")] public int pos;

    /// <summary>A new shelf: the first slot open, the second locked.</summary>
    public static Shelf Create(int pos) => new()
    {
        pos = pos,
        shelfSlots = [new ShelfSlot { isLock = false }, new ShelfSlot { isLock = true }],
    };
}