using System.Numerics;

using Orvo.Pool;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>
/// The battle field: walls, ceiling and ground, the five battle slots, the area balls appear in, and
/// the pool everything on the field comes from. It places the cannons of a run and feeds balls from
/// the run's queue onto the field at a paced rate.
/// </summary>
public sealed class DunevoltScene : Behaviour
{
    public const int SlotCount = 5;

    /// <summary>Top edge of the ground line, in world units.</summary>
    public const float DeadLineTop = -2.3f;

    /// <summary>World height of the cannons' wheels row.</summary>
    public const float TankRow = -3.15f;

    public static DunevoltScene? Ins { get; private set; }

    /// <summary>The upper edge of the dead line's collider, or where the field puts it before there is a field.</summary>
    public static float GroundTop => Ins?.DeadLine?.GetComponent<Collider2D>() is { } ground ? ground.Bounds.Max.Y : DeadLineTop;

    public static int TankZIndex = -99;
    public static int EnemyZIndex = -1;

    /// <summary>
    /// The battle's camera: it draws nothing (the battle window draws the field), it measures the screen. It is widened
    /// like the window's canvas, so that the field's full width shows on any screen.
    /// </summary>
    public Camera GameCamera = null!;
    public Transform GameTrans = null!;
    public Transform BorderLeft = null!, BorderRight = null!, BorderTop = null!, BorderDown = null!;
    public Transform DeadLine = null!;
    public Transform HiddenTankPos = null!;

    /// <summary>Where minions of a wave come in: the top middle, the two top corners and the two sides.</summary>
    public Transform BossSpwanPos = null!, TopLeftSpawnPos = null!, TopRightSpawnPos = null!, LeftSideSpawnPos = null!, RightSideSpawnPos = null!;
    public readonly List<TankSlot> TankSlotList = [];

    /// <summary>The centre of the square, two units across, in which the first level's balls appear: x from -1 to 1, y from 2 to 4.</summary>
    static readonly Vector2 FirstLevelSpawnCentre = new(0, 3f);

    /// <summary>Bounds of the area in which ordinary balls appear.</summary>
    public Rect EnemySpawnArea = new(-2.6f, 5.3f, 5.2f, 1.0f);

    /// <summary>The pool "Dunevolt" everything on the field comes from.</summary>
    public Pool Pool = null!;

    /// <summary>The field's effects board, which holds the pool "Fx".</summary>
    public FxBoard Effects = null!;
    public readonly List<EnemyBase> EnemyList = [];
    readonly List<SceneObject> live = [];
    public int BossCount;
    public int EnemySpawnCount;
    public float EnmeySpawnTiemr;
    public float HalfHeight;

    /// <summary>Builds the field under a new scene object; the battle window does this once.</summary>
    public static DunevoltScene Create()
    {
        var root = new SceneObject("DunevoltScene");
        return root.AddComponent<DunevoltScene>();
    }

