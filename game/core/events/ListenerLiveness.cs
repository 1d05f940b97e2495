/// <summary>Tells whether a handler's listener can still be called: scene components die with their object.</summary>
internal static class ListenerLiveness
{
    public static bool IsAlive(object? listener) =>
        listener is not null && (listener is not SnackShop.Engine.EngineObject engineObject || engineObject.IsAlive);
}