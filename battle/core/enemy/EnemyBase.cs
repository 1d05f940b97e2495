using System.Globalization;
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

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
/// A numbered ball: falls under gravity, bounces off the walls and the other balls, shows its hit
/// points and, when they run out, splits into two smaller balls or bursts into pieces and drops a coin.
/// Bosses are balls too, with their own movement and split.
/// </summary>
public class EnemyBase : Behaviour, IContactHandler2D
{
    public EnemyType Type;
    public EnemyData Data = new();
    public BossInfo? BossInfo;
    public readonly EnemyHealth Health;
    public readonly EnemyMove Move;
    public readonly EnemyBuff Buff;
    public readonly EnemyModel Model = new();

    /// <summary>The rigid body and the solid collider of the ball.</summary>
    public Rigidbody2D Rigidbody = null!;
    public CircleCollider2D Collider = null!;

    /// <summary>The radius of the ball at scale 1, in world units.</summary>
    public float Radius = 0.4f;
    public string Art = "Art/Battle/ball_1";
    public Color BaseColor = Color.White;

    RectTransform? view;

    /// <summary>The ball's view on the battle window, once made.</summary>
    public RectTransform? View => view;
    Image? image;
    Text? number;
    int shownHp = -1;
    float grow;
    float bossScale = 1;

    // Boss movement: a patrol that stops now and then.
    float patrolDir = 1, patrolTimer, stayTimer;

    public EnemyBase()
    {
        Health = new EnemyHealth(this);
        Move = new EnemyMove(this);
        Buff = new EnemyBuff(this);
    }

    public bool IsBoss => BossInfo != null;

    public static GameModeBase? Game => GameModeBase.Ins;

    public static GameStatus? Status => GameModeBase.Ins?.Status;

    public EnemyPhysicData PhysicData
    {
        get
        {
            var list = PhysicSetting.Ins.PhysicDatas;
            return list[Math.Clamp(Data.Level, 0, list.Count - 1)];
        }
    }

    /// <summary>Initialises a freshly spawned ball from its record.</summary>
    public virtual void InitAll(EnemyData data)
    {
        Data = data;
        BossInfo = Type == EnemyType.Boss && BossSetting.Ins.BossDict.TryGetValue(data is BossData bd ? bd.PrefabID : data.ID, out var info) ? info : null;
        var physic = PhysicData;
        Rigidbody.GravityScale = physic.GravityScale;
        Rigidbody.Velocity = Vector2.Zero;
        Rigidbody.AngularVelocity = 0;
        Rigidbody.Constraints = RigidbodyConstraints2D.FreezeRotation;
        Collider.IsTrigger = false;
        Collider.SharedMaterial = new PhysicsMaterial2D { Bounciness = physic.Bounciness, Friction = 0.1f };
        bossScale = 1;
        if (BossInfo != null)
        {
            bossScale = data is BossData { Generation: > 0 } b ? MathF.Pow(BossInfo.SplitSize, b.Generation) : 1;
            Radius = 0.55f * BossInfo.BossSize * bossScale;
            Collider.Radius = Radius;
            patrolDir = RandUtil.RandBool(0.5) ? 1 : -1;
            patrolTimer = RandUtil.RandFloat(BossInfo.HorizontalStayDelayMin, BossInfo.HorizontalStayDelayMax + 0.001f);
            stayTimer = 0;
        }
        Health.Init();
        Move.Init();
        Buff.Init();
        Model.ResetEnemyColor();
        shownHp = -1;
        EnsureView();
        if (view != null)
            view.SizeDelta = new Vector2(Radius * 2 * FieldView.PixelsPerUnit, Radius * 2 * FieldView.PixelsPerUnit);
        if (number != null)
            number.FontSize = (int)Math.Clamp(Radius * 80, 18, 72);
        if (image != null)
            image.Color = BaseColor;
    }

    protected override void OnEnable()
    {
        grow = 0;
        Transform.LocalScale = Vector3.Zero;
        EnsureView();
    }

    protected override void OnDisable() => FieldView.Show(view, false);

    protected override void OnDestroy()
    {
        if (view != null && view.SceneObject.IsAlive)
            SceneObject.Destroy(view.SceneObject);
    }

    void EnsureView()
    {
        if (view != null && view.SceneObject.IsAlive)
        {
            FieldView.Show(view, true);
            return;
        }
        view = FieldView.Create(SceneObject.Name, Art, Radius * 2, Radius * 2);
        image = view.GetComponent<Image>();
        number = FieldView.AddLabel(view, (int)Math.Clamp(Radius * 80, 18, 72), Color.White);
    }

    protected override void OnFixedStep()
    {
        Move.FixedStep();
        if (BossInfo != null && Game is { GamePhase: GamePhase.Gaming } && !Move.IsStill)
            BossPatrol(GameTime.FixedDeltaTime);
    }

