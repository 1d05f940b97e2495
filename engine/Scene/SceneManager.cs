/*
 * Turns registered builders into loaded scenes and tracks which scene receives new objects. A load
 * request either goes straight to Build or waits in Pending until ProcessPending carries it there.
 * Build unloads the old scenes for a Single load, then runs the builder with the new scene active.
 * Object creation asks CreationScene, which follows the template depth first and the active scene
 * otherwise. The kept and template scenes stay outside Loaded, so loads leave them alone. The
 * shared state is static and unlocked.
 */
namespace SnackShop.Engine;

/// <summary>
/// Scenes by name. A scene is made by a builder registered with <see cref="Register"/>; loading runs the builder with
/// the new scene active, so that objects it creates land in it. A load asked for during a frame happens at the end of
/// that frame; outside a frame, at once.
/// </summary>
public static class SceneManager
{
    /// <summary>
    /// Takes Progress from 0 through 0.3 and 0.6 to 0.9 in three passes of ProcessPending, so the
    /// build comes in the fourth at the earliest.
    /// </summary>
    private const float AsyncStep = 0.3f;
    private const float ReadyProgress = 0.9f;

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in load order: the last entry is the newest scene, which becomes the fallback when the
    /// active one is unloaded.
    /// </summary>
    private static readonly List<Scene> Loaded = [];
    private static readonly List<SceneLoad> Pending = [];
    private static Scene? s_active;
    private static Scene? s_kept;
    private static Scene? s_templates;
    /// <summary>
    /// A count rather than a flag, so that when one template is built inside another (1, 2, back to
    /// 1) the outer build still creates templates.
    /// </summary>
    private static int s_templateDepth;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static event Action<Scene, Scene>? ActiveChanged;

    /// <summary>The scene new objects are created in.</summary>
    public static Scene ActiveScene
    {
        get
        {
            if (s_active is null)
            {
                s_active = new Scene("Untitled") { IsLoaded = true };
                Loaded.Add(s_active);
            }

            return s_active;
        }
    }

    /// <summary>Holds the objects kept across scene loads.</summary>
    internal static Scene KeptScene => s_kept ??= new Scene("KeptAcrossScenes") { IsLoaded = true };

    /// <summary>Holds templates built by resource factories; nothing in it is ever active.</summary>
    internal static Scene TemplateScene => s_templates ??= new Scene("Templates", isRunning: false) { IsLoaded = true };

    internal static Scene CreationScene => s_templateDepth > 0 ? TemplateScene : ActiveScene;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Builders[name] = build;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static bool MakeActive(Scene scene)
    {
        if (!scene.IsLoaded || !scene.IsRunning || ReferenceEquals(scene, s_kept))
        {
            return false;
        }

        // With no active scene before, old is the scene itself, so that first activation raises no
        // ActiveChanged.
        Scene old = s_active ?? scene;
        s_active = scene;
        if (!ReferenceEquals(old, scene))
        {
            Raise(() => ActiveChanged?.Invoke(old, scene));
        }

        return true;
    }

    /// <summary>Loads a scene: at once outside a frame, at the end of the current frame inside one.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked here so that an unknown name throws at the caller and not at the end of a frame.
        // Nothing removes a builder, so the later lookup in Build still succeeds.
        RequireRegistered(name);
        if (!Runtime.InFrame)
        {
            Build(name, mode);
            return;
        }

