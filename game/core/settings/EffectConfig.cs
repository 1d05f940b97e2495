/*
 * Turns an effect name into a pooled, playing scene object. A caller picks an effect by enum value
 * or by a method of its own; the path from the loaded settings becomes a template, and the shared
 * PlayEffect spawns, places and starts an instance of it. An empty path ends in null instead of an
 * effect, so callers must accept null.
 */
using SnackShop.Engine;

/// <summary>The effect templates of the game (resource paths of their layouts), played through the object pools.</summary>
public sealed class EffectConfig : BaseScriptConfig<EffectConfig>
{
    /// <summary>Effects named by kind.</summary>
    public enum EffectAsset
    {
        PointClick = 0,
        RewardIcon = 1,
        Boots = 2,
        DeleteElement = 3,
        Coins = 4,
        SigninEffect = 5,
        CustomerTime = 6,
        BigAvatarEffect = 7,
        SmaleAvatarEffect = 8,
    }

    /// <summary>
    /// Keys are read from the JSON by enum member name, so renaming a member without the file makes
    /// the whole settings load fail.
    /// </summary>
    public Dictionary<EffectAsset, string> effectAssets = [];
    public string boxBorn = "";
    public string merge = "";
    public string expPar = "";
    public string expUp = "";
    public string putOn = "";
    public string dragElement = "";
    public string click = "";
    public string drag = "";
    public string Lottery = "";

    public SceneObject? PlayEffect(EffectAsset type, Transform? parent) =>
        effectAssets.TryGetValue(type, out var path) ? PlayEffect(Template(path), parent) : null;

    public SceneObject? PlayEffect(SceneObject? template, Transform? parent)
    {
        if (template == null)
            return null;
        var instance = PoolSpawnManager.Instance.Spawn(template, parent);
        if (instance == null)
            return null;
        // A reused instance may still hold its last offset, so it is centred on the parent;
        // without a parent its position is left alone.
        if (parent != null)
            instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // A template without a controller is still spawned and returned.
        instance.GetComponent<EffectController>()?.Play();
        return instance;
    }

    static SceneObject? Template(string path) => string.IsNullOrEmpty(path) ? null : ResourcesManager.Instance.LoadAsset<SceneObject>(path);

    public SceneObject? BoxBornEffect(Transform parent) => PlayEffect(Template(boxBorn), parent);

    public SceneObject? MergeEffect(Transform parent) => PlayEffect(Template(merge), parent);

    public SceneObject? ExpEffect(Transform parent) => PlayEffect(Template(expPar), parent);

    public SceneObject? ExpUpEffect(Transform parent) => PlayEffect(Template(expUp), parent);

    public SceneObject? PutOnEffect(Transform parent) => PlayEffect(Template(putOn), parent);

    public SceneObject? DragElementEffect(Transform parent) => PlayEffect(Template(dragElement), parent);

    public void DeSpawn(SceneObject obj) => PoolSpawnManager.Instance.DeSpawn(obj);
}
