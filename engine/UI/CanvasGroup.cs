namespace SnackShop.Engine.UI;

/// <summary>Fades, disables or makes click-through a whole branch of UI at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1;

    /// <summary>Multiplies the alpha of every graphic below, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathx.Clamp01(value);
    }

    /// <summary>When off, controls below do not react to input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, graphics below are not hit by the pointer (input goes to what lies behind).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When on, groups further up have no effect below this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined state of every enabled group from <paramref name="obj"/> upwards.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Evaluate(SceneObject obj)
    {
        float alpha = 1;
        bool interactable = true, blocks = true;
        var scratch = GroupScratch;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            scratch.Clear();
            t.SceneObject.GetComponents(scratch);
            bool stop = false;
            foreach (var g in scratch)
            {
                if (!g.IsActiveAndEnabled) continue;
                alpha *= g._alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        scratch.Clear();
        return (alpha, interactable, blocks);
    }

    [ThreadStatic] private static List<CanvasGroup>? s_scratch;

    private static List<CanvasGroup> GroupScratch => s_scratch ??= [];
}