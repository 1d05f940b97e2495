using Orvo.Physical;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Tells plain balls, boss minions and bosses apart.</summary>
public enum EnemyType
{
    Normal = 0,
    Spawned = 1,
    Boss = 10,
}

/// <summary>
/// A numbered ball, a boss or a boss minion: one pooled object whose components (model, health,
/// attack, control, move, props, buffs, effects and behaviour tree) are registered once and
/// initialised in that order from the record of each spawn.
/// </summary>
public class EnemyBase : CharacterBase<EnemyBase>
{
    public EnemyType Type;
    public EnemyData Data = new();
    public BossInfo? BossInfo;

    /// <summary>The rigid body and the solid collider of the ball, set on the template.</summary>
    public Rigidbody2D Rigidbody = null!;
    public CircleCollider2D Collider = null!;

    /// <summary>The radius of the ball at scale 1, in world units, its picture and its colour; set on the template.</summary>
    public float Radius = 0.4f;
    public string Art = "Art/Battle/ball_1";
    public Color BaseColor = Color.White;

    public EnemyModel Model { get; private set; } = null!;
    public EnemyHealth Health { get; private set; } = null!;
    public EnemyAttack Attack { get; private set; } = null!;
    public EnemyControl Control { get; private set; } = null!;
    public EnemyMove Move { get; private set; } = null!;
    public EnemyProp Prop { get; private set; } = null!;
    public EnemyBuff Buff { get; private set; } = null!;
    public EnemyEffect Effect { get; private set; } = null!;
    public EnemyBehaviour Behaviour { get; private set; } = null!;

    readonly object[] initArgs = new object[1];

    static int spawnCounter;

    /// <summary>
    /// Which spawn of the pooled object this is: a new number at every initialisation, so a holder of the
    /// ball can tell that the object it keeps has come back as another ball.
    /// </summary>
    public int SpawnNumber { get; private set; }

    public bool IsBoss => BossInfo != null;

    /// <summary>The ball's view on the battle window, once made.</summary>
    public SnackShop.Engine.RectTransform? View => Model?.Renderer;

    public static GameModeBase? Game => GameModeBase.Ins;

    public static GameStatus? Status => GameModeBase.Ins?.Status;

    public static Orvo.Pool.Pool? Pool => DunevoltScene.Ins?.Pool;

    public virtual EnemyPhysicData PhysicData
    {
        get
        {
            var list = PhysicSetting.Ins.PhysicDatas;
            return list[Math.Clamp(Data.Level, 0, list.Count - 1)];
        }
    }

    protected override void RegisterAllCompoments()
    {
        Model = RegisterCompoment<EnemyModel>();
        Health = RegisterCompoment<EnemyHealth>();
        Attack = RegisterCompoment<EnemyAttack>();
        Control = RegisterCompoment<EnemyControl>();
        Move = RegisterCompoment<EnemyMove>();
        Prop = RegisterCompoment<EnemyProp>();
        Buff = RegisterCompoment<EnemyBuff>();
        Effect = RegisterCompoment<EnemyEffect>();
        Behaviour = RegisterCompoment<EnemyBehaviour>();
    }

    /// <summary>Initialises a freshly spawned ball from its record.</summary>
    public void InitAll(EnemyData data)
    {
        initArgs[0] = data;
        InitAll(initArgs);
    }

    public override void InitAll(object[] args)
    {
        Data = args.Length > 0 && args[0] is EnemyData data ? data : new EnemyData();
        SpawnNumber = ++spawnCounter;
        BossInfo = Type == EnemyType.Boss && BossSetting.Ins.BossDict.TryGetValue(Data is BossData bd ? bd.PrefabID : Data.ID, out var info) ? info : null;
        base.InitAll(args);
    }

    public override void Init(object[] args) { }

    /// <summary>
    /// Prepares a template: finds or adds its components (a subclass already on the object answers for
    /// its kind), takes the body and the collider from the object or its children and makes the collider
    /// solid; a plain ball and all its parts go on the ball layer.
    /// </summary>
    public void AutoCache()
    {
        Find<EnemyModel>();
        Find<EnemyHealth>();
        Find<EnemyMove>();
        Find<EnemyBuff>();
        Find<EnemyEffect>();
        Find<EnemyBehaviour>();
        Rigidbody = SceneObject.GetComponentInChildren<Rigidbody2D>(true) ?? throw new InvalidOperationException(Name + " has no body");
        Collider = SceneObject.GetComponentInChildren<CircleCollider2D>(true) ?? throw new InvalidOperationException(Name + " has no collider");
        Collider.IsTrigger = false;
        GetComponent<EnemyModel>()!.ColliderListener = Collider.SceneObject.GetOrAddComponent<ColliderListener2D>();
        if (Type == EnemyType.Normal)
            SceneObject.SetLayerRecursion(LayerSetting.Mask(LayerSetting.Enemy));
    }

    /// <summary>The component registered under the type; one not registered yet is registered now and joins later initialisations.</summary>
    public TCom GetCom<TCom>() where TCom : CharacterBase<EnemyBase>, new() =>
        CompomentDic.TryGetValue(typeof(TCom), out var found) && found is TCom typed && CompomentList.Contains(found) ? typed : RegisterCompoment<TCom>();
}