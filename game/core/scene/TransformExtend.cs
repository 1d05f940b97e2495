/*
 * Works on the direct children of a transform: collecting their components, visiting them, fitting
 * their number to a list, or destroying them, along with resets of local position and scale.
 */
using System.Numerics;

using SnackShop.Engine;

/// <summary>List and child helpers of transforms.</summary>
public static class TransformExtend
{
    /// <summary>
    /// Children without the component are left out, so an index in the list need not match the
    /// child index.
    /// </summary>
    public static List<T> GetChilds<T>(this Transform transform) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var component = transform.GetChild(i).SceneObject.GetComponent<T>();
            if (component != null)
                list.Add(component);
        }
        return list;
    }

    public static void ForeachChild(this Transform? transform, Action<Transform> action)
    {
        if (transform == null || transform.ChildCount == 0)
            return;
        // Goes from last to first, so the action may remove the child it is given without shifting
        // those still to come.
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            action(transform.GetChild(i));
    }

    /// <summary>Fills a grid whose first child is the template; children beyond count are hidden.</summary>
    public static void UpdateChild(this Transform grid, int count, Action<int, Transform> updater)
    {
        if (grid.ChildCount == 0)
            return;
        var template = grid.GetChild(0).SceneObject;
        // Taken before any copies are added. With 3 children, a count of 5 updates 0 to 2 and
        // makes 3 and 4; a count of 1 updates 0 and hides 1 and 2.
        int existing = grid.ChildCount;
        for (int i = 0; i < Math.Min(existing, count); i++)
        {
            var child = grid.GetChild(i);
            child.SceneObject.SetActive(true);
            updater(i, child);
        }
        for (int i = existing; i < count; i++)
        {
            // The template has already been through the updater as child 0, so copies start from
            // its updated state and the updater must set whatever differs between items.
            var made = SceneObject.Instantiate(template, grid, false);
            made.SetActive(true);
            updater(i, made.Transform);
        }
        for (int i = count; i < existing; i++)
            grid.GetChild(i).SceneObject.SetActive(false);
    }

    public static void DestoryAllChild(this Transform? transform)
    {
        if (transform == null || transform.ChildCount == 0)
            return;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(transform.GetChild(i).SceneObject);
    }
}

public static partial class Extend
{
    public static void ResetPosAndScale(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    public static void ResetPosAndScale(Transform transform, Transform parent)
    {
        transform.SetParent(parent, false);
        // Reset last, so the zero position and unit scale hold relative to the new parent.
        // Rotation is not reset.
        ResetPosAndScale(transform);
    }
}
