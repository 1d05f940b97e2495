/*
 * Adds shorthand to transforms for changing one axis, resetting, copying, searching by name and
 * walking the hierarchy. The per-axis setters read the whole vector or quaternion, change one
 * component and assign it back, so each call is a full read and write of the property. The two
 * name searches share FindActive, and ScreenPosRate builds on ScreenPos. Path, Root, Depth and
 * CounteractLocalScaleRecursion climb the Parent links until they reach null. No state is kept
 * between calls.
 */
using System.Numerics;
using System.Text;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Per-axis reads and writes, resets, copies, name searches and hierarchy facts of transforms.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Position is a property holding a struct, so one axis can't be set in place; the changed copy
    /// must be assigned back. To move several axes, assign Position once instead of paying for a
    /// read and a write per axis.
    /// </summary>
    public static void SetPositionX(this Transform t, float x) => t.Position = t.Position with { X = x };

    public static void SetPositionY(this Transform t, float y) => t.Position = t.Position with { Y = y };

    public static void SetPositionZ(this Transform t, float z) => t.Position = t.Position with { Z = z };

    public static float GetPositionX(this Transform t) => t.Position.X;

    public static float GetPositionY(this Transform t) => t.Position.Y;

    public static float GetPositionZ(this Transform t) => t.Position.Z;

    public static void SetLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static float GetLocalPositionX(this Transform t) => t.LocalPosition.X;

    public static float GetLocalPositionY(this Transform t) => t.LocalPosition.Y;

    public static float GetLocalPositionZ(this Transform t) => t.LocalPosition.Z;

    /// <summary>
    /// X, Y, Z and W here are raw quaternion components, not angles. Changing one alone also
    /// changes the quaternion's length, and nothing here normalises it; use the Euler setters to
    /// turn by an angle.
    /// </summary>
    public static void SetRotationX(this Transform t, float x) => t.Rotation = t.Rotation with { X = x };

    public static void SetRotationY(this Transform t, float y) => t.Rotation = t.Rotation with { Y = y };

    public static void SetRotationZ(this Transform t, float z) => t.Rotation = t.Rotation with { Z = z };

    public static void SetRotationW(this Transform t, float w) => t.Rotation = t.Rotation with { W = w };

    public static float GetRotationX(this Transform t) => t.Rotation.X;

    public static float GetRotationY(this Transform t) => t.Rotation.Y;

    public static float GetRotationZ(this Transform t) => t.Rotation.Z;

    public static float GetRotationW(this Transform t) => t.Rotation.W;

    public static void SetLocalRotationX(this Transform t, float x) => t.LocalRotation = t.LocalRotation with { X = x };

    public static void SetLocalRotationY(this Transform t, float y) => t.LocalRotation = t.LocalRotation with { Y = y };

    public static void SetLocalRotationZ(this Transform t, float z) => t.LocalRotation = t.LocalRotation with { Z = z };

    public static void SetLocalRotationW(this Transform t, float w) => t.LocalRotation = t.LocalRotation with { W = w };

    public static float GetLocalRotationX(this Transform t) => t.LocalRotation.X;

    public static float GetLocalRotationY(this Transform t) => t.LocalRotation.Y;

    public static float GetLocalRotationZ(this Transform t) => t.LocalRotation.Z;

    public static float GetLocalRotationW(this Transform t) => t.LocalRotation.W;

    /// <summary>
    /// Goes through the Euler form: all three angles are read from the rotation, one is replaced,
    /// and the rotation is set from the result. Different angle triples can describe the same
    /// rotation, so the other two may not read back as they were once written.
    /// </summary>
    public static void SetEulerAnglesX(this Transform t, float x) => t.EulerAngles = t.EulerAngles with { X = x };

    public static void SetEulerAnglesY(this Transform t, float y) => t.EulerAngles = t.EulerAngles with { Y = y };

    public static void SetEulerAnglesZ(this Transform t, float z) => t.EulerAngles = t.EulerAngles with { Z = z };

    public static float GetEulerAnglesX(this Transform t) => t.EulerAngles.X;

    public static float GetEulerAnglesY(this Transform t) => t.EulerAngles.Y;

    public static float GetEulerAnglesZ(this Transform t) => t.EulerAngles.Z;

    public static void SetLocalEulerAnglesX(this Transform t, float x) => t.LocalEulerAngles = t.LocalEulerAngles with { X = x };

    public static void SetLocalEulerAnglesY(this Transform t, float y) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = y };

    public static void SetLocalEulerAnglesZ(this Transform t, float z) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = z };

    public static float GetLocalEulerAnglesX(this Transform t) => t.LocalEulerAngles.X;

    public static float GetLocalEulerAnglesY(this Transform t) => t.LocalEulerAngles.Y;

    public static float GetLocalEulerAnglesZ(this Transform t) => t.LocalEulerAngles.Z;

    public static void SetLocalScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    public static void SetLocalScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    public static void SetLocalScaleZ(this Transform t, float z) => t.LocalScale = t.LocalScale with { Z = z };

    public static float GetLocalScaleX(this Transform t) => t.LocalScale.X;

    public static float GetLocalScaleY(this Transform t) => t.LocalScale.Y;

    public static float GetLocalScaleZ(this Transform t) => t.LocalScale.Z;

    /// <summary>
    /// Gives all three axes the same value, so any earlier uneven scale is lost.
    /// </summary>
    public static void SetLocalScale(this Transform t, float uniformScale) => t.LocalScale = new Vector3(uniformScale);

    public static void ResetPosition(this Transform t) => t.Position = Vector3.Zero;

    public static void ResetLocalPosition(this Transform t) => t.LocalPosition = Vector3.Zero;

    public static void ResetRotation(this Transform t) => t.Rotation = Quaternion.Identity;

    public static void ResetLocalRotation(this Transform t) => t.LocalRotation = Quaternion.Identity;

    public static void ResetLocalScale(this Transform t) => t.LocalScale = Vector3.One;

    /// <summary>
    /// Position and rotation are reset in world space, so the object goes to the world origin
    /// wherever its parent is. Scale is reset locally, so the parents' scale still applies.
    /// </summary>
    public static void Reset(this Transform t)
    {
        t.Position = Vector3.Zero;
        t.Rotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Everything is relative to the parent: afterwards the object coincides with its parent's
    /// origin, turn and scale.
    /// </summary>
    public static void ResetLocal(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    public static void SetParentAndResetLocal(this Transform t, Transform? parent)
    {
        // The parent must be set first, because the local values written next are measured against
        // it. A null parent leaves the object at the top level with identity values.
        t.SetParent(parent);
        t.ResetLocal();
    }

    public static void ClearChild(this Transform t)
    {
        // Counts down so that the indexes still to be visited stay valid even if a destroyed child
        // leaves the list at once.
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(t.GetChild(i).SceneObject);
        }
    }

    /// <summary>
    /// The search starts at t itself, so t is returned when its own name matches. Names are
    /// compared exactly, with case. If t or any object above it is inactive the answer is null.
    /// </summary>
    public static Transform? FindInAllChild(this Transform t, string name) =>
        t.SceneObject.ActiveInHierarchy ? FindActive(t, candidate => string.Equals(candidate, name, StringComparison.Ordinal)) : null;

    /// <summary>
    /// Matches any name that contains the text, with case. An empty text is contained in every
    /// name, so it returns t itself when t is active.
    /// </summary>
    public static Transform? FindInAllChildFuzzy(this Transform t, string name) =>
        t.SceneObject.ActiveInHierarchy ? FindActive(t, candidate => candidate.Contains(name, StringComparison.Ordinal)) : null;

    /// <summary>
    /// Looks at direct children only and takes at most one component from each. Children without a
    /// T are skipped, so positions in the list need not match child indexes. T may be an interface,
    /// since the constraint is only class.
    /// </summary>
    public static List<T> GetChilds<T>(this Transform t)
        where T : class
    {
        var result = new List<T>();
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).SceneObject.GetComponent<T>() is { } component)
            {
                result.Add(component);
            }
        }

        return result;
    }

    public static T? FindComponentInParents<T>(this Transform t)
        where T : class => t.SceneObject.FindComponentInParents<T>();

    public static T GetOrAddComponent<T>(this Transform t)
        where T : Component, new() => t.SceneObject.GetOrAddComponent<T>();

    /// <summary>
    /// The climb meets names from the leaf up, and the stack turns them round to run from the root
    /// down. A Button under Panel under Canvas gives "/Canvas/Panel/Button".
    /// </summary>
    public static string Path(this Transform t)
    {
        var names = new Stack<string>();
        for (var current = t; current is not null; current = current.Parent)
        {
            names.Push(current.SceneObject.Name);
        }

        var sb = new StringBuilder();
        foreach (var name in names)
        {
            sb.Append('/').Append(name);
        }

        return sb.ToString();
    }

    /// <summary>
    /// An object without a parent is its own root, so the result is never null.
    /// </summary>
    public static Transform Root(this Transform t)
    {
        var current = t;
        while (current.Parent is not null)
        {
            current = current.Parent;
        }

        return current;
    }

    /// <summary>
    /// Counts the ancestors: 0 for a root, 1 for its child, 2 for a grandchild.
    /// </summary>
    public static int Depth(this Transform t)
    {
        var depth = 0;
        for (var current = t.Parent; current is not null; current = current.Parent)
        {
            depth++;
        }

        return depth;
    }

    public static void CopyTrans(this Transform t, Transform src, bool isWordSpace)
    {
        if (isWordSpace)
        {
            t.Position = src.Position;
            t.Rotation = src.Rotation;
        }
        else
        {
            t.LocalPosition = src.LocalPosition;
            t.LocalRotation = src.LocalRotation;
        }

        // Scale is copied locally in both modes, so under differently scaled parents the two
        // objects can still differ in world size.
        t.LocalScale = src.LocalScale;
    }

    public static Vector2 ScreenPos(this Transform t)
    {
        // Projection needs a main camera; failing here gives a clear message instead of a null
        // reference on the next line.
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera to project with");
        var p = camera.WorldToScreenPoint(t.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Expresses the screen position as a share of the screen: x = 480 on a 1920 wide screen gives
    /// 0.25. Points outside the screen fall below 0 or above 1, as nothing is clamped.
    /// </summary>
    public static Vector2 ScreenPosRate(this Transform t)
    {
        var p = t.ScreenPos();
        return new Vector2(p.X / Screen.Width, p.Y / Screen.Height);
    }

    public static Vector3 CounteractLocalScale(this Transform t) => t.CounteractLocalScale(Vector3.One);

    /// <summary>
    /// Sets the local scale that makes the product of scales up the hierarchy equal scaleTo, and
    /// returns it. It is computed once, so call it again after a parent's scale or the parent
    /// itself changes.
    /// </summary>
    public static Vector3 CounteractLocalScale(this Transform t, Vector3 scaleTo)
    {
        t.LocalScale = CounteractLocalScaleRecursion(t, scaleTo);
        return t.LocalScale;
    }

    /// <summary>
    /// Divides by the local scale of each ancestor, axis by axis, and leaves t's own scale out.
    /// With parents scaled 2 and 4 and a wanted scale of 1, the result is 1 / 2 / 4 = 0.125.
    /// Ancestor scales must not be zero on any axis, or the division gives infinity or NaN.
    /// </summary>
    public static Vector3 CounteractLocalScaleRecursion(Transform t, Vector3 scale)
    {
        var s = scale;
        for (var current = t; current.Parent is not null; current = current.Parent)
        {
            s /= current.Parent.LocalScale;
        }

        return s;
    }

    /// <summary>
    /// Searches depth first, parent before children, and returns the first match in child order. An
    /// inactive object ends its branch, so nothing below it is found. ActiveSelf is enough here
    /// because the callers have already checked that everything above t is active.
    /// </summary>
    private static Transform? FindActive(Transform t, Func<string, bool> matches)
    {
        if (!t.SceneObject.ActiveSelf)
        {
            return null;
        }

        if (matches(t.SceneObject.Name))
        {
            return t;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            if (FindActive(t.GetChild(i), matches) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