    protected override void OnCreate()
    {
        Ins = this;
        LayerSetting.Apply();
        var game = new SceneObject("GameTrans");
        game.Transform.SetParent(Transform, false);
        GameTrans = game.Transform;
        Pool = PoolManager.Ins![BattlePools.Dunevolt];
        var effects = new SceneObject("FxBoard");
        effects.Transform.SetParent(Transform, false);
        Effects = effects.AddComponent<FxBoard>();

        var lens = new SceneObject("GameCamera");
        lens.Transform.SetParent(Transform, false);
        GameCamera = lens.AddComponent<Camera>();
        GameCamera.OrthographicSize = FieldView.HalfHeight;
        GameCamera.Enabled = false;
        var fitter = lens.AddComponent<CameraSizeFitter>();
        fitter.size = FieldView.HalfHeight;
        fitter.Fit();
        ScreenSpace.SetCamera(GameCamera);

        // The walls, ceiling and ground stand just outside the screen's edges.
        float left = ScreenSpace.WorldSpaceLeftX, right = ScreenSpace.WorldSpaceRightX, top = ScreenSpace.WorldSpaceTopY, bottom = ScreenSpace.WorldSpaceBottomY;
        BorderLeft = Wall("BorderLeft", new Vector2(left - 0.5f, 0), new Vector2(1, 40), LayerSetting.Wall);
        BorderRight = Wall("BorderRight", new Vector2(right + 0.5f, 0), new Vector2(1, 40), LayerSetting.Wall);
        BorderTop = Wall("BorderTop", new Vector2(0, top + 2.5f), new Vector2(20, 1), LayerSetting.Top);
        BorderDown = Wall("BorderDown", new Vector2(0, bottom - 2.5f), new Vector2(20, 1), LayerSetting.Ground);
        // The ground spans the screen from wall to wall; the touch board stands on its upper-left corner.
        DeadLine = Wall("DeadLine", new Vector2((left + right) / 2, DeadLineTop - 0.5f), new Vector2(right - left, 1), LayerSetting.Ground);
        HalfHeight = (top + DeadLineTop) * 0.5f;

        BossSpwanPos = Point("BossSpwanPos", new Vector2(0, top - 0.9f));
        TopLeftSpawnPos = Point("TopLeftSpawnPos", new Vector2(left + 0.7f, top - 0.7f));
        TopRightSpawnPos = Point("TopRightSpawnPos", new Vector2(right - 0.7f, top - 0.7f));
        LeftSideSpawnPos = Point("LeftSideSpawnPos", new Vector2(left + 0.5f, 1.5f));
        RightSideSpawnPos = Point("RightSideSpawnPos", new Vector2(right - 0.5f, 1.5f));

        var hidden = new SceneObject("HiddenTankPos");
        hidden.Transform.SetParent(Transform, false);
        hidden.Transform.Position = new Vector3(0, TankRow, 0);
        HiddenTankPos = hidden.Transform;
        for (int i = 0; i < SlotCount; i++)
        {
            var obj = new SceneObject("TankSlot" + i);
            obj.Transform.SetParent(Transform, false);
            obj.Transform.Position = new Vector3(SlotX(i), TankRow, 0);
            var slot = obj.AddComponent<TankSlot>();
            slot.SlotIndex = i;
            slot.TankSlotTrans = obj.Transform;
            TankSlotList.Add(slot);
        }
    }

    /// <summary>The point the main board's table stands at under the cannons; the battle window lays it out.</summary>
    public Transform? MergeTableFixPos;

    /// <summary>
    /// The field is made once and shown for every battle; each showing is where the battle screen starts, so the
    /// main board's table is told then where to stand.
    /// </summary>
    protected override void OnEnable()
    {
        if (MergeTableFixPos != null && MergeTableFixPos.IsAlive)
            EventManager.Instance.Dispatch("FixMergeTable", MergeTableFixPos);
    }

    /// <summary>Fills the pool before the first battle, so battles find their objects made.</summary>
    public void PreLoad()
    {
        for (int k = 1; k <= 4; k++)
            Pool.PreLoad("Enemy/Enemy_0" + k + "_Default", 5);
        Pool.PreLoad("Enemy/Enemy_00_Default", 12);
        Pool.PreLoad("Bullet/Bullet_Line_Default", 80);
        Pool.PreLoad("Bullet/Bullet_Spread_Default", 5);
        Pool.PreLoad("Bullet/Bullet_Track_Default", 10);
        Pool.PreLoad(ItemGold.Path, 50);
        // Enough minions for the largest waves two bosses send at once: rings of six, fans and orbits of four.
        int[] minions = [8, 6, 8, 12];
        for (int i = 0; i < BattleTemplates.MinionPaths.Length; i++)
            Pool.PreLoad(BattleTemplates.MinionPaths[i], minions[i]);
        var fx = FxSetting.Ins;
        Effects.PreLoad(fx.BulletHit, 20);
        Effects.PreLoad(fx.EnemyContactGround, 5);
        Effects.PreLoad(fx.TankRevive, 1);
        foreach (var burst in fx.EnemyDespawn)
            Effects.PreLoad(burst, 5);
        // The skills' effects, so that a cast makes no instance: one each, or one for every cannon or mine it lands on.
        foreach (var once in (ReadOnlySpan<string>)[fx.VFXBomb, fx.VFXElectrostaticField, fx.VFXFreeze, fx.VFXSlowDown, fx.VFXPushBack, fx.VFXToxicSmog, fx.VFXParticleCannon])
            Effects.PreLoad(once, 1);
        Effects.PreLoad(fx.VFXResetColdDown, SlotCount - 1);
        Effects.PreLoad(fx.VFXPowerUp, SlotCount);
        Effects.PreLoad(fx.VFXCanUseSkill, SlotCount);
        Effects.PreLoad(fx.VFXSpawnMine, 4);
        Effects.PreLoad(fx.VFXDespawnMine, 4);
    }

