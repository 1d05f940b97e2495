using SnackShop.Engine;

/// <summary>Preview cannons, one shown at a time: each template is copied once and shown again when asked for again.</summary>
public class TankPool : GameBehaviour
{
    readonly List<SceneObject> pooled = [];
    SceneObject? current;

    /// <summary>The cannon shown now, if any.</summary>
    public SceneObject? Current => current;

    public SceneObject GetTankInPool(SceneObject template, Transform parent)
    {
        if (current != null && current.IsAlive)
            current.SetActive(false);
        foreach (var obj in pooled)
        {
            if (obj.IsAlive && !obj.ActiveSelf && obj.Name == template.Name)
            {
                obj.SetActive(true);
                current = obj;
                return obj;
            }
        }
        var copy = SceneObject.Instantiate(template, parent);
        copy.Name = copy.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        current = copy;
        pooled.Add(copy);
        return copy;
    }
}