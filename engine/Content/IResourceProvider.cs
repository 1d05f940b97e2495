namespace SnackShop.Engine;

/// <summary>Supplies assets of some kind by resource path (art, sound), for paths no factory is registered for.</summary>
public interface IResourceProvider
{
    /// <summary>The asset at the path as an instance of <paramref name="type"/>, or null when this provider has none.</summary>
    object? Load(string path, Type type);
}