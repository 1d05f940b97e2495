/*
 * Gives task chains one component to run their coroutines on, found or created on access to Ins
 * and reused while it is alive.
 */
using SnackShop.Engine;

namespace Orvo.Async;

/// <summary>The hidden host on which task chains run.</summary>
public sealed class AsyncTaskManager : Behaviour
{
    public static AsyncTaskManager? Instance;

    static AsyncTaskManager() => Runtime.OnReset(static () => Instance = null);

    public static AsyncTaskManager Ins
    {
        get
        {
            if (EngineObject.Alive(Instance))
            {
                return Instance!;
            }

            // Searching the scene first lets a host that already exists be adopted instead of
            // doubled.
            Instance = SceneObject.FindObjectOfType<AsyncTaskManager>();
            if (!EngineObject.Alive(Instance))
            {
                var host = new SceneObject { Hidden = true };
                SceneObject.KeepAcrossScenes(host);
                Instance = host.AddComponent<AsyncTaskManager>();
            }

            return Instance!;
        }
    }
}
