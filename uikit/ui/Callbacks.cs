namespace Orvo.UI;

/// <summary>Removal from the always-set callback fields: a field left empty goes back to the shared do-nothing callback.</summary>
internal static class Callbacks
{
    public static readonly Action Nothing = static () => { };

    private static readonly UIPointerEventDelegate NoPointer = static (_, _) => { };

    public static Action Remove(Action field, Action handler) => (Action?)Delegate.Remove(field, handler) ?? Nothing;

    public static UIPointerEventDelegate Remove(UIPointerEventDelegate field, UIPointerEventDelegate handler) =>
        (UIPointerEventDelegate?)Delegate.Remove(field, handler) ?? NoPointer;
}