    void BossPatrol(float dt)
    {
        var info = BossInfo!;
        if (info.HorizontalSpeed <= 0)
            return;
        var v = Rigidbody.Velocity;
        if (stayTimer > 0)
        {
            stayTimer -= dt;
            Rigidbody.Velocity = new Vector2(v.X * 0.8f, v.Y);
            return;
        }
        patrolTimer -= dt;
        if (patrolTimer <= 0)
        {
            stayTimer = RandUtil.RandFloat(info.HorizontalStayTimeMin, info.HorizontalStayTimeMax + 0.001f);
            patrolTimer = RandUtil.RandFloat(info.HorizontalStayDelayMin, info.HorizontalStayDelayMax + 0.001f);
            patrolDir = -patrolDir;
        }
        float x = Transform.Position.X;
        if (x > FieldView.HalfWidth - Radius - 0.05f)
            patrolDir = -1;
        else if (x < -FieldView.HalfWidth + Radius + 0.05f)
            patrolDir = 1;
        Rigidbody.Velocity = new Vector2(patrolDir * info.HorizontalSpeed, v.Y);
    }

    protected override void OnUpdate() => Buff.Update();

    protected override void OnLateUpdate()
    {
        if (grow < 1)
        {
            grow = Math.Min(1, grow + GameTime.DeltaTime / 0.5f);
            Transform.LocalScale = new Vector3(grow, grow, 1);
        }
        if (view == null)
            return;
        FieldView.Sync(view, Transform);
        if (shownHp != Health.Hp && number != null)
        {
            shownHp = Health.Hp;
            number.Value = Health.Hp < 1000 ? Health.Hp.ToString(CultureInfo.InvariantCulture) : Extend.NumberToString((double)Health.Hp, false);
        }
        if (image != null && BossInfo == null)
            image.Color = Color.Lerp(image.Color, Model.Tint ?? EnemyModel.TargetColor(Health.Hp, Status), Math.Min(1, 5 * GameTime.DeltaTime));
        else if (image != null)
            image.Color = Model.Tint ?? Color.White;
    }

    void IContactHandler2D.OnCollisionEnter2D(Collision2D collision) => Move.OnCollisionEnter2D(collision);
}

/// <summary>Hit points and death of a ball.</summary>
public sealed class EnemyHealth(EnemyBase owner)
{
    public int HpMax;
    public int Hp;
    public int Level;
    public int SplitTimes;
    bool dead;

    public bool IsAlive => Hp > 0;

    public void Init()
    {
        Hp = HpMax = Math.Max(1, owner.Data.Hp);
        Level = owner.Data.Level;
        SplitTimes = owner.Data.SplitTimes;
        dead = false;
    }

    public void Hit(float power) => Hit((int)MathF.Ceiling(power));

    /// <summary>Takes damage; a ball dies once, so a hit on a dead ball is ignored.</summary>
    public void Hit(int power)
    {
        if (dead || !owner.SceneObject.ActiveSelf)
            return;
        int damage = Math.Min(power, Hp);
        if (EnemyBase.Status is { } status)
        {
            status.WaveDamageCount += damage;
            if (owner.Type != EnemyType.Spawned)
                status.DamageCount += damage;
        }
        Hp -= damage;
        if (owner.Type == EnemyType.Normal)
            owner.Move.ReduceVelocityOfFall();
        if (Hp > 0)
            return;
        Hp = 0;
        dead = true;
        if (owner.IsBoss)
        {
            if (SplitTimes > 0)
                BossSplit();
        }
        else if (SplitTimes > 0)
            Split();
        else if (SplitTimes == 0)
            SpawnParticle();
        Despawn();
    }

    /// <summary>Two children one level smaller share the starting hit points.</summary>
    public void Split()
    {
        if (DunevoltScene.Ins is not { } scene)
            return;
        int childHp = HpMax >= 2 ? HpMax / 2 : 1;
        var pos = owner.Transform.Position;
        for (int i = 0; i < 2; i++)
        {
            var data = new EnemyData
            {
                SkinName = owner.Data.SkinName,
                Hp = childHp,
                Level = Level - 1,
                ID = Level - 1,
                SplitTimes = SplitTimes - 1,
                ParticleNum = owner.Data.ParticleNum,
                Speed = owner.Data.Speed,
            };
            var child = scene.SpawnEnemy(data);
            if (child == null)
                continue;
            child.Collider.IsTrigger = false;
            child.Transform.LocalScale = Vector3.Zero;
            child.Transform.Position = new Vector3(pos.X + RandUtil.RandFloat(-0.01f, 0.01f), pos.Y + RandUtil.RandFloat(0, 0.01f), pos.Z);
            float force = owner.PhysicData.SplitForce;
            child.Rigidbody.Velocity = new Vector2(i == 0 ? -force : force, force * 0.5f);
        }
    }

