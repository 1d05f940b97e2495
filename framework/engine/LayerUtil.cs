/*
 * Turns layer names or numbers into one mask by setting a bit for each entry. Order and repeats do
 * not matter, and no entries give an empty mask. Both Create overloads only forward.
 */
using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Builds layer masks from layer names or indices.</summary>
public static class LayerUtil
{
    public static LayerMask NameToMask(params string[] name)
    {
        var mask = 0;
        foreach (var n in name)
        {
            mask |= 1 << (LayerMask.NameToLayer(n) & 31);
        }

        return new LayerMask(mask);
    }

    public static LayerMask GetLayerMaskByIndex(params int[] index)
    {
        var mask = 0;
        foreach (var i in index)
        {
            // The shift count wraps at 32: 3 sets the bit worth 8, and 33 sets bit 1.
            mask |= 1 << (i & 31);
        }

        return new LayerMask(mask);
    }

    public static LayerMask Create(params string[] name) => NameToMask(name);

    public static LayerMask Create(params int[] indexs) => GetLayerMaskByIndex(indexs);
}