        // Starting at the ready mark skips the climb, so the next ProcessPending pass builds the
        // scene.
        var load = new SceneLoad(name, mode) { Progress = ReadyProgress };
        Pending.Add(load);
    }

    /// <summary>Starts loading a scene over the next frames; see <see cref="SceneLoad"/>.</summary>
    public static SceneLoad LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        RequireRegistered(name);
        var load = new SceneLoad(name, mode);
        Pending.Add(load);
        return load;
    }

    /// <summary>Destroys every object of a loaded scene and forgets it.</summary>
    public static void UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded || ReferenceEquals(scene, s_kept) || ReferenceEquals(scene, s_templates))
        {
            return;
        }

        // Count is read afresh each round, so roots added during destruction are destroyed too.
        // The explicit Remove makes the list shrink even if DestroyNow leaves the root in it.
        while (scene.Roots.Count > 0)
        {
            SceneObject root = scene.Roots[^1];
            SceneObject.DestroyNow(root);
            scene.Roots.Remove(root);
        }

        scene.IsLoaded = false;
        Loaded.Remove(scene);
        if (ReferenceEquals(s_active, scene))
        {
            // This fallback raises no ActiveChanged. When it is null, the next read of ActiveScene
            // creates an "Untitled" scene.
            s_active = Loaded.Count > 0 ? Loaded[^1] : null;
        }

        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    /// <summary>Advances asynchronous loads; called by the runtime at the end of each frame.</summary>
    internal static void ProcessPending()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            SceneLoad load = Pending[i];
            if (load.Progress < ReadyProgress)
            {
                load.Progress = MathF.Min(ReadyProgress, load.Progress + AsyncStep);
                continue;
            }

            if (!load.AllowActivation)
            {
                continue;
            }

            // Removed before building because the builder may queue further loads. Those go to the
            // end of the list and are visited in this same pass; stepping i back keeps the entry
            // that slid into this slot from being skipped.
            Pending.RemoveAt(i);
            i--;
            load.Complete(Build(load.SceneName, load.Mode));
        }
    }

    /// <summary>Runs <paramref name="build"/> with new objects going into the template store.</summary>
    internal static T BuildTemplate<T>(Func<T> build)
    {
        s_templateDepth++;
        try
        {
            return build();
        }
        finally
        {
            s_templateDepth--;
        }
    }

    private static Scene Build(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because UnloadScene removes the entry from Loaded.
            for (int i = Loaded.Count - 1; i >= 0; i--)
            {
                UnloadScene(Loaded[i]);
            }
        }

        var scene = new Scene(name) { IsLoaded = true };
        Loaded.Add(scene);
        if (mode == LoadSceneMode.Single || s_active is null)
        {
            MakeActive(scene);
        }

        // An additive scene is active only while its builder runs, so that created objects land in
        // it. Setting the field directly raises no ActiveChanged for this temporary switch.
        Scene previous = s_active ?? scene;
        s_active = scene;
        try
        {
            Builders[name](scene);
        }
        catch (Exception e)
        {
            // A builder that throws leaves its scene loaded with whatever it had made. SceneLoaded
            // is still raised and an asynchronous load still completes, so routines waiting on it
            // go on.
            Log.Exception(e);
        }
        finally
        {
            if (mode == LoadSceneMode.Additive && previous.IsLoaded)
            {
                s_active = previous;
            }
        }

        Raise(() => SceneLoaded?.Invoke(scene, mode));
        return scene;
    }

    private static void RequireRegistered(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));
        }
    }

    /// <summary>
    /// Keeps a throwing handler from breaking off the load or unload that raised the event. The try
    /// covers the whole invocation list, so handlers after the one that threw are not called.
    /// </summary>
    private static void Raise(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static SceneObject? FindObject(string name)
    {
        foreach (Scene scene in AllRunning())
        {
            foreach (SceneObject root in scene.Roots)
            {
                SceneObject? found = FindIn(root, name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindIn(SceneObject so, string name)
    {
        // An inactive object has no active descendants, so its whole branch is skipped. A hidden
        // object is only passed over itself; its children are still searched.
        if (!so.ActiveInHierarchy)
        {
            return null;
        }

        if (so.Name == name && !so.Hidden)
        {
            return so;
        }

        for (int i = 0; i < so.Transform.ChildCount; i++)
        {
            SceneObject? found = FindIn(so.Transform.GetChild(i).SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal static T? FindComponent<T>(bool includeInactive)
        where T : class
    {
        foreach (Scene scene in AllRunning())
        {
            foreach (SceneObject root in scene.Roots)
            {
                T? found = FindComponentIn<T>(root, includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static T? FindComponentIn<T>(SceneObject so, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !so.ActiveInHierarchy)
        {
            return null;
        }

        foreach (Component c in so.ComponentList)
        {
            // Unless inactive ones are included, a disabled Behaviour does not match; components
            // that are not behaviours only need to be live.
            if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled))
            {
                return t;
            }
        }

        for (int i = 0; i < so.Transform.ChildCount; i++)
        {
            T? found = FindComponentIn<T>(so.Transform.GetChild(i).SceneObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal static void FindComponents<T>(List<T> results, bool includeInactive)
        where T : class
    {
        results.Clear();
        // GetComponentsInChildren clears the list it is given, so passing results directly would
        // lose the earlier roots' matches.
        var scratch = new List<T>();
        foreach (Scene scene in AllRunning())
        {
            foreach (SceneObject root in scene.Roots)
            {
                root.GetComponentsInChildren(scratch, includeInactive);
                results.AddRange(scratch);
            }
        }
    }

    /// <summary>
    /// Leaves out the template store, so searches do not return templates. Loaded is enumerated
    /// lazily, so it must not change while a search runs. Reading s_kept directly avoids creating
    /// the kept scene just to search it.
    /// </summary>
    private static IEnumerable<Scene> AllRunning()
    {
        foreach (Scene s in Loaded)
        {
            yield return s;
        }

        if (s_kept is not null)
        {
            yield return s_kept;
        }
    }

    /// <summary>Destroys every object of every scene (at quit).</summary>
    internal static void DestroyAll()
    {
        for (int i = Loaded.Count - 1; i >= 0; i--)
        {
            UnloadScene(Loaded[i]);
        }

        DestroyRoots(s_kept);
        DestroyRoots(s_templates);
    }

    private static void DestroyRoots(Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        while (scene.Roots.Count > 0)
        {
            SceneObject root = scene.Roots[^1];
            SceneObject.DestroyNow(root);
            scene.Roots.Remove(root);
        }
    }

    /// <summary>Forgets all scenes and objects; builders stay registered.</summary>
    internal static void Reset()
    {
        // Only drops references: no object is destroyed, no event is raised, and queued loads
        // never complete.
        Loaded.Clear();
        Pending.Clear();
        s_active = null;
        s_kept = null;
        s_templates = null;
        s_templateDepth = 0;
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveChanged = null;
    }
}
