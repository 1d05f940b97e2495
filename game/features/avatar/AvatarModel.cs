using GameConfig;

/// <summary>The saved decorations, the look in use of each kind and the finished tasks.</summary>
public class AvatarModel : Model
{
    public AvatarModel() { }

    protected AvatarModel(SerializationInfo info) : base(info) { }

    [Serialize("avatarDatas")] public Dictionary<int, AvatarData> avatarDatas = [];
    [Serialize("currentAvatars")] public Dictionary<AvatarType, int> currentAvatars = [];
    [Serialize("finishedTask")] public HashSet<int> finishedTask = [];
}