using System.Globalization;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>The builders of everything the battle spawns, by resource path: balls, bosses, the cannon, bullets and coins.</summary>
public static class BattleTemplates
{
    static readonly string[] Paths =
    [
        "Enemy/Enemy_00_Default", "Enemy/Enemy_01_Default", "Enemy/Enemy_02_Default", "Enemy/Enemy_03_Default", "Enemy/Enemy_04_Default",
        "Tank/Tank_Default", "Bullet/Bullet_Line_Default", "Bullet/Bullet_Spread_Default", "Bullet/Bullet_Track_Default", ItemGold.Path, ItemMine.Path,
    ];

    [RunBeforeFirstScene]
    public static void Register()
    {
        foreach (var path in Paths)
            Register(path);
        foreach (var info in BossSetting.Ins.BossList)
            Register("Boss/Boss_" + info.BossID.ToString("D2", CultureInfo.InvariantCulture) + "_Default");
    }

    static void Register(string path)
    {
        if (!Resources.IsRegistered(path))
            Resources.Register(path, () =>
            {
                var template = Build(path);
                template.SetActive(false);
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
            "Enemy" => Ball(int.Parse(name.Split('_')[1], CultureInfo.InvariantCulture)),
            "Boss" => Boss(int.Parse(name.Split('_')[1], CultureInfo.InvariantCulture)),
            "Tank" => new SceneObject(name) { Layer = LayerSetting.Tank }.AddComponent<TankBase>().SceneObject,
            "Bullet" => Bullet(name.Split('_')[1]),
            "Item" when path == ItemMine.Path => ItemMine.Create(),
            "Item" => new SceneObject(name) { Layer = LayerSetting.Item }.AddComponent<ItemGold>().SceneObject,
            _ => throw new ArgumentException("No battle template at " + path),
        };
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
        var boss = obj.AddComponent<EnemyBase>();
        boss.Type = EnemyType.Boss;
        boss.Radius = 0.55f * info.BossSize;
        boss.Art = "Art/Battle/boss_" + info.Art;
        boss.BaseColor = Color.White;
        Body(boss);
        return obj;
    }

    static void Body(EnemyBase ball)
    {
        var body = ball.SceneObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var collider = ball.SceneObject.AddComponent<CircleCollider2D>();
        collider.Radius = ball.Radius;
        ball.Rigidbody = body;
        ball.Collider = collider;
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
        var trigger = obj.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.08f;
        bullet.Collider = trigger;
        return obj;
    }
}