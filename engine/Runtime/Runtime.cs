using System.Reflection;

namespace SnackShop.Engine;

/// <summary>
/// Runs the game on a host. One frame (<see cref="Step"/>): input → fixed steps → update → routines → late update →
/// layout → draw list → end of frame → deferred destruction and scene loads.
/// </summary>
public static class Runtime
{
    /// <summary>At most this many fixed steps run in one frame; the rest of a long stall is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static readonly List<Action>[] Hooks = CreateHooks();
    private static readonly List<Action> ResetActions = [];
    private static readonly DrawList s_drawList = new();
    private static MainThreadContext? s_context;
    private static SynchronizationContext? s_previousContext;
    private static bool s_paused;

    public static IHost? Host { get; private set; }

    /// <summary>True from <see cref="Start"/> until <see cref="Quit"/>.</summary>
    public static bool IsPlaying { get; private set; }

    /// <summary>True while a frame is being stepped.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Set by <see cref="Application.Quit"/>; the host closes its window when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsPaused => s_paused;

    /// <summary>The game went to the background (true) or came back (false).</summary>
    public static event Action<bool>? Paused;

    /// <summary>The run is ending; raised once, before every object is destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>The main thread's synchronisation context; posts run once per frame.</summary>
    public static MainThreadContext? MainThread => s_context;

    /// <summary>The draw list of the last frame.</summary>
    public static DrawList LastDrawList => s_drawList;

    /// <summary>Starts a run: installs the host, runs the before-scene hooks, loads <paramref name="firstScene"/> if given, runs the after-scene hooks.</summary>
    public static void Start(IHost host, string? firstScene = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (IsPlaying)
        {
            throw new InvalidOperationException("the runtime is already running; quit and reset it first");
        }

        Host = host;
        IsPlaying = true;
        QuitRequested = false;
        s_paused = false;
        s_previousContext = SynchronizationContext.Current;
        s_context = new MainThreadContext(Environment.CurrentManagedThreadId);
        SynchronizationContext.SetSynchronizationContext(s_context);
        GameTime.Start(host.Clock.Seconds);
        Screen.Refresh(host.Draw);

        RunStartupHooks<RunBeforeFirstSceneAttribute>();
        if (firstScene is not null)
        {
            SceneManager.LoadScene(firstScene);
        }

        RunStartupHooks<RunAfterFirstSceneAttribute>();
    }

    /// <summary>
    /// Finds the start-up hooks of the game's assemblies ahead of <see cref="Start"/>, which then reuses what was found.
    /// Safe on any thread: a host calls it on a worker while the window opens, since reading every type's methods takes
    /// a moment.
    /// </summary>
    public static void FindStartupHooks()
    {
        foreach (Assembly assembly in GameAssemblies())
        {
            HooksOf(assembly);
        }
    }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        IHost host = Host ?? throw new InvalidOperationException("the runtime has not been started");
        if (!IsPlaying)
        {
            return;
        }

        if (InFrame)
        {
            Log.Error("a frame cannot be stepped from inside a frame");
            return;
        }

        InFrame = true;
        try
        {
            int fixedSteps = GameTime.BeginFrame(host.Clock.Seconds, MaxFixedStepsPerFrame);
            Screen.Refresh(host.Draw);
            Input.Poll(host.Input);
            RunHooks(FramePhase.Input);

            FrameLoop.RunFirstFrames();
            for (int i = 0; i < fixedSteps; i++)
            {
                GameTime.BeginFixedStep();
                try
                {
                    FrameLoop.FixedStep.Run();
                    RunHooks(FramePhase.FixedStep);
                    RoutineScheduler.RunFixed();
                }
                finally
                {
                    GameTime.EndFixedStep();
                }
            }

            FrameLoop.RunFirstFrames();
            FrameLoop.Update.Run();
            RoutineScheduler.RunFrame();
            s_context?.Pump();
            RunHooks(FramePhase.AfterUpdate);
            FrameLoop.LateUpdate.Run();
            RunHooks(FramePhase.Layout);

            s_drawList.Clear();
            RenderQueue.Build(s_drawList);
            RunHooks(FramePhase.Draw);
            SafeSubmit(host, s_drawList);

            RoutineScheduler.RunEndOfFrame();
            FrameLoop.EndOfFrame.Run();
            RunHooks(FramePhase.EndOfFrame);
            Destruction.Flush();
            SceneManager.ProcessPending();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>The host reports that the game went to the background or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == s_paused || !IsPlaying)
        {
            return;
        }

