namespace SnackShop.Engine;

/// <summary>A part of a <see cref="SceneObject"/>: data or behaviour attached to one object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => SceneObject.Transform;

    /// <summary>Records a change to a setting that layout reads (see <see cref="Transform.MarkLayoutChanged"/>).</summary>
    protected void LayoutSettingChanged() => _sceneObject?.Transform.MarkLayoutChanged();

    /// <summary>Writes a setting that layout reads, marking the layout over it when the value changes.</summary>
    protected void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        LayoutSettingChanged();
    }

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool HasTag(string tag) => SceneObject.Tag == tag;

    internal virtual void Attach(SceneObject owner) => _sceneObject = owner;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    public void GetComponents<T>(List<T> results)
        where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// Called on the copy right after <see cref="SceneObject.Instantiate(SceneObject, Transform?, bool)"/> has copied this
    /// component's fields from <paramref name="source"/> and pointed its references to objects and components of the
    /// copied tree at their copies. Override it to give the copy its own instances of mutable data (lists, buffers)
    /// that must not be shared with the template. Runs before the copy's creation callbacks.
    /// </summary>
    protected internal virtual void OnCloned(Component source, CloneContext context)
    {
    }
}