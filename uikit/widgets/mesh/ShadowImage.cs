using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Writes each corner's signed, scaled size of the image into the second texture channel, for a shadow material.</summary>
public class ShadowImage : Behaviour, IMeshModifier
{
    /// <summary>Corner signs in vertex order: bottom left, top left, top right, bottom right.</summary>
    private static readonly Vector2[] uv = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    private RectTransform? rectTransform;

    protected override void OnCreate() => rectTransform = SceneObject.RectTransform;

    public void ModifyMesh(UIMesh mesh)
    {
        rectTransform ??= SceneObject.RectTransform;
        if (rectTransform is null || mesh.VertexCount < uv.Length)
        {
            return;
        }
        var size = rectTransform.SizeDelta;
        var scale = rectTransform.LocalScale;
        for (var i = 0; i < uv.Length; i++)
        {
            var v = mesh.GetVertex(i);
            v.Uv1 = new Vector2(size.X * uv[i].X * scale.X, size.Y * uv[i].Y * scale.Y);
            mesh.SetVertex(i, v);
        }
    }
}