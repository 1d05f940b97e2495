namespace Orvo.Data.Json;

/// <summary>What a <see cref="JsonWriter"/> knows about one open container.</summary>
internal sealed class WriterContext
{
    public int Count;
    public bool InArray;
    public bool InObject;
    public bool ExpectingValue;
    public int Padding;
}