    Transform Point(string name, Vector2 at)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(Transform, false);
        point.Transform.Position = new Vector3(at, 0);
        return point.Transform;
    }

    public static float SlotX(int index) => -2.88f + index * 1.44f;

    Transform Wall(string name, Vector2 centre, Vector2 size, int layer)
    {
        var wall = new SceneObject(name) { Layer = layer };
        wall.Transform.SetParent(Transform, false);
        wall.Transform.Position = new Vector3(centre, 0);
        var body = wall.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0.6f, Friction = 0 };
        return wall.Transform;
    }

    protected override void OnDisable()
    {
        Pool.DespawnAll(false);
        EnemyList.Clear();
        BossCount = 0;
        // The saved slots stay as they are: only the field's own view of them is emptied.
        foreach (var slot in TankSlotList)
            slot.CurTank = null;
    }

    protected override void OnDestroy()
    {
        if (Ins == this)
            Ins = null;
    }

    /// <summary>Places the cannons of a run; slot keys outside the slot list are skipped.</summary>
    public void Init(LevelData level, Dictionary<int, TankData> tankDict)
    {
        TankZIndex = -99;
        EnemyZIndex = -1;
        EnemyList.Clear();
        BossCount = 0;
        EnemySpawnCount = 0;
        var mode = GameModeBase.Ins;
        if (mode != null)
            mode.TankDict = [];
        foreach (var (key, data) in tankDict)
        {
            if (key < 0 || key >= TankSlotList.Count)
                continue;
            var slot = TankSlotList[key];
            var tank = SpawnTank(data, GameTrans, true);
            tank.Index = key;
            tank.Transform.Position = slot.TankSlotTrans.Position with { Z = tank.Transform.Position.Z };
            mode?.TankDict.Add(key, tank);
            slot.CurTank = tank;
            slot.UpdateLevel();
            tank.Skill.SetSkillByType(data.SkillType);
            EventManager.Instance.Dispatch(GameEvent.UpdateTankUI, slot);
        }
        UpdateHiddenTank();
    }

    /// <summary>
    /// The hidden cannon copies the strongest cannon of the run, or the highest snack of the main board when that is
    /// higher; with neither, it stays as it is.
    /// </summary>
    public void UpdateHiddenTank()
    {
        TankData? best = null;
        if (GameModeBase.Ins is { } mode)
            foreach (var tank in mode.TankDict.Values)
                if (best == null || tank.Data.ID > best.ID)
                    best = tank.Data;
        int top = GameController.Ins.GetHightestLvElement()?.Level ?? 0;
        if (best == null || best.ID < top)
        {
            if (top == 0)
                return;
            best = TankData.FromLevel(top);
        }
        SetHiddenTank(best);
    }

    public void SetHiddenTank(TankData? data)
    {
        var mode = GameModeBase.Ins;
        if (mode?.HiddenTank != null)
            DespawnTank(mode.HiddenTank);
        if (mode == null)
            return;
        mode.HiddenTank = null;
        if (data == null)
            return;
        // The hidden cannon only answers taps; the props stay with the cannons on the field.
        var tank = SpawnTank(data.WithoutProps(), HiddenTankPos, true);
        tank.Index = -1;
        tank.Transform.Position = HiddenTankPos.Position with { Z = tank.Transform.Position.Z };
        tank.Drag.CanDrag = false;
        tank.SetHidden(true);
        tank.IsPickUp = true;
        mode.HiddenTank = tank;
    }

    public TankBase SpawnTank(TankData data, Transform parent, bool isMaster)
    {
        var tank = Pool.Spawn<TankBase>(data.PrefabPath, parent);
        tank.Transform.Position = parent.Position;
        tank.Transform.ResetLocalScale();
        tank.InitAll(data);
        tank.IsMaster = isMaster;
        tank.Model.SetZIndex(TankZIndex);
        TankZIndex = TankZIndex + 1 >= -1 ? -99 : TankZIndex + 1;
        return tank;
    }

    public void DespawnTank(TankBase? tank)
    {
        if (tank == null)
            return;
        tank.Attack.AttackEnd();
        Pool.TryDespawn(tank.SceneObject);
    }

    /// <summary>Seconds of real time to the next look at whether a ball has come down past half of the field.</summary>
    float overHalfTimer;

    /// <summary>Once a second, after the focus lesson, tells the battle screens whether any ball is below half of the field.</summary>
    void CheckEnemyOverHalf()
    {
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming } || !ModelManager.Instance.GetModel<GuideModel>().finished.Contains(nameof(GuideStep.FocusGuide)))
            return;
        bool below = false;
        foreach (var ball in EnemyList)
            below |= ball.Transform.Position.Y < HalfHeight;
        EventManager.Instance.Dispatch(below ? "EnemyOverHalf" : "NoEnemyOverHalf");
    }

    /// <summary>The first empty slot takes a cannon of the element level; nothing when every slot is taken.</summary>
    public void SpawnTankByLevel(int level) => GetEmptySlot()?.SpawnTankByLevel(level);

    protected override void OnUpdate()
    {
        overHalfTimer -= GameTime.UnscaledDeltaTime;
        if (overHalfTimer <= 0)
        {
            overHalfTimer = 1;
            CheckEnemyOverHalf();
        }
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming } mode)
            return;
        var general = GeneralSetting.Ins;
        EnmeySpawnTiemr += GameTime.DeltaTime;
        if (EnemySpawnCount < 4 && EnmeySpawnTiemr < 1f)
            return;
        if (EnemyList.Count >= general.EnmeyExistNumLimited)
            return;
        if (EnmeySpawnTiemr > general.SpwanEnemyIntervalTime && SpawnEnemy() is { } ball)
            GameModeBase.OnEnemySpawn(EnemySpawnCount, ball);
        _ = mode;
    }

    /// <summary>Spawns the next entry of the run's queue.</summary>
    public EnemyBase? SpawnEnemy()
    {
        var mode = GameModeBase.Ins;
        var queue = mode?.Status.EnemyDataList;
        if (mode == null || queue == null || queue.Count == 0)
            return null;
        var data = queue[0];
        queue.RemoveAt(0);
        if (data is BossData boss)
            return SpawnBoss(boss);
        EnmeySpawnTiemr = 0;
        EnemyBase ball;
        if (mode.LevelData.LevelIndex == 1)
            ball = SpawnEnemy(data, new Vector3(RandUtil.RandVector2(-1, 1) + FirstLevelSpawnCentre, 0));
        else
            ball = SpawnEnemy(data);
        if (mode.Mode == GameMode.Level && queue.Count == 0)
            mode.Wait(() => GameModeBase.OnLastEnemySpawn(EnemySpawnCount, ball), () => !ball.IsActiveAndEnabled || ball.Move.IsInGameView);
        return ball;
    }

    public EnemyBase SpawnEnemy(EnemyData data) => SpawnEnemy(data, RandomSpawnPoint());

    public Vector3 RandomSpawnPoint() =>
        RandUtil.RandVector3InArea(new Vector3(EnemySpawnArea.Min, 0), new Vector3(EnemySpawnArea.Max, 0));

    public EnemyBase SpawnEnemy(EnemyData data, Vector3 position)
    {
        var ball = Pool.Spawn<EnemyBase>(data.PrefabPath, GameTrans);
        ball.Transform.Position = position;
        ball.InitAll(data);
        if (GameModeBase.Ins is { } mode)
            mode.Status.EnemyHealthCount += data.Hp;
        Register(ball);
        return ball;
    }

    /// <summary>A boss of the queue: where its settings place it (fractions of the screen's width and of the height above the dead line), else a random point of the spawn area.</summary>
    public EnemyBase SpawnBoss(BossData data)
    {
        var at = BossSetting.Ins.BossDict.TryGetValue(data.PrefabID, out var info) ? info.SpawnPos : Vector2.Zero;
        if (at == Vector2.Zero)
            return SpawnBoss(data, RandomSpawnPoint());
        float top = ScreenSpace.WorldSpaceTopY;
        return SpawnBoss(data, ScreenSpace.WorldSpaceLeftTop + new Vector3(ScreenSpace.WorldSpaceWidth * at.X, (GroundTop - top) * at.Y, 10));
    }

    public EnemyBase SpawnBoss(BossData data, Vector3 position)
    {
        var boss = Pool.Spawn<EnemyBase>(data.PrefabPath, GameTrans);
        boss.Transform.Position = position;
        boss.InitAll(data);
        BossCount++;
        if (GameModeBase.Ins is { } mode)
            mode.Status.BossHealthCount += boss.Health.HpMax;
        Register(boss);
        return boss;
    }

    void Register(EnemyBase ball)
    {
        ball.Transform.SetPositionZ(EnemyZIndex);
        ball.Transform.LocalScale = Vector3.Zero;
        EnemyZIndex = EnemyZIndex - 1 < -98 ? -1 : EnemyZIndex - 1;
        EnemySpawnCount++;
        EnemyList.Add(ball);
    }

    /// <summary>
    /// Shakes the field's camera, the window's field rectangle that every view of the field stands on: it
    /// is put back at rest first, then shaken by the arguments' position power for the duration.
    /// </summary>
    /// <summary>
    /// Puts the field's view back at its centre, unturned, and shakes it with the arguments (given in world units) for the
    /// duration. The battle itself shakes the field only when a ball lands, through <see cref="ShakeField"/>.
    /// </summary>
    public void CameraShake(Orvo.UI.Tween.TweenShakeArgs shakeArgs, float duration)
    {
        if (FieldView.Root is not { } camera || !camera.IsAlive)
            return;
        if (camera.GetComponent<Orvo.UI.Tween.TweenShake>() is { } running)
            SceneObject.DestroyNow(running);
        camera.LocalPosition = new Vector3(0, 0, camera.LocalPosition.Z);
        camera.LocalEulerAngles = Vector3.Zero;
        Orvo.UI.Tween.Tween.Shake(camera, InViewUnits(shakeArgs), duration);
    }

    /// <summary>The field's view shakes through the tween library with the arguments of the settings; a shake under way plays out first.</summary>
    public static void ShakeField(Orvo.UI.Tween.TweenShakeArgs shakeArgs, float duration)
    {
        if (FieldView.Root is not { } view || !view.IsAlive || duration <= 0 || view.GetComponent<Orvo.UI.Tween.TweenShake>() != null)
            return;
        Orvo.UI.Tween.Tween.Shake(view, InViewUnits(shakeArgs), duration);
    }

    /// <summary>The settings give the shake in world units; the field's view moves in its canvas's pixels.</summary>
    static Orvo.UI.Tween.TweenShakeArgs InViewUnits(Orvo.UI.Tween.TweenShakeArgs args) =>
        args with { PowerPos = args.PowerPos * FieldView.PixelsPerUnit };

    public void RemoveEnemy(EnemyBase ball) => EnemyList.Remove(ball);

    /// <summary>Returns every boss minion on the field to the pool.</summary>
    public void DespawnAllBossSpawnEnemy()
    {
        for (int i = EnemyList.Count - 1; i >= 0; i--)
        {
            if (EnemyList[i].Type != EnemyType.Spawned)
                continue;
            Pool.TryDespawn(EnemyList[i].SceneObject);
            EnemyList.RemoveAt(i);
        }
    }

    public void DespawnAllEnemy()
    {
        for (int i = EnemyList.Count - 1; i >= 0; i--)
            Pool.TryDespawn(EnemyList[i].SceneObject);
        EnemyList.Clear();
        BossCount = 0;
    }

    /// <summary>Returns every object of the field to the pool: balls, bullets, coins and effects.</summary>
    public void DespawnAllFieldObjects()
    {
        DespawnAllEnemy();
        Pool.GetLive(live);
        for (int i = live.Count - 1; i >= 0; i--)
            if (live[i].GetComponent<TankBase>() == null)
                Pool.TryDespawn(live[i]);
        live.Clear();
    }

    public void SpawnGold(Vector3 position)
    {
        var gold = Pool.Spawn<ItemGold>(ItemGold.Path, GameTrans);
        gold.Transform.Position = position;
        gold.Launch();
        if (GameModeBase.Ins is { } mode)
            mode.Status.DropGold++;
    }

    /// <summary>Every cannon's skill can be cast at once.</summary>
    public void ClearAllSkillColdDown()
    {
        foreach (var slot in TankSlotList)
            slot.CurTank?.Skill.CurSkill?.ClearColdDown();
    }

    public TankSlot? GetEmptySlot() => TankSlotList.Find(s => s.CurTank == null);

    public TankSlot? GetSlotByTank(TankBase? tank) => tank == null ? null : TankSlotList.Find(s => s.CurTank == tank);

    public Transform? GetSlotTrans(int index) => index >= 0 && index < TankSlotList.Count ? TankSlotList[index].TankSlotTrans : null;
}