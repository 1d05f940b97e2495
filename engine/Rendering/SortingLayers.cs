namespace SnackShop.Engine;

/// <summary>The named sorting layers, drawn in the order they were defined; "Default" is first.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = [Default];

    public static int Count => Names.Count;

    /// <summary>Bumped whenever layers are defined, so cached ranks can be refreshed.</summary>
    public static int Version { get; private set; }

    /// <summary>Defines the layers after "Default", in drawing order (back to front). Unknown names sort with "Default".</summary>
    public static void Define(params string[] names)
    {
        foreach (string name in names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(name);
                Version++;
            }
        }
    }

    /// <summary>The drawing rank of a layer (0 for "Default" and for unknown names).</summary>
    public static int ValueOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        int index = Names.IndexOf(name);
        return index < 0 ? 0 : index;
    }
}