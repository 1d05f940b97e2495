using System.Numerics;

using Orvo.UI.Tween;
using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// Turns a firing rate (bullets a second) into a plan of at most 15 rows a second, and fires one row
/// of bullets whenever the row interval has passed while the battle is running.
/// </summary>
public sealed class WeaponBase : Behaviour
{
    /// <summary>The cannon; its attack sets it on each of its weapons.</summary>
    public TankBase Tank = null!;

    /// <summary>The bullet template's component of what the weapon fires; its muzzle flash shows for each row.</summary>
    public BulletBase? BulletPrefab;

    public bool Enable;
    public bool IsMainWeapon;
    public BulletData? BulletData;
    public int Power;
    public int FiringRate;
    public bool IsShooting;
    public int BulletColumNum, LastRowBulletNum, FirstBulletNum, FirstRowNum, SecondBulletNum, SecondRowNum;
    public readonly List<int> BulletCreateNumList = [];
    public int BulletCreateRowIndex;
    public float BulletCreateIntervialTime;
    public float Timer;

    /// <summary>Battle-clock time at which a timed burst of shooting ends; none for the main weapon.</summary>
    public float EndShootTime = -1;

    /// <summary>Where this weapon's bullets leave, from the cannon's muzzle.</summary>
    public Vector3 MuzzleOffset;

    /// <summary>The recoil tween on the weapon's art, made once for it and replayed for every row.</summary>
    public TweenPosition? AnimaTweenPos;

    /// <summary>Where the weapon's art rests between kicks, in its parent's space.</summary>
    public Vector3 WeaponInitLocalPos;

    SceneObject? _fxMuzzleIns;

    /// <summary>The cannon's muzzle child, found once for the weapon.</summary>
    public Transform? Muzzle => Tank.MuzzleTransform;


    /// <summary>Arms the weapon and works out its row plan.</summary>
    public void SetBullet(BulletData data)
    {
        BulletData = data;
        BulletPrefab = data.Prefab;
        Power = data.Power;
        int f = data.FiringRate;
        FiringRate = f;
        int q = (int)MathF.Floor(f / 15f);
        int r = f - 15 * q;
        BulletColumNum = (int)MathF.Ceiling(f / 15f);
        LastRowBulletNum = r;
        FirstBulletNum = q;
        FirstRowNum = 15 - r;
        SecondBulletNum = (int)MathF.Ceiling(f / 15f);
        SecondRowNum = r;
        BulletCreateNumList.Clear();
        if (FirstBulletNum > 0)
            for (int i = 0; i < FirstRowNum; i++)
                BulletCreateNumList.Add(FirstBulletNum);
        if (SecondBulletNum > 0)
            for (int i = 0; i < SecondRowNum; i++)
                BulletCreateNumList.Add(SecondBulletNum);
        BulletCreateRowIndex = 0;
        BulletCreateIntervialTime = 1f / BulletCreateNumList.Count;
    }

    public void SetEnable(bool enable, bool isMainWeapon)
    {
        Enable = enable;
        if (!enable)
            IsShooting = false;
        else
            Timer = 0;
        IsMainWeapon = isMainWeapon;
    }

    public void ShootStart()
    {
        if (Enable && BulletData != null)
            IsShooting = true;
    }

    public void ShootEnd() => IsShooting = false;

    /// <summary>Shoots until the battle clock has run the given seconds on, when armed.</summary>
    public void ShootForSeconds(float seconds)
    {
        if (!Enable || BulletData == null)
            return;
        IsShooting = true;
        EndShootTime = (GameModeBase.Ins?.PhaseTimer ?? 0) + seconds;
    }

