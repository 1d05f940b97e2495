namespace Orvo.Data.Json;

/// <summary>Raised when a token is asked for something its kind does not supply.</summary>
public class JInvalidTypeException : JsonException
{
    public JInvalidTypeException(JToken token, string operation)
        : base($"Try to do {operation}() on {token.Type} token! (name=\"{token.Name}\")")
    {
    }

    public JInvalidTypeException(object? value, Type target)
        : base($"Can not cast from {value?.GetType().FullName ?? "null"} to {target.FullName}!")
    {
    }

    public JInvalidTypeException(string message)
        : base(message)
    {
    }
}