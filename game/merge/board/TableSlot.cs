/// <summary>One place of the table grid: a normal slot or one of the three member slots.</summary>
public class TableSlot : Base, ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    [Serialize("pos")] public int pos;
    [Serialize("elementId")] public Guid elementId;
    [Serialize("isVIP")] public bool isvip;

    /// <summary>Run after a different element was put here (or the slot was emptied).</summary>
    public event Action? OnElementChange;

    public Element? element
    {
        get => GetModel<GameModel>().GetElementOnTable(elementId);
        set
        {
            if (ReferenceEquals(element, value))
                return;
            elementId = value?.guid ?? Guid.Empty;
            OnElementChange?.Invoke();
        }
    }

    public bool IsEmpty => element == null;
}