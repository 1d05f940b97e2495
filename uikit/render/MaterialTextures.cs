/*
 * Splits on IsMain: the main texture goes through the material's own MainTextureOffset and
 * MainTextureScale, another texture through the vector property named with "_ST" added, which
 * holds the scale in X and Y and the offset in Z and W.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Render;

/// <summary>Texture offset and scale of a material by property name; the main texture under either of its usual names.</summary>
public static class MaterialTextures
{
    public static void SetTextureOffset(this Material material, string property, Vector2 offset)
    {
        if (IsMain(property))
        {
            material.MainTextureOffset = offset;
            return;
        }
        // Offset and scale share one vector, so it is read first and the scale written back
        // unchanged; "_BumpMap" would use "_BumpMap_ST".
        var st = material.GetVector(property + "_ST");
        material.SetVector(property + "_ST", new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    public static void SetTextureScale(this Material material, string property, Vector2 scale)
    {
        if (IsMain(property))
        {
            material.MainTextureScale = scale;
            return;
        }
        var st = material.GetVector(property + "_ST");
        material.SetVector(property + "_ST", new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public static Vector2 GetTextureOffset(this Material material, string property)
    {
        if (IsMain(property))
        {
            return material.MainTextureOffset;
        }
        var st = material.GetVector(property + "_ST");
        return new Vector2(st.Z, st.W);
    }

    private static bool IsMain(string property) => property is "_MainTexture" or "_MainTex";
}
