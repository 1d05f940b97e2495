using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>A cannon standing in a battle slot, showing the snack it stands for, turning to the nearest ball and firing.</summary>
public sealed class TankBase : Behaviour
{
    public TankData Data = new();
    public int Index;
    public bool IsMaster;
    public bool IsPickUp;
    public bool IsHidden;
    public readonly TankAttack Attack;
    public readonly TankTracker Tracker;
    public readonly TankBuff Buff;
    public readonly TankSkill Skill;
    public readonly TankHealth Health = new();
    public readonly TankModel Model = new();
    public int Hp = 1;

    RectTransform? view, barrel;
    Image? snack;
    Text? level;

    public TankBase()
    {
        Attack = new TankAttack(this);
        Tracker = new TankTracker(this);
        Buff = new TankBuff(this);
        Skill = new TankSkill(this);
    }

    /// <summary>The barrel's pivot, where bullets leave.</summary>
    public Vector3 Muzzle => Transform.Position + Transform.Up * 0.75f + new Vector3(0, 0.25f, 0);

    public void InitAll(TankData data)
    {
        Data = data;
        Hp = data.Hp;
        IsPickUp = false;
        IsHidden = false;
        Transform.LocalEulerAngles = Vector3.Zero;
        Attack.Init();
        EnsureView();
        if (snack != null)
            snack.Sprite = Ui.SnackIcon(data.ID);
        if (level != null)
            level.Value = "Lv." + data.ID;
        Model.Init();
        Health.Init();
        Buff.Init();
        Skill.Init(data.SkillType);
    }

    void EnsureView()
    {
        if (view != null && view.SceneObject.IsAlive)
        {
            FieldView.Show(view, !IsHidden);
            return;
        }
        view = FieldView.Create("Tank", null, 1.3f, 1.3f);
        var chassis = Part(view, "Art/Battle/cannon_chassis", 0, -0.42f, 1.2f, 0.44f);
        _ = chassis;
        Part(view, "Art/Battle/cannon_wheel", -0.38f, -0.58f, 0.34f, 0.34f);
        Part(view, "Art/Battle/cannon_wheel", 0.38f, -0.58f, 0.34f, 0.34f);
        barrel = Part(view, "Art/Battle/cannon_barrel", 0, -0.1f, 0.38f, 0.86f);
        barrel.Pivot = new Vector2(0.5f, 0.1f);
        Part(view, "Art/Battle/cannon_body", 0, -0.12f, 0.96f, 0.66f);
        snack = Part(view, null, 0, -0.1f, 0.5f, 0.5f).SceneObject.AddComponent<Image>();
        snack.RaycastTarget = false;
        var label = Part(view, null, 0, -0.7f, 1.2f, 0.26f);
        level = FieldView.AddLabel(label, 18, Color.White);
        var shield = Part(view, "Art/Battle/shield", 0, 0.1f, 1.6f, 1.6f).GetComponent<Image>()!;
        Model.Bind(view, barrel, shield);
    }

    static RectTransform Part(RectTransform parent, string? sprite, float x, float y, float w, float h)
    {
        var obj = new SceneObject("Part", true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w * FieldView.PixelsPerUnit, h * FieldView.PixelsPerUnit);
        rt.AnchoredPosition = new Vector2(x * FieldView.PixelsPerUnit, y * FieldView.PixelsPerUnit);
        if (sprite != null)
        {
            var image = obj.AddComponent<Image>();
            image.Sprite = Ui.Sprite(sprite);
            image.RaycastTarget = false;
        }
        return rt;
    }

    public void SetHidden(bool hidden)
    {
        IsHidden = hidden;
        FieldView.Show(view, !hidden && SceneObject.ActiveSelf);
    }

    protected override void OnEnable()
    {
        IsHidden = false;
        EnsureView();
    }

    protected override void OnDisable()
    {
        Attack.AttackEnd();
        FieldView.Show(view, false);
    }

    protected override void OnDestroy()
    {
        if (view != null && view.SceneObject.IsAlive)
            SceneObject.Destroy(view.SceneObject);
    }

    protected override void OnUpdate()
    {
        Tracker.Update();
        Attack.Update();
        Buff.Update();
        Skill.Update();
    }

    protected override void OnLateUpdate()
    {
        if (view == null || IsHidden)
            return;
        var p = Transform.Position;
        view.AnchoredPosition = FieldView.ToUi(p);
        if (barrel != null)
            barrel.LocalEulerAngles = new Vector3(0, 0, Transform.EulerAngles.Z);
    }

    /// <summary>The view of the cannon, for hit tests of the battle slots.</summary>
    public RectTransform? View => view;
}

