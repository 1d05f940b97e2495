using SnackShop.Engine;

/// <summary>Tasks that complete after a span of game time or at the next frame, driven by the frame loop.</summary>
public static class GameDelay
{
    /// <summary>Completes after that many seconds of scaled game time.</summary>
    public static Task Seconds(float seconds)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.None);
        Driver.Ensure().StartRoutine(Wait(seconds, done));
        return done.Task;
    }

    static System.Collections.IEnumerator Wait(float seconds, TaskCompletionSource done)
    {
        yield return new WaitSeconds(seconds);
        done.TrySetResult();
    }

    /// <summary>The hidden object that runs the waits; it lives across scenes.</summary>
    sealed class Driver : Behaviour
    {
        static Driver? instance;

        public static Driver Ensure()
        {
            if (instance != null && instance.IsAlive)
                return instance;
            var obj = new SceneObject("GameDelay");
            SceneObject.KeepAcrossScenes(obj);
            instance = obj.AddComponent<Driver>();
            return instance;
        }
    }
}