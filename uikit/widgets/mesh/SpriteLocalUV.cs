/*
 * Computes the coordinates from vertex positions and half the image size, taking positions as
 * measured from the rect's centre.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Writes each vertex's place within the image rect, 0 to 1, into the second texture channel.</summary>
public class SpriteLocalUV : Behaviour, IMeshModifier
{
    private Image? _image;

    public Image? image => _image ??= SceneObject.GetComponent<Image>();

    public void ModifyMesh(UIMesh mesh)
    {
        if (image is null)
        {
            return;
        }
        var half = image.RectTransform.SizeDelta * 0.5f;
        // A flat rect would mean dividing by zero.
        if (half.X == 0f || half.Y == 0f)
        {
            return;
        }
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.GetVertex(i);
            // For a 200 by 100 image, a vertex at (50, -25) gives (0.75, 0.25).
            v.Uv1 = (new Vector2(v.Position.X / half.X, v.Position.Y / half.Y) + Vector2.One) * 0.5f;
            mesh.SetVertex(i, v);
        }
    }
}
