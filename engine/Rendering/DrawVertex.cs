using System.Numerics;
using System.Runtime.InteropServices;

namespace SnackShop.Engine;

/// <summary>A vertex of the draw list: screen position in pixels (bottom-left origin), texture coordinate (0..1, v up) and colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex(Vector2 position, Vector2 uv, Color32 color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;
}