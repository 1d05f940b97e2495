/*
 * Edits and reads layer masks as 32 bits, one per layer. Changes return a new mask and leave the
 * given one alone. Name lookups for adding and removing go through LayerUtil, and the text forms
 * build on MaskToNames.
 */
using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Reads and edits layer masks: the single layer of a mask, names of its layers, adding and removing named layers.</summary>
public static class LayerMaskExtension
{
    public static int GetLayerIndex(this LayerMask m)
    {
        for (var i = 0; i < 32; i++)
        {
            // Shifting leaves exactly 1 when i is the highest set bit: 8 gives 3, and 6 (layers 1
            // and 2) gives 2.
            if (m.Value >> i == 1)
            {
                return i;
            }
        }

        Log.Error("获取layermask的序号时出错");
        return -1;
    }

    public static LayerMask Inverse(this LayerMask m) => new(~m.Value);

    public static LayerMask AddToMask(this LayerMask m, params string[] name) => new(m.Value | LayerUtil.NameToMask(name).Value);

    /// <summary>
    /// Equals m &amp; ~names: 7 without layer 1 is 5. Removing a layer that is not in the mask
    /// changes nothing.
    /// </summary>
    public static LayerMask RemoveFromMask(this LayerMask m, params string[] name) => new(~(~m.Value | LayerUtil.NameToMask(name).Value));

    public static string[] MaskToNames(this LayerMask m)
    {
        var names = new List<string>();
        for (var i = 0; i < 32; i++)
        {
            // Layers without a name are skipped, so the result can be shorter than the number of
            // set bits.
            if ((m.Value & (1 << i)) != 0 && LayerMask.LayerToName(i) is { Length: > 0 } name)
            {
                names.Add(name);
            }
        }

        return [.. names];
    }

    public static string MaskToString(this LayerMask m) => m.MaskToString(", ");

    public static string MaskToString(this LayerMask m, string delimiter) => string.Join(delimiter, m.MaskToNames());
}
