using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>
/// One vertex of a UI graphic's mesh. Positions are in the graphic's own rect space (pivot at the origin, y up);
/// <see cref="Uv0"/> is normalised within the graphic's texture or sprite (0..1), the other channels are free for effects.
/// </summary>
public struct UIVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Color Color;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;
    /// <summary>For text: index of the laid-out character this vertex belongs to; -1 for everything else.</summary>
    public int Glyph;

    public static UIVertex Simple => new() { Normal = new Vector3(0, 0, -1), Tangent = new Vector4(1, 0, 0, -1), Color = Color.White, Glyph = -1 };

    public static UIVertex At(Vector2 position, Color color, Vector2 uv) =>
        Simple with { Position = new Vector3(position, 0), Color = color, Uv0 = uv };
}