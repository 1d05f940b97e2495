/*
 * Stores a set of layers in one int, where bit n stands for layer n, and maps layer names to
 * numbers through a static table. Of builds a mask by looking names up in that table, and Contains
 * tests a single bit. The implicit conversions let a mask and a plain int stand in for each other,
 * so an int converted this way is read as bits, not as a layer number.
 */
namespace SnackShop.Engine;

/// <summary>A set of the 32 object layers as a bit mask, with the process-wide table of layer names (configuration: it outlives a runtime reset).</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    private static readonly string[] Names = DefaultNames();

    public int Value;

    public LayerMask(int value) => Value = value;

    /// <summary>
    /// Sets all 32 bits, so Value is -1 here; layer 31 is the sign bit, and masks that hold it are
    /// negative.
    /// </summary>
    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    /// <summary>
    /// The range check is needed because C# uses only the low five bits of a shift count: without
    /// it, layer 32 would test layer 0.
    /// </summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] : "";

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    public static LayerMask Of(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            // A name not in the table yields -1 and is skipped, so it adds nothing to the mask.
            // Lookup is case-sensitive. Of("Default", "UI") sets bits 0 and 5, giving 33.
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return new LayerMask(mask);
    }

    private static string[] DefaultNames()
    {
        var names = new string[LayerCount];
        // Fills the whole table first so that slots without a name, such as 3, are never null.
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override readonly int GetHashCode() => Value;
}
