/*
 * Works on scene objects and their subtrees: finds, adds and destroys components, times particle
 * effects, builds child chains and sets layers and tags. Where a component is reused, destroyed or
 * reported as present, EngineObject.Alive decides. Path, root and depth are answered by the
 * transform. The recursive setters write the object first and then call themselves on each child,
 * so inactive children are not skipped.
 */
using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Physics;

namespace Orvo.Util;

/// <summary>Components fetched or added, searched up or down the hierarchy, child chains, layers and tags on subtrees.</summary>
public static class GameObjectExtension
{
    public static T GetOrAddComponent<T>(this SceneObject o)
        where T : Component, new()
    {
        var existing = o.GetComponent<T>();
        // A component that fails the Alive test is not reused; a new one is added instead.
        return EngineObject.Alive(existing) ? existing! : o.AddComponent<T>();
    }

    public static T? FindComponentInParents<T>(this SceneObject o)
        where T : class
    {
        // The walk starts at the object itself, so its own component wins over an ancestor's;
        // after that the nearest ancestor wins. T may be an interface, as it is only bound to
        // class.
        for (var current = o.Transform; current is not null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<T>() is { } component)
            {
                return component;
            }
        }

        return default;
    }

    public static T? SearchComponent<T>(this SceneObject o, string searchName)
        where T : Component
    {
        var found = new List<T>();
        // Inactive objects are searched too. The name compared below is that of the component's
        // object, matched exactly and with case; the first match in the gathered order is
        // returned.
        o.GetComponentsInChildren(found, includeInactive: true);
        foreach (var component in found)
        {
            if (component.SceneObject.Name == searchName)
            {
                return component;
            }
        }

        return null;
    }

    public static bool DestroyComponent<T>(this SceneObject o)
        where T : Component
    {
        // Only the one component returned here is destroyed, so further ones of the same type
        // stay. False means there was nothing alive to destroy.
        var component = o.GetComponent<T>();
        if (!EngineObject.Alive(component))
        {
            return false;
        }

        SceneObject.DestroyNow(component);
        return true;
    }

    /// <summary>Whether the object is under the physics simulation (our physics is the 2D one).</summary>
    public static bool HasRigidbody(this SceneObject o) => EngineObject.Alive(o.GetComponent<Rigidbody2D>());

    public static bool HasAnimation(this SceneObject o) => EngineObject.Alive(o.GetComponent<ClipPlayer>());

    public static bool HasAnimator(this SceneObject o) => EngineObject.Alive(o.GetComponent<Animator>());

    /// <summary>
    /// Seconds the object's particle effect plays; with children, the longest over the active objects of its subtree.
    /// −1 when there is no system or every one loops.
    /// </summary>
    public static float GetParticleTime(this SceneObject o, bool includeChildren)
    {
        if (!includeChildren)
        {
            var own = o.GetComponent<ParticleSystem>();
            return EngineObject.Alive(own) ? own!.GetTime() : -1f;
        }

        var systems = new List<ParticleSystem>();
        o.GetComponentsInChildren(systems);
        // GetTime also gives −1 for a looping system, so a loop never beats a finite time: −1, 2
        // and 3.5 seconds give 3.5. A system with emission off counts as 0.
        var longest = -1f;
        foreach (var system in systems)
        {
            longest = MathF.Max(longest, system.GetTime());
        }

        return longest;
    }

    public static SceneObject[] CreateChild(this SceneObject o, string pathName, char splitChar)
    {
        // Builds a chain, not siblings: "a/b/c" split at '/' puts a under this object, b under a
        // and c under b, returned in that order. Existing children of the same name are not
        // reused, and an empty part, as in "a//b", still creates an object.
        var parts = pathName.Split(splitChar);
        var created = new SceneObject[parts.Length];
        var parent = o.Transform;
        for (var i = 0; i < parts.Length; i++)
        {
            created[i] = new SceneObject(parts[i]);
            created[i].Transform.SetParent(parent);
            parent = created[i].Transform;
        }

        return created;
    }

    public static string Path(this SceneObject o) => o.Transform.Path();

    public static SceneObject Root(this SceneObject o) => o.Transform.Root().SceneObject;

    public static int Depth(this SceneObject o) => o.Transform.Depth();

    /// <summary>Puts the object on the mask's layer; a mask without a usable layer is logged and the layer stays.</summary>
    public static void SetLayer(this SceneObject o, LayerMask layer)
    {
        // A mask with several layers resolves to the highest one found, as GetLayerIndex
        // describes; an empty mask gives −1.
        var index = layer.GetLayerIndex();
        if (index < 0)
        {
            Log.Error($"Layer {index} is not a layer; {o.Name} stays on layer {o.Layer}");
            return;
        }

        o.Layer = index;
    }

    public static void SetLayerRecursion(this SceneObject o, LayerMask layer)
    {
        // The mask is resolved again for each object, so an unusable one logs errors for the whole
        // subtree and changes no layer.
        o.SetLayer(layer);
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            o.Transform.GetChild(i).SceneObject.SetLayerRecursion(layer);
        }
    }

    /// <summary>
    /// Takes a layer number, not a mask: pass 5 for layer 5, not 1 &lt;&lt; 5. Unlike the mask
    /// version, it assigns the number without checking it.
    /// </summary>
    public static void SetLyaerRecursion(this SceneObject o, int layerIndex)
    {
        o.Layer = layerIndex;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            o.Transform.GetChild(i).SceneObject.SetLyaerRecursion(layerIndex);
        }
    }

    public static void SetTag(this SceneObject o, string tag) => o.Tag = tag;

    public static void SetTagRecursion(this SceneObject o, string tag)
    {
        o.Tag = tag;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            o.Transform.GetChild(i).SceneObject.SetTagRecursion(tag);
        }
    }
}
