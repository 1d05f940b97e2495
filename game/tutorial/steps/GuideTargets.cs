using System.Collections;

using Orvo.Util;

using SnackShop.Engine;

/// <summary>
/// Finding a step's target: by the identity it registered under, or, for an identity of the kind
/// <see cref="ByName"/>, by the name of an active object on screen, which is then registered under that identity.
/// </summary>
public static class GuideTargets
{
    /// <summary>The identity kind whose value is the name of the object to find.</summary>
    public const string ByName = "Name";

    public static Identity Named(string objectName) => new(ByName, objectName, "");

    public static Identity Key(string key) => new("", "", key, isGlobalID: true);

    static readonly List<Transform> transforms = [];

    /// <summary>Tags an object with a global identity key, so that steps can find it under that key.</summary>
    public static void Tag(SceneObject obj, string key)
    {
        var identity = Key(key);
        var view = obj.GetOrAddComponent<ViewIdentity>();
        view.Identity = identity;
        IdentityManager.Instance.ReigsterIdentity(identity, obj);
    }

    /// <summary>Waits until the target exists, then hands it over; waits as long as it takes.</summary>
    public static IEnumerator Wait(Identity identity, Action<SceneObject> found)
    {
        SceneObject? target = null;
        return BehaviourExtension.ExecuteWhenCoroutine(() => found(target!), () => TryFind(identity, out target));
    }

    /// <summary>The target of the identity, asked again at each call: a key that left and came back has a new record.</summary>
    static bool TryFind(Identity identity, out SceneObject? target)
    {
        var task = IdentityManager.Instance.Get(identity);
        if (task.IsCompletedSuccessfully && task.Result.IsAlive)
        {
            target = task.Result;
            return true;
        }
        if (identity.type == ByName && FindActive(identity.value) is { } named)
        {
            IdentityManager.Instance.ReigsterIdentity(identity, named);
            target = named;
            return true;
        }
        target = null;
        return false;
    }

    /// <summary>The first active object of that name outside the tutorial's own overlay, or none.</summary>
    public static SceneObject? FindActive(string name)
    {
        SceneObject.FindObjectsOfType(transforms);
        var overlay = GuideView.Instance?.Transform;
        foreach (var t in transforms)
            if (t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy && !IsUnder(t, overlay))
                return t.SceneObject;
        return null;
    }

    static bool IsUnder(Transform t, Transform? root)
    {
        for (var p = t; p != null && root != null; p = p.Parent)
            if (p == root)
                return true;
        return false;
    }
}