    public void Update()
    {
        if (!Enable || !IsShooting || Tank.IsPickUp || BulletData == null || GameModeBase.Ins is not { GamePhase: GamePhase.Gaming } mode)
            return;
        Timer += GameTime.DeltaTime;
        // A timed weapon switches itself off once its time is up; a row due this frame still leaves.
        if (!IsMainWeapon && EndShootTime >= 0 && mode.PhaseTimer > EndShootTime)
        {
            SetEnable(false, false);
            EndShootTime = -1;
        }
        if (BulletCreateIntervialTime < Timer)
        {
            // The remainder is dropped: at most one row a frame.
            Timer = 0;
            CreateBulletRow();
            if (IsMainWeapon)
                ShootRecoilForce();
        }
    }

    /// <summary>
    /// Gives the weapon the art it kicks: its recoil tween and its resting place. Binding the same art
    /// again ends a kick in progress and puts the art back at rest.
    /// </summary>
    public void SetArt(Transform art)
    {
        if (AnimaTweenPos != null && AnimaTweenPos.IsAlive && AnimaTweenPos.SceneObject == art.SceneObject)
        {
            AnimaTweenPos.Stop();
            art.LocalPosition = WeaponInitLocalPos;
            return;
        }
        AnimaTweenPos = art.SceneObject.GetOrAddComponent<TweenPosition>();
        WeaponInitLocalPos = art.LocalPosition;
    }

    /// <summary>The art kicks along the cannon's up direction by the recoil force and comes back to rest within one row.</summary>
    public void ShootRecoilForce()
    {
        if (AnimaTweenPos == null || !AnimaTweenPos.IsAlive)
            return;
        var setting = AnimaSetting.Ins;
        var kick = Tank.Transform.Up * (setting.TankRecoilForce * FieldView.PixelsPerUnit);
        Tween.Position(AnimaTweenPos, AnimaTweenPos.Transform, WeaponInitLocalPos, WeaponInitLocalPos + new Vector3(kick.X, kick.Y, 0),
            BulletCreateIntervialTime, false, setting.TankRecoilForceCurve);
    }

    public void CreateBulletRow()
    {
        if (BulletCreateNumList.Count == 0 || BulletData == null)
            return;
        int n = BulletCreateNumList[BulletCreateRowIndex];
        Flash(BulletPrefab?.FxMuzzle);
        for (int column = 0; column < n; column++)
        {
            var bullet = CreateBullet(BulletData);
            bullet.SetIndex(BulletCreateRowIndex, column, n);
        }
        AudioManager.PlayClip(AudioManager.Clip.射击);
        BulletCreateRowIndex = (BulletCreateRowIndex + 1) % BulletCreateNumList.Count;
    }

    /// <summary>The previous flash goes back and the bullet's flash shows at the muzzle; a hidden cannon shows none.</summary>
    void Flash(string? template)
    {
        if (_fxMuzzleIns != null && _fxMuzzleIns.ActiveSelf)
            FxBoard.Return(_fxMuzzleIns);
        _fxMuzzleIns = null;
        if (!Tank.IsHidden)
            _fxMuzzleIns = FxBoard.SpawnFx(template, Tank.Transform, Tank.Muzzle + MuzzleOffset, 0, 10);
    }

    public BulletBase CreateBullet(BulletData data)
    {
        var scene = DunevoltScene.Ins!;
        var bullet = scene.Pool.Spawn<BulletBase>(data.PrefabPath, scene.GameTrans);
        bullet.Power = Power;
        bullet.Tank = Tank;
        bullet.Weapon = this;
        bullet.Init(data);
        return bullet;
    }

    /// <summary>Turns the weapon so that its up direction points at the target, while it is switched on; the battle aims the whole cannon instead.</summary>
    public void AimAt(Transform target)
    {
        if (Enable && Enabled)
            TankTracker.FaceTowards(Transform, target.Position);
    }

    /// <summary>The barrel's direction in the plane.</summary>
    public Vector2 Axis
    {
        get
        {
            var up = Tank.Transform.Up;
            return Vector2.Normalize(new Vector2(up.X, up.Y));
        }
    }
}