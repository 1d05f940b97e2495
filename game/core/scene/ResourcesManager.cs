using SnackShop.Engine;

/// <summary>The game's synchronous loader of resources by path.</summary>
public sealed class ResourcesManager : Singleton<ResourcesManager>
{
    public T? LoadAsset<T>(string path) where T : class => Resources.Load<T>(path);
}