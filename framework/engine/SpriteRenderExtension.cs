/*
 * Replaces one channel of a sprite renderer's colour by reading the whole colour, copying it with
 * that channel changed and assigning the copy back, so the other three channels keep their values
 * and nothing is clamped here.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>One colour channel of a sprite renderer, as given.</summary>
public static class SpriteRenderExtension
{
    public static void SetColorR(this SpriteRenderer renderer, float r) => renderer.Color = renderer.Color with { R = r };

    public static void SetColorG(this SpriteRenderer renderer, float g) => renderer.Color = renderer.Color with { G = g };

    public static void SetColorB(this SpriteRenderer renderer, float b) => renderer.Color = renderer.Color with { B = b };

    public static void SetColorA(this SpriteRenderer renderer, float a) => renderer.Color = renderer.Color with { A = a };
}