        s_paused = paused;
        Host?.Audio.SetPaused(paused);
        Raise(Paused, paused);
    }

    /// <summary>Asks the host to end the run (what <see cref="Application.Quit"/> does).</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Ends the run: raises <see cref="Quitting"/>, then destroys every object.</summary>
    public static void Quit()
    {
        if (!IsPlaying)
        {
            return;
        }

        Action? quitting = Quitting;
        if (quitting is not null)
        {
            foreach (Action handler in quitting.GetInvocationList().Cast<Action>())
            {
                try
                {
                    handler();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }

        SceneManager.DestroyAll();
        IsPlaying = false;
    }

    /// <summary>Forgets all process-wide state, so that a test can start the game again. Scene builders and resource factories stay registered.</summary>
    public static void Reset()
    {
        if (IsPlaying)
        {
            Quit();
        }

        foreach (Action reset in ResetActions.ToArray())
        {
            try
            {
                reset();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        FrameLoop.Reset();
        RoutineScheduler.Reset();
        Destruction.Reset();
        SceneManager.Reset();
        RenderQueue.Reset();
        Resources.ResetCache();
        GameTime.Reset();
        WallClock.Reset();
        Input.Reset();
        EngineRandom.Reset();
        Screen.Reset();
        Log.Reset();
        foreach (List<Action> list in Hooks)
        {
            list.Clear();
        }

        Paused = null;
        Quitting = null;
        QuitRequested = false;
        s_paused = false;
        if (s_context is not null && ReferenceEquals(SynchronizationContext.Current, s_context))
        {
            SynchronizationContext.SetSynchronizationContext(s_previousContext);
        }

        s_context = null;
        Host = null;
    }

    /// <summary>Registers an action that clears some other area's process-wide state on <see cref="Reset"/>.</summary>
    public static void OnReset(Action reset)
    {
        if (!ResetActions.Contains(reset))
        {
            ResetActions.Add(reset);
        }
    }

    /// <summary>Runs <paramref name="action"/> at a point of every frame until removed (or until reset).</summary>
    public static void AddHook(FramePhase phase, Action action) => Hooks[(int)phase].Add(action);

    public static void RemoveHook(FramePhase phase, Action action) => Hooks[(int)phase].Remove(action);

    internal static double ClockSeconds() => Host?.Clock.Seconds ?? (System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency);

    private static void RunHooks(FramePhase phase)
    {
        List<Action> list = Hooks[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void SafeSubmit(IHost host, DrawList list)
    {
        try
        {
            host.Draw.Submit(list);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void Raise(Action<bool>? handlers, bool value)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (Action<bool> handler in handlers.GetInvocationList().Cast<Action<bool>>())
        {
            try
            {
                handler(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static List<Action>[] CreateHooks()
    {
        var hooks = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < hooks.Length; i++)
        {
            hooks[i] = [];
        }

        return hooks;
    }

    private static void RunStartupHooks<TAttribute>()
        where TAttribute : Attribute
    {
        var methods = new List<(int Order, MethodInfo Method)>();
        foreach (Assembly assembly in GameAssemblies())
        {
            foreach (StartupHook hook in HooksOf(assembly))
            {
                if (hook.Attribute is TAttribute)
                {
                    methods.Add((hook.Order, hook.Method));
                }
            }
        }

        foreach ((int _, MethodInfo method) in methods.OrderBy(m => m.Order).ThenBy(m => m.Method.DeclaringType?.FullName, StringComparer.Ordinal).ThenBy(m => m.Method.Name, StringComparer.Ordinal))
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Exception(e.InnerException);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private readonly record struct StartupHook(Attribute Attribute, int Order, MethodInfo Method);

    private static readonly Dictionary<Assembly, StartupHook[]> HookCache = [];

    /// <summary>The start-up hooks an assembly declares, found once per assembly.</summary>
    private static StartupHook[] HooksOf(Assembly assembly)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(assembly, out StartupHook[]? cached))
            {
                return cached;
            }
        }

        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.Where(t => t is not null).Cast<Type>()];
        }

        var hooks = new List<StartupHook>();
        foreach (Type type in types)
        {
            foreach (MethodInfo m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetParameters().Length != 0 || m.ContainsGenericParameters)
                {
                    continue;
                }

                if (m.GetCustomAttribute<RunBeforeFirstSceneAttribute>() is { } before)
                {
                    hooks.Add(new StartupHook(before, before.Order, m));
                }

                if (m.GetCustomAttribute<RunAfterFirstSceneAttribute>() is { } after)
                {
                    hooks.Add(new StartupHook(after, after.Order, m));
                }
            }
        }

        StartupHook[] result = [.. hooks];
        lock (HookCache)
        {
            HookCache[assembly] = result;
        }

        return result;
    }

    /// <summary>
    /// The loaded assemblies that are not the platform's, with every assembly they reference, loading those not loaded
    /// yet: a hook must not be missed because nothing had touched its assembly before the start.
    /// </summary>
    private static List<Assembly> GameAssemblies()
    {
        var found = new List<Assembly>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>();
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.IsDynamic && !IsFrameworkAssembly(assembly) && seen.Add(assembly.FullName ?? ""))
            {
                pending.Push(assembly);
            }
        }

        while (pending.Count > 0)
        {
            Assembly assembly = pending.Pop();
            found.Add(assembly);
            foreach (AssemblyName reference in assembly.GetReferencedAssemblies())
            {
                if (IsFrameworkName(reference.Name ?? "") || !seen.Add(reference.FullName))
                {
                    continue;
                }

                try
                {
                    pending.Push(Assembly.Load(reference));
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // A reference that is not shipped holds no hooks of the game.
                }
            }
        }

        return found;
    }

    private static bool IsFrameworkAssembly(Assembly assembly) => IsFrameworkName(assembly.GetName().Name ?? "");

    private static bool IsFrameworkName(string name)
    {
        return name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
            || name.StartsWith("xunit", StringComparison.Ordinal) || name == "mscorlib" || name == "netstandard"
            || name.StartsWith("BenchmarkDotNet", StringComparison.Ordinal) || name.StartsWith("CsCheck", StringComparison.Ordinal)
            || name.StartsWith("Raylib", StringComparison.Ordinal) || name.StartsWith("SkiaSharp", StringComparison.Ordinal)
            || name.StartsWith("Svg", StringComparison.Ordinal) || name.StartsWith("Aether", StringComparison.Ordinal);
    }
}