using System.Numerics;

using SnackShop.Engine;

/// <summary>The soft shadow that breathes under a snack while the player lifts it off the table.</summary>
public class DragShadow : Behaviour
{
    /// <summary>The pooled effect template the effect settings name for a dragged element.</summary>
    public const string TemplatePath = "Effects/DragElement";
    const float Size = 100;

    [RunBeforeFirstScene]
    public static void Register() => Resources.Register(TemplatePath, static () => Build().SceneObject);

    public static DragShadow Build()
    {
        var root = Ui.Node(null, "DragShadow", 0, 0, Size, Size);
        // Lower than the picture, as if the snack hovered over the table.
        var shadow = Ui.Image(root.Transform, "Shadow", ElementItemView.SnackShadow, Size / 2, Size / 2 + 58, 96, 26);
        shadow.Color = new Color(1, 1, 1, 0.7f);
        var effect = root.AddComponent<EffectController>();
        effect.Duration = 0;
        return root.AddComponent<DragShadow>();
    }

    protected override void OnUpdate()
    {
        float k = 1 + 0.08f * MathF.Sin(GameTime.UnscaledTime * 8);
        Transform.LocalScale = new Vector3(k, k, 1);
    }
}