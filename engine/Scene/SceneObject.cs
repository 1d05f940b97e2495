using System.Numerics;

namespace SnackShop.Engine;

/// <summary>An object in a scene: a named node of the transform tree that carries components.</summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> ComponentList = new(4);
    private string _name;
    private int _layer;
    private bool _activeSelf = true;

    /// <summary>Creates an active object at the root of the active scene (or of the template store while a template is built).</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, SceneManager.CreationScene)
    {
    }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/>, for UI.</summary>
    public SceneObject(string name, bool rectTransform)
        : this(name, SceneManager.CreationScene, rectTransform)
    {
    }

    internal SceneObject(string name, Scene scene, bool rectTransform = false)
    {
        _name = name;
        Scene = scene;
        Transform = rectTransform ? new RectTransform() : new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        scene.Roots.Add(this);
        ActiveInHierarchy = scene.IsRunning;
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>0..31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < LayerMask.LayerCount
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "a layer is 0..31");
    }

    /// <summary>Left out of listings and searches by name (service hosts, pool holders).</summary>
    public bool Hidden { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>The UI transform, or null when this object has a plain transform.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, with every ancestor active, in a running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set once destruction has been asked for (it takes effect at the end of the frame).</summary>
    public bool IsDestroying { get; internal set; }

    public bool HasTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Sets the own flag without running callbacks; the caller refreshes the tree afterwards.</summary>
    internal void SetActiveQuiet(bool value) => _activeSelf = value;

    internal void RefreshActive()
    {
        Transform? parent = Transform.Parent;
        bool shouldBe = _activeSelf && !IsDestroyed && (parent is null ? Scene.IsRunning : parent.SceneObject.ActiveInHierarchy);
        if (shouldBe == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shouldBe;
        Transform.MarkLayoutChanged();
        if (shouldBe)
        {
            for (int i = 0; i < ComponentList.Count && ActiveInHierarchy; i++)
            {
                if (ComponentList[i] is Behaviour b)
                {
                    b.ActivateFromObject();
                }
            }
        }
        else
        {
            for (int i = 0; i < ComponentList.Count; i++)
            {
                if (ComponentList[i] is Behaviour b)
                {
                    b.DeactivateFromObject();
                }
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshActive();
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object '{Name}'");
        }

        if (component is RectTransform rect)
        {
            if (Transform is RectTransform existing)
            {
                return existing;
            }

            ReplaceTransform(rect);
            return rect;
        }

        if (component is Transform)
        {
            return Transform;
        }

        component.Attach(this);
        ComponentList.Add(component);
        Transform.MarkLayoutChanged();
        if (component is Behaviour behaviour && ActiveInHierarchy)
        {
            behaviour.ActivateFromObject();
        }

        return component;
    }

    /// <summary>Gives this object a UI transform in place of its plain one, keeping its place in the tree.</summary>
    private void ReplaceTransform(RectTransform rect)
    {
        Transform old = Transform;
        rect.Attach(this);
        rect.TakeOver(old);
        ComponentList[0] = rect;
        Transform = rect;
        old.IsDestroyed = true;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in ComponentList)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends this object's components of type T to <paramref name="results"/> (which is cleared first).</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    internal void AppendComponents<T>(List<T> results)
        where T : class
    {
        foreach (Component c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        AppendComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // ---- static services ----

    /// <summary>Destroys an object or a component at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (obj is SceneObject so)
        {
            so.IsDestroying |= delay <= 0f;
        }

        Destruction.Schedule(obj, delay);
    }

    /// <summary>Destroys an object or a component at once: its behaviours are disabled and told of their destruction before this returns.</summary>
    public static void DestroyNow(EngineObject? obj) => Destruction.DestroyNow(obj);

    /// <summary>Makes a root object (and its tree) outlive scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        SceneObject root = obj.Transform.Root.SceneObject;
        root.Transform.SetParent(null);
        root.MoveToScene(SceneManager.KeptScene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }

        if (Transform.Parent is null)
        {
            Scene.Roots.Remove(this);
            scene.Roots.Add(this);
        }

        SetSceneRecursive(scene);
        RefreshActive();
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>The first active, visible object of that name in the loaded scenes, or null.</summary>
    public static SceneObject? Find(string name) => SceneManager.FindObject(name);

    /// <summary>The first live component of type T on an active object in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => SceneManager.FindComponent<T>(includeInactive);

    /// <summary>Fills <paramref name="results"/> with every component of type T in the loaded scenes.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class => SceneManager.FindComponents(results, includeInactive);

    /// <summary>A deep copy of <paramref name="template"/> and its children; references inside the copied tree point at the copies.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false) =>
        Cloner.Clone(template, parent, worldPositionStays);

    /// <summary>Copies <paramref name="template"/> and places the copy at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject clone = Cloner.Clone(template, parent, false);
        clone.Transform.SetPlacement(position, rotation);
        return clone;
    }

    /// <summary>Copies the object that carries <paramref name="template"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        SceneObject clone = Cloner.Clone(template.SceneObject, parent, worldPositionStays, out Dictionary<EngineObject, EngineObject> map);
        return (T)map[template];
    }
}