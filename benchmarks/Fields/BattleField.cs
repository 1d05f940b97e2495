using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;
using SnackShop.Testing;

namespace SnackShop.Benchmarks;

/// <summary>
/// A running battle held steady for measuring: balls with hit points enough to last, a set number of bullets kept in
/// flight across the field (each one that hits a ball or leaves the field is replaced from the bottom edge), and five
/// cannons firing. <see cref="Check"/> fails when the field has drained.
/// </summary>
public sealed class BattleField : IDisposable
{
    /// <summary>Bullets kept in flight cross the field at this speed (units a second): slow enough to stay a while.</summary>
    public const float KeptSpeed = 4f;

    public HeadlessHost Host { get; }

    public DunevoltScene Scene { get; }

    public int Balls { get; }

    public int Bullets { get; }

    public BulletKeeper Keeper { get; }

    public IReadOnlyList<TankBase> Cannons => cannons;

    readonly List<TankBase> cannons = [];

    /// <param name="balls">Balls in the field.</param>
    /// <param name="bullets">Bullets kept in flight besides the cannons' own.</param>
    /// <param name="fireRate">Bullets a second each of the five cannons fires; 0 leaves them silent.</param>
    /// <param name="skills">The skill each cannon carries, if any.</param>
    public BattleField(int balls, int bullets, int fireRate = 15, Dunevolt.Game.SkillType[]? skills = null)
    {
        Balls = balls;
        Bullets = bullets;
        (Host, Scene, var mode) = FieldWorld.Start(new HeadlessOptions { LoadArt = false }, static () =>
        {
            var canvas = new SceneObject("Canvas", rectTransform: true);
            canvas.AddComponent<Canvas>();
            return canvas.Transform;
        });
        int columns = balls <= 30 ? 6 : 10;
        int rows = (balls + columns - 1) / columns;
        for (int i = 0; i < balls; i++)
        {
            int level = balls <= 30 ? 1 + i % 4 : 1;
            float x = -3 + (i % columns) * (6f / (columns - 1));
            float y = 0.5f + (i / columns) * ((balls <= 30 ? 5f : 5.5f) / Math.Max(1, rows - 1));
            var ball = Scene.SpawnEnemy(new EnemyData { ID = level, Level = level, Hp = 10_000_000, SplitTimes = level - 1, Speed = 1 }, new Vector3(x, y, 0));
            ball.Rigidbody.GravityScale = 0;
        }
        for (int i = 0; i < 5; i++)
        {
            var data = new TankData { ID = 12, Power = 1, FiringRate = Math.Max(1, fireRate), SkillType = skills?[i] ?? SkillType.None };
            var tank = Scene.SpawnTank(data, Scene.GameTrans, true);
            tank.Index = i;
            tank.Transform.Position = Scene.TankSlotList[i].Transform.Position;
            mode.TankDict[i] = tank;
            if (fireRate == 0)
                tank.Attack.MainWeapon.SetEnable(false, true);
            cannons.Add(tank);
        }
        // The keeper fires through a cannon of its own that stays silent and out of sight.
        var keeperTank = Scene.SpawnTank(new TankData { ID = 12, Power = 1, FiringRate = 1 }, Scene.GameTrans, false);
        keeperTank.Transform.Position = new Vector3(0, -FieldView.HalfHeight - 2, 0);
        keeperTank.Attack.MainWeapon.SetEnable(false, true);
        Keeper = Scene.SceneObject.AddComponent<BulletKeeper>();
        Keeper.Weapon = keeperTank.Attack.MainWeapon;
        Keeper.Target = bullets;
    }

    /// <summary>Runs the field a while, then fails unless it still holds what it names: every kept bullet in flight and moving, balls being hit, cannons firing.</summary>
    public void Settle(int frames = 240)
    {
        Host.StepFrames(frames);
        Check();
    }

    public void Check()
    {
        int spawnsBefore = Keeper.Spawns;
        long hpBefore = BallHp();
        var probe = Keeper.InFlight > 0 ? Keeper.At(0) : null;
        var probeAt = probe?.Transform.Position ?? default;
        Host.StepFrames(30);
        if (Keeper.InFlight != Bullets)
            throw new InvalidOperationException($"{Keeper.InFlight} kept bullets in flight, not {Bullets}");
        int balls = Scene.EnemyList.Count(e => e.IsActiveAndEnabled && e.Health.IsAlive);
        if (balls < Balls)
            throw new InvalidOperationException($"{balls} balls in the field, not {Balls}");
        if (Bullets > 0 && (probe == null || probe.Transform.Position == probeAt) && Keeper.Spawns == spawnsBefore)
            throw new InvalidOperationException("the kept bullets do not move (phase " + GameModeBase.Ins?.GamePhase + ")");
        if (Balls > 0 && BallHp() >= hpBefore)
            throw new InvalidOperationException("no ball was hit");
        if (cannons.Count > 0 && cannons[0].Attack.MainWeapon.Enable && cannons.Sum(c => c.Attack.MainWeapon.BulletCreateRowIndex) == 0 && !cannons.Any(c => c.Attack.MainWeapon.IsShooting))
            throw new InvalidOperationException("the cannons do not fire");
    }

    /// <summary>
    /// Runs the field until its pools, meshes and lists have grown to what it needs, then fails if more than one in a
    /// hundred of <paramref name="frames"/> further frames allocates anything: a steady firing battle makes nothing.
    /// </summary>
    public void CheckAllocatesNothing(int frames = 600)
    {
        Host.StepFrames(3000);
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Host.StepFrame();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocating++;
        }
        if (allocating * 100 > frames)
            throw new InvalidOperationException($"{allocating} of {frames} frames of the steady battle allocated");
        Check();
    }

    long BallHp()
    {
        long sum = 0;
        foreach (var e in Scene.EnemyList)
            sum += e.Health.Hp;
        return sum;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Keeps a number of bullets in flight: each frame, those that hit or left are replaced at the bottom edge, flying up.</summary>
    public sealed class BulletKeeper : Behaviour
    {
        public WeaponBase? Weapon;
        public int Target;
        public int Spawns;
        readonly List<BulletBase> flying = [];
        readonly Random random = new(7);
        readonly BulletData data = new() { BulletType = BulletType.Line, Power = 1, FiringRate = 1 };

        public int InFlight => flying.Count;

        public BulletBase At(int i) => flying[i];

        protected override void OnUpdate()
        {
            if (Weapon == null)
                return;
            for (int i = flying.Count - 1; i >= 0; i--)
            {
                var b = flying[i];
                // Gone back to the pool, or handed out again to a cannon since.
                if (b.SceneObject.ActiveSelf && b.Weapon == Weapon && b.Timer < 1000 && b.Data == data)
                    continue;
                flying[i] = flying[^1];
                flying.RemoveAt(flying.Count - 1);
            }
            while (flying.Count < Target)
            {
                var b = Weapon.CreateBullet(data);
                b.AutoDespawn = false;
                b.Transform.Position = new Vector3(-3.5f + random.NextSingle() * 7f, -FieldView.HalfHeight + random.NextSingle() * 1.5f, 0);
                b.Transform.LocalEulerAngles = Vector3.Zero;
                b.Movement.Velocity = new Vector2(0, KeptSpeed);
                flying.Add(b);
                Spawns++;
            }
        }
    }
}