namespace Orvo.Data.Json;

/// <summary>Raised when an array token is indexed outside its elements.</summary>
public class JIndexOutOfRangeException : JsonException
{
    public JIndexOutOfRangeException(JArray array, int index)
        : base($"Index {index} out of array range! (count={array.Count},name=\"{array.Name}\")")
    {
    }

    public JIndexOutOfRangeException(string message)
        : base(message)
    {
    }
}