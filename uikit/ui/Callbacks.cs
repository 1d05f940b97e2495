namespace Orvo.UI;

/// <summary>Removal from the always-set callback fields: a field left empty goes back to the shared do-nothing callback.</summary>
internal static class Callbacks
{
    public static readonly Action Nothing = static () => { };

    public static Action Remove(Action field, Action handler) => (Action?)Delegate.Remove(field, handler) ?? Nothing;
}