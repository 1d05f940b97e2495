namespace SnackShop.Engine;

/// <summary>A set of root objects built by a registered scene builder; loaded and unloaded as a whole.</summary>
public sealed class Scene
{
    private static int s_nextHandle;

    internal Scene(string name, bool isRunning = true)
    {
        Name = name;
        IsRunning = isRunning;
        Handle = Interlocked.Increment(ref s_nextHandle);
    }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Objects of a scene that is not running (the template store) are never active in the hierarchy.</summary>
    internal bool IsRunning { get; }

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Fills <paramref name="results"/> (cleared first) with the scene's root objects in order.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(Roots);
    }

    public override string ToString() => Name;
}