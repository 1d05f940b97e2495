using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// The root of a battle character and the base of each of its components: the root registers its
/// components once when its object is created and initialises them in registration order from one
/// data record each time the pooled character is spawned.
/// </summary>
public abstract class CharacterBase<T> : Behaviour where T : CharacterBase<T>
{
    /// <summary>The root character this component belongs to; on the root itself, the root.</summary>
    public T Base { get; protected internal set; } = null!;

    public Dictionary<Type, CharacterBase<T>> CompomentDic { get; private set; } = [];

    public List<CharacterBase<T>> CompomentList { get; private set; } = [];

    protected override void OnCreate()
    {
        CompomentDic = [];
        CompomentList = [];
        RegisterAllCompoments();
    }

    /// <summary>Initialises the character and all its registered components, in registration order.</summary>
    public virtual void InitAll(object[] args)
    {
        Base = (T)this;
        foreach (var component in CompomentList)
        {
            component.Base = Base;
            component.Init(args);
        }
    }

    /// <summary>Root types register each of their component kinds here, once, in their fixed order.</summary>
    protected virtual void RegisterAllCompoments() { }

    /// <summary>Finds or adds the component and registers it under <typeparamref name="TCompoment"/>.</summary>
    protected virtual TCompoment RegisterCompoment<TCompoment>() where TCompoment : CharacterBase<T>, new()
    {
        var component = SceneObject.GetOrAddComponent<TCompoment>();
        CompomentList.Add(component);
        CompomentDic.Add(typeof(TCompoment), component);
        component.Base = (T)this;
        return component;
    }

    /// <summary>Template preparation: the component of the type on the object, added when there is none; not registered.</summary>
    protected TCom Find<TCom>() where TCom : Component, new() =>
        SceneObject.GetComponent<TCom>() ?? SceneObject.AddComponent<TCom>();

    /// <summary>The per-component initialisation, called only by <see cref="InitAll"/>.</summary>
    public abstract void Init(object[] args);

    /// <summary>A component by type, registered or not; one found on the object is cached but never initialised.</summary>
    public TCompoment? Get<TCompoment>() where TCompoment : CharacterBase<T>
    {
        if (CompomentDic.TryGetValue(typeof(TCompoment), out var found) && found is TCompoment typed)
            return typed;
        var component = SceneObject.GetComponent<TCompoment>();
        if (component != null)
            CompomentDic[typeof(TCompoment)] = component;
        return component;
    }
}