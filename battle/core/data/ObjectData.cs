using System.Globalization;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>A data record of a battle object: its id and skin name give the template it is spawned from.</summary>
public abstract class ObjectData<T> where T : Component
{
    public int ID;

    public virtual bool EquipAvatar { get; set; }

    public virtual string SkinName { get; set; } = "Default";

    /// <summary>The template family word: "Enemy", "Boss", "Tank" or "Bullet".</summary>
    public abstract string Type { get; }

    public virtual string PrefabPath => Type + "/" + Type + "_" + ID.ToString("D2", CultureInfo.InvariantCulture) + "_" + SkinName;

    public virtual SceneObject? PrefabObj => Resources.Load<SceneObject>(PrefabPath);

    public virtual T? Prefab => PrefabObj?.GetComponent<T>();
}

/// <summary>A ball of the queue, a split child or a burst piece.</summary>
public class EnemyData : CharacterData<EnemyBase>
{
    public int Level;
    public int Hp;
    public int SplitTimes;
    public int SplitNum;
    public float HealthAttenuation;
    public int ParticleNum;
    public float Speed;

    public EnemyData() { }

    /// <summary>Copies everything but the id.</summary>
    public EnemyData(EnemyData other) => CopyFrom(other);

    protected void CopyFrom(EnemyData other)
    {
        SkinName = other.SkinName;
        Level = other.Level;
        Hp = other.Hp;
        SplitTimes = other.SplitTimes;
        SplitNum = other.SplitNum;
        HealthAttenuation = other.HealthAttenuation;
        ParticleNum = other.ParticleNum;
        Speed = other.Speed;
    }

    public override string Type => "Enemy";

    public virtual EnemyData Clone() => new(this);
}

/// <summary>A boss of the queue or one of its split children.</summary>
public class BossData : EnemyData
{
    public int PrefabID;

    public string BossBehaviourPath => "Behaviour/Boss_" + ID.ToString("D3", CultureInfo.InvariantCulture) + "/BehaviourTree";

    /// <summary>A fresh copy of the behaviour tree of the boss kind, or none when the kind has no tree.</summary>
    public BehaviourTree? BossBehaviour => BossBehaviours.Build(ID);

    /// <summary>How many splits lie between this boss and the one that came from the queue.</summary>
    public int Generation;

    public BossData() { }

    public BossData(BossData other) : base(other)
    {
        PrefabID = other.PrefabID;
        Generation = other.Generation;
    }

    public override string Type => "Boss";

    /// <summary>The boss template by its number alone, "Boss/Boss_03" for template 3: bosses wear no skins.</summary>
    public override string PrefabPath => PathOf(PrefabID);

    public static string PathOf(int prefabId) => "Boss/Boss_" + prefabId.ToString("D2", CultureInfo.InvariantCulture);

    public override EnemyData Clone() => new BossData(this) { ID = ID };
}

/// <summary>A minion called by a boss.</summary>
public class SpawnedEnemyData : EnemyData
{
    public override string Type => "SpawnedEnemy";

    public override string PrefabPath => Type + "/" + Type + "_" + ID.ToString("D2", CultureInfo.InvariantCulture);

    public override EnemyData Clone()
    {
        var copy = new SpawnedEnemyData { ID = ID };
        copy.CopyFrom(this);
        return copy;
    }
}

/// <summary>One cannon of a run: the snack level it stands for, its power and firing rate.</summary>
public class TankData : CharacterData<TankBase>
{
    public bool IsPreview;
    public int Power;
    public int FiringRate;
    public int Hp = 1;
    public SkillType SkillType = SkillType.None;
    public BulletType BulletType = BulletType.Line;
    public string EnemySkinName = "Default";

    public override string Type => "Tank";

    /// <summary>The cannon's damage a second: its power times its bullets a second.</summary>
    public int DPS => Power * FiringRate;

    /// <summary>The cannon's own template: by its skin when it wears one, else by its level, "Tank/Tank_07" for level 7.</summary>
    public override string PrefabPath => PathOf(EquipAvatar ? SkinName : ID.ToString("D2", CultureInfo.InvariantCulture));

    public static string PathOf(string name) => "Tank/Tank_" + name;

    /// <summary>The cannon of a snack level, from the element table.</summary>
    public static TankData FromLevel(int level)
    {
        var row = GameModel.GetElementByCfg(level);
        return new TankData { ID = row.id, IsPreview = false, Power = row.Power, FiringRate = row.FiringRate, Hp = 1 };
    }

    /// <summary>
    /// The cannon of a battle slot: its level and its skill. Equipment props belong to the launch platform's preview
    /// cannon only and take no part in a battle, so a battle cannon carries none.
    /// </summary>
    public static TankData FromSlot(SavedTankData saved)
    {
        var data = FromLevel(saved.TankLevel);
        data.SkillType = saved.TankSkill;
        return data;
    }

    /// <summary>The same cannon without props, for a copy that must not share them.</summary>
    public TankData WithoutProps()
    {
        var copy = (TankData)MemberwiseClone();
        copy.Props = [];
        return copy;
    }
}

public enum BulletType
{
    Line = 0,
    Spread = 1,
    Track = 2,
}

/// <summary>What a weapon fires.</summary>
public class BulletData : ObjectData<BulletBase>
{
    public BulletType BulletType;
    public int Power;
    public int FiringRate;
    public int Level = 1;

    public override string Type => "Bullet";

    public string Name => BulletType.ToString();

    public override string PrefabPath
    {
        get
        {
            // Asked at every shot: built once for the kind and skin it names.
            if (path == null || pathType != BulletType || !ReferenceEquals(pathSkin, SkinName))
            {
                (pathType, pathSkin) = (BulletType, SkinName);
                path = Type + "/" + Type + "_" + Name + "_" + SkinName;
            }
            return path;
        }
    }

    string? path;
    BulletType pathType;
    string? pathSkin;
}