    /// <summary>A boss splits into its split count of smaller bosses.</summary>
    void BossSplit()
    {
        if (DunevoltScene.Ins is not { } scene || owner.BossInfo is not { } info || owner.Data is not BossData data)
            return;
        var pos = owner.Transform.Position;
        for (int i = 0; i < info.SplitNum; i++)
        {
            var childData = new BossData(data)
            {
                ID = data.ID,
                Hp = (int)MathF.Ceiling(HpMax * info.HealthAttenuation),
                SplitTimes = SplitTimes - 1,
                Level = Math.Max(1, Level - 1),
                Generation = data.Generation + 1,
            };
            var child = scene.SpawnBoss(childData, new Vector3(pos.X + (i - (info.SplitNum - 1) * 0.5f) * 0.3f, pos.Y + 0.05f, pos.Z));
            float side = i - (info.SplitNum - 1) * 0.5f;
            child.Rigidbody.Velocity = new Vector2(side * 2f, 1.5f);
        }
        EventManager.Instance.Dispatch("BossSplit");
    }

    /// <summary>Bursts into one-hit pieces that still have to be shot.</summary>
    public void SpawnParticle()
    {
        if (DunevoltScene.Ins is not { } scene)
            return;
        var pos = owner.Transform.Position;
        for (int i = 0; i < owner.Data.ParticleNum; i++)
        {
            var data = owner.Data.Clone();
            data.ID = 0;
            data.Level = 0;
            data.Hp = 1;
            data.SplitTimes = -1;
            var piece = scene.SpawnEnemy(data);
            if (piece == null)
                continue;
            piece.Collider.IsTrigger = false;
            piece.Transform.Position = new Vector3(pos.X + RandUtil.RandFloat(-0.01f, 0.01f), pos.Y + RandUtil.RandFloat(-0.01f, 0.01f), pos.Z);
            piece.Rigidbody.Velocity = new Vector2(RandUtil.RandFloat(-2f, 2f), RandUtil.RandFloat(0.5f, 2f));
        }
    }

    /// <summary>Leaves the field with its burst effect, a death sound and one coin.</summary>
    public void Despawn()
    {
        dead = true;
        var scene = DunevoltScene.Ins;
        var pos = owner.Transform.Position;
        scene?.RemoveEnemy(owner);
        if (owner.IsBoss && scene != null)
            scene.BossCount = Math.Max(0, scene.BossCount - 1);
        scene?.Pool.Despawn(owner.SceneObject);
        EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
        if (scene != null)
        {
            FxBoard.SpawnBurst(pos, owner.IsBoss ? Color.FromHex(owner.BossInfo!.Tint) : owner.BaseColor, Math.Max(1, Level) + (owner.IsBoss ? 3 : 0));
            AudioManager.PlayClip(RandUtil.RandBool(0.5) ? AudioManager.Clip.敌人死亡 : AudioManager.Clip.敌人死亡2);
            scene.SpawnGold(pos);
        }
    }
}

/// <summary>Fall cap, wall bounces, ground contact and the hit brake of a ball.</summary>
public sealed class EnemyMove(EnemyBase owner)
{
    public bool IsInGameView;
    public float Speed;
    public bool IsStill;

    /// <summary>The ball's own fall-speed cap, before any buff.</summary>
    public float BaseSpeed;

    public void Init()
    {
        IsInGameView = false;
        BaseSpeed = owner.Data.Speed;
        Speed = BaseSpeed;
        IsStill = false;
    }

    public void FixedStep()
    {
        var body = owner.Rigidbody;
        var v = body.Velocity;
        if (v.Y < -Speed)
            body.Velocity = new Vector2(v.X, -Speed);
        if (!IsInGameView && owner.Transform.Position.Y < FieldView.HalfHeight + Speed)
            IsInGameView = true;
        bool playing = GameModeBase.Ins is { GamePhase: GamePhase.Gaming };
        var wanted = playing ? RigidbodyConstraints2D.FreezeRotation : RigidbodyConstraints2D.FreezeAll;
        if (body.Constraints != wanted)
            body.Constraints = wanted;
    }

    public void OnCollisionEnter2D(Collision2D col)
    {
        int layer = col.SceneObject.Layer;
        if (layer == LayerSetting.Ground)
        {
            if (GameModeBase.Ins is { } game)
                game.TouchGroundTimes++;
        }
        else if (layer == LayerSetting.Wall)
        {
            var v = owner.Rigidbody.Velocity;
            float speed = Math.Max(MathF.Abs(v.X), owner.PhysicData.ContactWallForce);
            owner.Rigidbody.Velocity = new Vector2(owner.Transform.Position.X > col.Transform.Position.X ? speed : -speed, v.Y);
        }
    }

    /// <summary>Each hit slows a falling ball by its speed and lifts it at most at a tenth of it.</summary>
    public void ReduceVelocityOfFall()
    {
        var v = owner.Rigidbody.Velocity;
        if (v.Y >= 0)
            return;
        float s = owner.Data.Speed;
        owner.Rigidbody.Velocity = new Vector2(v.X, Math.Min(v.Y + s, 0.1f * s));
    }
}