namespace SnackShop.Engine;

/// <summary>What a copy knows about the copy being made: the map from template objects and components to their copies.</summary>
public sealed class CloneContext
{
    internal CloneContext(Dictionary<EngineObject, EngineObject> map) => Map = map;

    internal Dictionary<EngineObject, EngineObject> Map { get; }

    /// <summary>The copy of a template object or component, or the argument itself when it lies outside the copied tree.</summary>
    public T? Remap<T>(T? original)
        where T : EngineObject => original is not null && Map.TryGetValue(original, out EngineObject? copy) ? (T)copy : original;
}