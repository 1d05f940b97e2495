using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>The builders of everything the battle spawns, by resource path: balls, bosses, minions, the cannon, bullets and coins.</summary>
public static class BattleTemplates
{
    static readonly string[] Paths =
    [
        "Enemy/Enemy_00_Default", "Enemy/Enemy_01_Default", "Enemy/Enemy_02_Default", "Enemy/Enemy_03_Default", "Enemy/Enemy_04_Default",
        "Bullet/Bullet_Line_Default", "Bullet/Bullet_Spread_Default", "Bullet/Bullet_Track_Default", ItemGold.Path, ItemMine.Path,
    ];

    /// <summary>The minion templates, by number.</summary>
    public static readonly string[] MinionPaths = [MinionPath(1), MinionPath(2), MinionPath(3), MinionPath(4)];

    static string MinionPath(int id) => new SpawnedEnemyData { ID = id }.PrefabPath;

    [RunBeforeFirstScene]
    public static void Register()
    {
        foreach (var path in Paths)
            Register(path);
        foreach (var path in MinionPaths)
            Register(path);
        foreach (var info in BossSetting.Ins.BossList)
            Register(BossPath(info.BossID));
        // A cannon of every snack level, and of level 0 for a record that names none.
        for (int level = 0; level <= GameModel.ElementLevelCount; level++)
            Register(new TankData { ID = level }.PrefabPath);
    }

    public static string BossPath(int id) => BossData.PathOf(id);

    static void Register(string path)
    {
        Resources.RegisterDefault(path, () =>
        {
            // Nothing in the template scene runs, so the template stays active and its copies come out active.
            var template = Build(path);
            template.SetActive(true);
            return template;
        });
    }

    /// <summary>A new live instance of the template at the path.</summary>
    public static SceneObject Build(string path)
    {
        var parts = path.Split('/');
        var name = parts[^1];
        return parts[0] switch
        {
            "Enemy" => Ball(Number(name)),
            "Boss" => Boss(Number(name)),
            "SpawnedEnemy" => Minion(Number(name)),
            "Tank" => Tank(name),
            "Bullet" => Bullet(name.Split('_')[1]),
            "Item" when path == ItemMine.Path => ItemMine.Create(),
            "Item" => new SceneObject(name) { Layer = LayerSetting.Item }.AddComponent<ItemGold>().SceneObject,
            _ => throw new ArgumentException("No battle template at " + path),
        };
    }