/// <summary>Picks the ball to shoot at and turns the cannon toward it.</summary>
public sealed class TankTracker(TankBase tank)
{
    /// <summary>The ball every cannon aims at when the player focused one.</summary>
    public static EnemyBase? TargetEnemy;

    public EnemyBase? CurFaceTo;
    public bool IsTracking;

    public void Update()
    {
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming } || tank.IsPickUp || tank.IsHidden)
            return;
        FindEnemy(true);
    }

    public EnemyBase? SearchEnemy(bool isLock)
    {
        if (isLock && TargetEnemy != null && TargetEnemy.IsActiveAndEnabled)
            return TargetEnemy;
        if (DunevoltScene.Ins is not { } scene)
            return null;
        EnemyBase? best = null;
        float bestDistance = float.MaxValue;
        var p = tank.Transform.Position;
        foreach (var ball in scene.EnemyList)
        {
            if (!ball.Move.IsInGameView)
                continue;
            var b = ball.Transform.Position;
            float d = (b.X - p.X) * (b.X - p.X) + (b.Y - p.Y) * (b.Y - p.Y);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = ball;
            }
        }
        return best;
    }

    public void FindEnemy(bool isLock)
    {
        var ball = SearchEnemy(isLock);
        if (ball == null)
        {
            tank.Attack.AttackEnd();
            return;
        }
        if (!ball.Health.IsAlive)
            TargetEnemy = null;
        CurFaceTo = ball;
        FaceTo(ball.Transform.Position);
        tank.Attack.AttackStart();
    }

    /// <summary>Turns the cannon so that its up direction points at the target.</summary>
    public void FaceTo(Vector3 target)
    {
        var d = new Vector2(target.X - tank.Transform.Position.X, target.Y - tank.Transform.Position.Y);
        if (d.LengthSquared() < 1e-8f)
            return;
        float angle = MathF.Atan2(-d.X, d.Y) * Mathx.Rad2Deg;
        tank.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }
}

/// <summary>The cannon's main weapon and its attack switch.</summary>
public sealed class TankAttack(TankBase tank)
{
    public readonly WeaponBase MainWeapon = new(tank);

    /// <summary>The two homing guns beside the barrel that skills and props arm for a while.</summary>
    public readonly WeaponBase[] SubWeapons = [new(tank) { MuzzleOffset = new Vector3(-0.45f, -0.35f, 0) }, new(tank) { MuzzleOffset = new Vector3(0.45f, -0.35f, 0) }];
    public bool IsAttacking;
    public float SkillUpRate;
    public bool SubWeaponEnabled;

    public void Init()
    {
        var data = new BulletData
        {
            BulletType = tank.Data.BulletType,
            FiringRate = tank.Data.FiringRate,
            Power = tank.Data.Power,
            Level = 1,
        };
        AttackEnd();
        MainWeapon.SetBullet(data);
        MainWeapon.SetEnable(true, true);
        SkillUpRate = 0;
        SetSubWeapon(false, 0);
        foreach (var sub in SubWeapons)
        {
            sub.BulletData = null;
            sub.EndTime = -1;
        }
    }

    public void Update()
    {
        MainWeapon.Update();
        foreach (var sub in SubWeapons)
            sub.Update();
    }

    public void SetSubBullet(BulletData data)
    {
        foreach (var sub in SubWeapons)
            sub.SetBullet(data);
    }

    /// <summary>Enables the first <paramref name="count"/> sub-weapons and disables the others.</summary>
    public void SetSubWeapon(bool enable, int count)
    {
        SubWeaponEnabled = enable;
        for (int i = 0; i < SubWeapons.Length; i++)
            SubWeapons[i].SetEnable(enable && i < count, false);
    }

    public void AttackStart()
    {
        if (tank.IsPickUp || tank.Hp <= 0 || IsAttacking)
            return;
        IsAttacking = true;
        MainWeapon.ShootStart();
        tank.Tracker.IsTracking = true;
    }

    public void AttackEnd()
    {
        if (!IsAttacking)
            return;
        IsAttacking = false;
        MainWeapon.ShootEnd();
        tank.Tracker.IsTracking = false;
    }

    /// <summary>The hidden cannon fires one row at a tapped point.</summary>
    public void AttackAtPos(Vector3 position)
    {
        tank.Transform.Position = new Vector3(position.X, tank.Transform.Position.Y, 0);
        tank.Tracker.FaceTo(position);
        MainWeapon.CreateBulletRow();
    }

    public float GetSkillDamage(float damageRate) => MainWeapon.Power * damageRate * (SkillUpRate + 1);
}