/*
 * Copies a SceneObject tree in passes that share one map from originals to copies. CopyTree builds
 * the whole tree inactive and fills the map, RemapFields then sends the reference fields of each
 * copied component through RemapValue, and OnCloned runs last on each copy. Only then is the root
 * parented or placed, its rectangles recomputed and its active flag restored. The order matters:
 * remapping needs a complete map, and OnCloned is promised fields that already point at copies.
 * Field lists found by reflection are cached per component type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SnackShop.Engine;

/// <summary>
/// Deep copies of object trees. Each component is copied field by field; fields that hold objects or components of
/// the template tree (directly, or inside arrays, lists, dictionaries, sets, queues and stacks) are pointed at their
/// copies; those collections are themselves copied so the copy does not share them with the template; delegates
/// bound to a component of the tree are rebound to its copy (lambdas that capture one are not). Other objects are
/// shared. A component finishes its own copy in <see cref="Component.OnCloned"/>.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> NotClonedCache = new();
    /// <summary>
    /// Protected on object, hence the reflection. It copies all fields shallowly and runs no
    /// constructor, so a component type needs no parameterless one.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Clone(SceneObject template, Transform? parent, bool worldPositionStays) =>
        Clone(template, parent, worldPositionStays, out _);

    /// <summary>
    /// Also hands back the map, with each copied object, transform and component as a key, so a
    /// caller can find the counterpart of any of them.
    /// </summary>
    public static SceneObject Clone(SceneObject template, Transform? parent, bool worldPositionStays, out Dictionary<EngineObject, EngineObject> map)
    {
        ArgumentNullException.ThrowIfNull(template);
        // ThrowIfNull tests only the reference, and a destroyed template is still a non-null
        // reference, so it needs its own check.
        if (template.IsDestroyed)
        {
            throw new ArgumentException($"template '{template.Name}' has been destroyed", nameof(template));
        }

        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        Scene scene = parent?.SceneObject.Scene ?? SceneManager.CreationScene;
        var pairs = new List<(Component Source, Component Copy)>();

        // Build the tree inactive so that no callback sees a half-made copy.
        SceneObject root = CopyTree(template, scene, map, pairs);
        root.Name = template.Name + "(Clone)";

        var context = new CloneContext(map);
        // A separate pass, because a component may refer to one that CopyTree reaches later;
        // remapping during the copy would miss it in the map.
        foreach ((Component source, Component copy) in pairs)
        {
            RemapFields(copy, context);
        }

        // Starts only when all copies are remapped, so an OnCloned override can follow its
        // references into other copied components.
        foreach ((Component source, Component copy) in pairs)
        {
            // An exception from one override is logged and the remaining components still get
            // their call; the copy is returned either way.
            try
            {
                copy.OnCloned(source, context);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        if (parent is not null)
        {
            // CopyTree leaves the new root among the scene's roots; it must leave that list before
            // it hangs under a parent.
            scene.Roots.Remove(root);
            if (worldPositionStays)
            {
                root.Transform.SetParent(parent, true);
                // The copy took its placement from the template while it had no parent, so the
                // position and rotation to keep are read from the template itself.
                root.Transform.Position = template.Transform.Position;
                root.Transform.Rotation = template.Transform.Rotation;
            }
            else
            {
                // Keeps the copied placement relative to the new parent. For a RectTransform,
                // OnParentChanged(false) recomputes the local position from the anchors, which
                // depend on the parent's rectangle.
                parent.AttachChildRaw(root.Transform);
                root.Transform.OnParentChanged(false);
            }
        }

        else if (template.Transform.Parent is not null)
        {
            // The copy is a root but the template is not, so values relative to the template's
            // parent would put the copy elsewhere.
            root.Transform.SetPlacement(template.Transform.Position, template.Transform.Rotation);
        }

        RefreshRects(root.Transform);
        // Last on purpose: the tree is now complete, remapped and placed. An inactive template
        // gives an inactive copy.
        root.SetActiveQuiet(template.ActiveSelf);
        root.RefreshActive();
        return root;
    }

    /// <summary>
    /// Copies one object, then its children by recursion, so pairs lists a parent's components
    /// before those of its children. The returned copy is inactive and still registered as a scene
    /// root; the caller must deal with both.
    /// </summary>
    private static SceneObject CopyTree(SceneObject source, Scene scene, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, scene, source.Transform is RectTransform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Hidden = source.Hidden,
        };
        copy.SetActiveQuiet(false);
        copy.RefreshActive();
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.CopyPlacement(source.Transform);

        foreach (Component c in source.ComponentList)
        {
            // The constructor above already made the copy's transform, and it is in the map;
            // cloning it here would add a second one.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            clone.IsDestroyed = false;
            if (clone is Behaviour b)
            {
                b.ResetCloneState((Behaviour)c);
            }

            // Until this call the shallow copy still names the source's object as its owner.
            // RemapFields does not reach that field, because FieldsOf stops below Component.
            clone.Attach(copy);
            copy.ComponentList.Add(clone);
            map[c] = clone;
            pairs.Add((c, clone));
        }

        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            SceneObject childSource = source.Transform.GetChild(i).SceneObject;
            SceneObject child = CopyTree(childSource, scene, map, pairs);
            // The recursive call left the child as a scene root, which it no longer is once
            // attached.
            scene.Roots.Remove(child);
            copy.Transform.AttachChildRaw(child.Transform);
            // Restores the child's own flag under a parent that is still inactive; the root's
            // RefreshActive comes later, in Clone.
            child.SetActiveQuiet(childSource.ActiveSelf);
        }

        return copy;
    }

    /// <summary>
    /// Walks parents before children, since a rectangle's position depends on its parent's. Refresh
    /// passes only through directly nested RectTransforms, so this walk is what reaches one below a
    /// plain Transform.
    /// </summary>
    private static void RefreshRects(Transform t)
    {
        if (t is RectTransform rt)
        {
            rt.Refresh();
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            RefreshRects(t.GetChild(i));
        }
    }

    /// <summary>
    /// Clears the NotCloned fields first, so the second loop finds null in those of reference type
    /// and passes over them. An int field marked NotCloned that holds 7 in the template is 0 in the
    /// copy.
    /// </summary>
    private static void RemapFields(Component copy, CloneContext context)
    {
        foreach (FieldInfo field in NotClonedOf(copy.GetType()))
        {
            field.SetValue(copy, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }

        foreach (FieldInfo field in FieldsOf(copy.GetType()))
        {
            object? value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            object? remapped = RemapValue(value, field.FieldType, context);
            // RemapValue returns the same instance when nothing had to change, which saves the
            // write.
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    /// <summary>
    /// Goes one level deep: the items of a collection pass through a plain map lookup, not through
    /// this method. A list of lists therefore becomes a new outer list holding the template's inner
    /// lists.
    /// </summary>
    private static object? RemapValue(object value, Type declared, CloneContext context)
    {
        switch (value)
        {
            case EngineObject eo:
                return context.Map.TryGetValue(eo, out EngineObject? mapped) ? mapped : eo;
            case Delegate d:
                return RemapDelegate(d, context);
            case Array array:
                return RemapArray(array, context);
            case IList list when IsGeneric(value, typeof(List<>)):
                return RemapList(list, context);
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
                return RemapDictionary(dictionary, context);
            case IEnumerable set when IsGeneric(value, typeof(HashSet<>)) || IsGeneric(value, typeof(Queue<>)):
                return CopyWithSameComparer(set, context);
            case IEnumerable stack when IsGeneric(value, typeof(Stack<>)):
                return RemapStack(stack, context);
            default:
                return value;
        }
    }

    private static bool IsGeneric(object value, Type definition)
    {
        // A named subclass of a generic collection is cloned like the collection itself.
        for (Type? type = value.GetType(); type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == definition)
                return true;
        }

        return false;
    }

    private static object? Remap(object? item, CloneContext context) =>
        item is EngineObject eo && context.Map.TryGetValue(eo, out EngineObject? mapped) ? mapped : item;

    private static IDictionary RemapDictionary(IDictionary source, CloneContext context)
    {
        Type type = source.GetType();
        // Carries over a custom comparer; without it, keys that were equal in the template's
        // dictionary could count as different in the copy.
        object? comparer = type.GetProperty("Comparer")?.GetValue(source);
        // A named subclass is made with its own parameterless constructor.
        bool plain = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);
        var copy = (IDictionary)(plain ? Activator.CreateInstance(type, comparer) : Activator.CreateInstance(type))!;
        foreach (DictionaryEntry entry in source)
        {
            copy[Remap(entry.Key, context)!] = Remap(entry.Value, context);
        }

        return copy;
    }

    /// <summary>A new set or queue with the same items (remapped) and, for a set, the same comparer.</summary>
    private static object CopyWithSameComparer(IEnumerable source, CloneContext context)
    {
        Type type = source.GetType();
        // A queue has no Comparer property, so the lookup gives null and the parameterless
        // constructor is used.
        object? comparer = type.GetProperty("Comparer")?.GetValue(source);
        object copy = comparer is null ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!;
        MethodInfo add = type.GetMethod("Add") ?? type.GetMethod("Enqueue")!;
        foreach (object? item in source)
        {
            add.Invoke(copy, [Remap(item, context)]);
        }

        return copy;
    }

    /// <summary>
    /// Pushing 1, 2, 3 gives a stack that enumerates as 3, 2, 1; pushing those items from the end
    /// of the list restores 1, 2, 3.
    /// </summary>
    private static object RemapStack(IEnumerable source, CloneContext context)
    {
        Type type = source.GetType();
        object copy = Activator.CreateInstance(type)!;
        MethodInfo push = type.GetMethod("Push")!;
        var items = new List<object?>();
        foreach (object? item in source)
        {
            items.Add(Remap(item, context));
        }

        // A stack enumerates from the top; push from the bottom to keep the order.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            push.Invoke(copy, [items[i]]);
        }

        return copy;
    }

    private static Array RemapArray(Array source, CloneContext context)
    {
        var copy = (Array)source.Clone();
        // The loop below uses a single index, which fits one dimension only; an array of another
        // rank is returned as a shallow copy.
        if (copy.Rank != 1)
        {
            return copy;
        }

        Type element = source.GetType().GetElementType()!;
        if (element.IsValueType)
        {
            return copy;
        }

        for (int i = 0; i < copy.Length; i++)
        {
            if (copy.GetValue(i) is EngineObject eo && context.Map.TryGetValue(eo, out EngineObject? mapped))
            {
                copy.SetValue(mapped, i);
            }
        }

        return copy;
    }

    private static IList RemapList(IList source, CloneContext context)
    {
        // The count is passed as the initial capacity, so the list type needs a constructor that
        // accepts an int.
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (object? item in source)
        {
            copy.Add(item is EngineObject eo && context.Map.TryGetValue(eo, out EngineObject? mapped) ? mapped : item);
        }

        return copy;
    }

    /// <summary>
    /// Rebuilds a multicast delegate part by part, in order. With one handler bound to a copied
    /// component and one static handler, the first is rebound and the second, whose Target is null,
    /// is kept as it is.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, CloneContext context)
    {
        Delegate[] parts = d.GetInvocationList();
        Delegate? result = null;
        bool changed = false;
        foreach (Delegate part in parts)
        {
            Delegate piece = part;
            if (part.Target is EngineObject eo && context.Map.TryGetValue(eo, out EngineObject? mapped))
            {
                piece = Delegate.CreateDelegate(part.GetType(), mapped, part.Method);
                changed = true;
            }

            result = Delegate.Combine(result, piece);
        }

        // With no part rebound the original delegate is returned, so RemapFields leaves the field
        // alone.
        return changed ? result : d;
    }

    private static FieldInfo[] NotClonedOf(Type type) => NotClonedCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Stops at Component but includes Behaviour, unlike FieldsOf. Each level is asked
        // separately because GetFields does not return the private fields of base classes.
        for (Type? k = t; k is not null && k != typeof(Component); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NotClonedAttribute), inherit: false))
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? k = t; k is not null && k != typeof(Component) && k != typeof(Behaviour); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The shallow copy has already duplicated value-type fields; references inside a
                // struct are not looked at.
                if (!f.FieldType.IsValueType)
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