    static int Number(string name) => int.Parse(name.Split('_')[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// A cannon: its named parts (the barrel with its muzzle, the two guns beside it, body, chassis, wheels and the
    /// shield), each weapon and moving part with a collider for the wiring to find, where the battle window draws them.
    /// </summary>
    static SceneObject Tank(string name)
    {
        var obj = new SceneObject(name) { Layer = LayerSetting.Tank };
        obj.SetActive(false);
        TankPart(obj, "Renderer", Vector2.Zero, Vector2.Zero);
        var main = TankPart(obj, "MainWeapon", new Vector2(0, -0.1f), new Vector2(0.38f, 0.86f));
        var muzzle = new SceneObject(TankBase.MuzzleName);
        muzzle.Transform.SetParent(main.Transform, false);
        muzzle.Transform.LocalPosition = new Vector3(0, TankBase.BarrelReach + 0.1f, 0);
        TankPart(obj, "SubWeapon_1", new Vector2(-0.45f, 0.1f), new Vector2(0.26f, 0.5f));
        TankPart(obj, "SubWeapon_2", new Vector2(0.45f, 0.1f), new Vector2(0.26f, 0.5f));
        TankPart(obj, "Body", new Vector2(0, -0.12f), new Vector2(0.96f, 0.66f));
        TankPart(obj, "Chassis", new Vector2(0, -0.42f), Vector2.Zero);
        TankPart(obj, "LeftWheel", new Vector2(-0.38f, -0.58f), new Vector2(0.34f, 0.34f));
        TankPart(obj, "RightWheel", new Vector2(0.38f, -0.58f), new Vector2(0.34f, 0.34f));
        TankPart(obj, "Shield", new Vector2(0, 0.1f), Vector2.Zero).AddComponent<CircleCollider2D>().Radius = 0.8f;
        var tank = obj.AddComponent<TankBase>();
        tank.AutoCache();
        tank.GetComponent<TankModel>()!.Weapon = main.Transform;
        return obj;
    }

    /// <summary>A named part of a cannon at its place, with a box collider of the size when it has one.</summary>
    static SceneObject TankPart(SceneObject tank, string name, Vector2 at, Vector2 box)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(tank.Transform, false);
        part.Transform.LocalPosition = new Vector3(at, 0);
        if (box != Vector2.Zero)
            part.AddComponent<BoxCollider2D>().Size = box;
        return part;
    }

    static SceneObject Ball(int level)
    {
        var settings = EnemySetting.Ins;
        var obj = new SceneObject("Enemy_" + level.ToString("D2", CultureInfo.InvariantCulture)) { Layer = LayerSetting.Enemy };
        obj.SetActive(false);
        var ball = obj.AddComponent<EnemyBase>();
        ball.Type = EnemyType.Normal;
        if (level == 0)
        {
            ball.Radius = settings.PieceRadius;
            ball.BaseColor = Color.FromHex(settings.PieceColor);
            ball.Art = "Art/Battle/ball_1";
        }
        else
        {
            var size = settings.EnemyDic[level];
            ball.Radius = size.Radius;
            ball.BaseColor = Color.FromHex(size.Color);
            ball.Art = "Art/Battle/ball_" + Math.Clamp(level + 1, 1, 5).ToString(CultureInfo.InvariantCulture);
        }
        Body(ball);
        return obj;
    }

    static SceneObject Boss(int id)
    {
        var info = BossSetting.Ins.BossDict[id];
        var obj = new SceneObject("Boss_" + id.ToString("D2", CultureInfo.InvariantCulture)) { Layer = LayerSetting.Boss };
        obj.SetActive(false);
        // The boss kinds of its components are added first, so that registration finds them for the ball kinds.
        var boss = obj.AddComponent<BossBase>();
        obj.AddComponent<BossModel>();
        obj.AddComponent<BossHealth>();
        obj.AddComponent<BossMove>();
        obj.AddComponent<EnemyBehaviour>().BehaviourTree = BossBehaviours.Build(id);
        boss.Type = EnemyType.Boss;
        boss.Radius = 0.55f * info.BossSize;
        boss.Art = "Art/Battle/boss_" + info.Art;
        boss.BaseColor = Color.White;
        Body(boss);
        return obj;
    }

    /// <summary>The four minions: a beetle flying straight, a bat on a swaying course, an ember for orbits and a tumbleweed for rings.</summary>
    static SceneObject Minion(int id)
    {
        var obj = new SceneObject("SpawnedEnemy_" + id.ToString("D2", CultureInfo.InvariantCulture)) { Layer = LayerSetting.SpawnedEnemy };
        obj.SetActive(false);
        var minion = obj.AddComponent<EnemyBase>();
        var move = obj.AddComponent<EnemyComplexMove>();
        minion.Type = EnemyType.Spawned;
        minion.Radius = 0.26f;
        switch (id)
        {
            case 1:
                minion.Art = "Art/Battle/minion_beetle";
                move.Direction = new Vector2(0.35f, -1);
                break;
            case 2:
                minion.Art = "Art/Battle/minion_bat";
                move.CurveTime = 6;
                // Sways left and right while it sinks.
                move.HorizontalCurve = new AnimationCurve(new Keyframe(0, 1.2f), new Keyframe(0.25f, -1.2f), new Keyframe(0.5f, 1.2f), new Keyframe(0.75f, -1.2f), new Keyframe(1, 1.2f))
                {
                    PostWrapMode = WrapMode.Loop,
                };
                move.VerticleCurve = new AnimationCurve(new Keyframe(0, -0.5f), new Keyframe(1, -0.5f));
                break;
            case 3:
                minion.Art = "Art/Battle/minion_ember";
                minion.Radius = 0.22f;
                break;
            default:
                minion.Art = "Art/Battle/minion_tumble";
                minion.Radius = 0.22f;
                // The ring's centre crosses the field from the upper left to the middle right, in screen fractions.
                move.CurveTime = 14;
                move.HorizontalCurve = new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.5f, 0.7f), new Keyframe(1, 0.5f));
                move.VerticleCurve = new AnimationCurve(new Keyframe(0, 0.18f), new Keyframe(0.5f, 0.32f), new Keyframe(1, 0.5f));
                break;
        }
        Body(minion);
        return obj;
    }

    static void Body(EnemyBase ball)
    {
        var body = ball.SceneObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var collider = ball.SceneObject.AddComponent<CircleCollider2D>();
        collider.Radius = ball.Radius;
        ball.AutoCache();
    }

    static SceneObject Bullet(string kind)
    {
        var obj = new SceneObject("Bullet_" + kind) { Layer = LayerSetting.Bullet };
        obj.SetActive(false);
        BulletBase bullet = kind switch
        {
            "Spread" => obj.AddComponent<BulletSpread>(),
            "Track" => obj.AddComponent<BulletTrack>(),
            _ => obj.AddComponent<BulletLine>(),
        };
        bullet.Art = kind switch { "Spread" => "Art/Battle/bullet_line", "Track" => "Art/Battle/bullet_missile", _ => "Art/Battle/bullet_pellet" };
        bullet.FxHit = FxSetting.Ins.BulletHit;
        bullet.FxMuzzle = FxTemplates.MuzzleFlash;
        obj.AddComponent<CircleCollider2D>().Radius = 0.08f;
        bullet.AutoSetting();
        if (kind == "Track")
        {
            bullet.Movement.RotationVelocity = 6;
            bullet.Movement.TrankDelayTime = 0.12f;
        }
        return obj;
    }
}