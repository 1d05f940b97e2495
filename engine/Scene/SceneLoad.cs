namespace SnackShop.Engine;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over a few frames and holds there while
/// <see cref="AllowActivation"/> is false; once allowed, the scene is built at the end of a frame and the load is done.
/// A routine can yield it to wait for the end.
/// </summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>0..1; 0.9 means "ready, waiting for activation".</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    public event Action<SceneLoad>? Completed;

    bool IWait.KeepWaiting => !IsDone;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}