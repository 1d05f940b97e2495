using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>Cannon recoil, the blinking of an invincible cannon and the field's shakes at a boss's death and at an explosion.</summary>
public sealed class AnimaSetting : SettingBase<AnimaSetting>
{
    /// <summary>A ball's size when hit, over <see cref="EnemyHitedTime"/>; nothing in the game plays it.</summary>
    public AnimationCurve EnemyHitedScale = AnimationCurve.Linear(0, 1, 1, 1);
    public float EnemyHitedTime;
    /// <summary>How far the barrel kicks along the cannon's up direction, in world units; negative kicks it back.</summary>
    public float TankRecoilForce = -0.08f;

    /// <summary>The kick over one row's time, as a share of the force: at once to the full kick, then back to rest.</summary>
    public AnimationCurve TankRecoilForceCurve = AnimationCurve.Linear(0, 1, 1, 0);
    /// <summary>The opacity of an invincible cannon over one twinkle: bright, faint at the middle, bright again.</summary>
    public AnimationCurve BuffInvincibleTwinkleCurve = new(new Keyframe(0, 1), new Keyframe(0.5f, 0.35f), new Keyframe(1, 1));
    public float BuffInvincibleTwinkleTime;
}

/// <summary>The boss definitions; every <see cref="LevelLoop"/>-th level is a boss level.</summary>
public sealed class BossSetting : SettingBase<BossSetting>
{
    public int LevelLoop = 6;
    public List<BossInfo> BossList = [];
    public Dictionary<int, BossInfo> BossDict = [];

    public override void Init()
    {
        BossDict = [];
        foreach (var info in BossList)
            BossDict.Add(info.BossID, info);
    }
}

/// <summary>One boss: how many come, how big, how it moves, splits and calls its minions.</summary>
public sealed class BossInfo
{
    public int BossID;
    public int BossNum = 1;
    public float BossSize = 1;
    public bool IsFlip;
    public float FlipTime;
    public Vector2 SpawnPos;
    public Vector2 SplitDis;
    public bool IsChangeColor;
    public float HealthRate = 1;
    public int SplitTimes;
    public int SplitNum;
    public float SplitSize = 1;
    public float HealthAttenuation = 0.5f;
    public float VerticleSpeed = 1;
    public float HorizontalSpeed;
    public float HorizontalStayDelayMin;
    public float HorizontalStayDelayMax;
    public float HorizontalStayTimeMin;
    public float HorizontalStayTimeMax;
    public float SpawnDelayMin;
    public float SpawnDelayMax;

    /// <summary>The minion waves the boss may send.</summary>
    public List<SpawnEnemyInfo> SpawnEnemies = [];
    public string Art = "";
    public string Tint = "#ffffff";
}

/// <summary>The boss groups in the order in which boss levels use them.</summary>
public sealed class LevelSetting : SettingBase<LevelSetting>
{
    public List<LevelBossInfo> BossList = [];
}

public sealed class LevelBossInfo
{
    public List<int> BossId = [];
}

/// <summary>The ball sizes, keyed by <see cref="EnemyLevelSetting.EnemyID"/>.</summary>
public sealed class EnemySetting : SettingBase<EnemySetting>
{
    public List<EnemyLevelSetting> EnemyList = [];

    /// <summary>Radius and colour of the level-0 burst pieces.</summary>
    public float PieceRadius = 0.26f;
    public string PieceColor = "#4ad9e4";

    public Dictionary<int, EnemyLevelSetting> EnemyDic { get; private set; } = [];

    public override void Init()
    {
        EnemyDic = [];
        foreach (var e in EnemyList)
            EnemyDic.Add(e.EnemyID, e);
    }
}

public sealed class EnemyLevelSetting
{
    public int EnemyID;
    public int Level;
    public int Health;
    public int SplitTimes;
    public int SplitNum;
    public float HealthAttenuation;
    public int ParticleNum;
    public float Speed;
    /// <summary>Radius of the ball in world units and its colour.</summary>
    public float Radius = 0.4f;
    public string Color = "#ffffff";
}

/// <summary>Physics of the balls, one entry per ball level from level 0.</summary>
public sealed class PhysicSetting : SettingBase<PhysicSetting>
{
    public List<EnemyPhysicData> PhysicDatas = [];
}

public sealed class EnemyPhysicData
{
    public float GravityScale = 1;
    public float ContactWallForce;
    public float ContactGroundVelocityY;
    public float RotateVelocityMin;
    public float RotateVelocityMax;
    public Vector2 ContactShieldVelocity;

    /// <summary>The field's shake when a ball of the level lands on the ground, and how long it lasts.</summary>
    public Orvo.UI.Tween.TweenShakeArgs ContactGroundShakeArgs = new(Vector3.Zero, Vector3.Zero, 3);
    public float ContactGroundShakeTime;
    public float SpanPosOffsetX;
    public float SpwanInitForce;
    public Vector2 SpwanVelocity;
    public float SpwanMoveSpeed;
    public float SplitForce;
    public float Bounciness = 0.8f;
}

/// <summary>Pacing of the field and the endless waves.</summary>
public sealed class GeneralSetting : SettingBase<GeneralSetting>
{
    public float GroundHeight;
    public int EndlessWaveEnmeyNmuber;
    public List<float> EndlessWaveRewardProgress = [];
    public List<int> EndlessWaveRewardValue = [];
    public float SpwanEnemyIntervalTime = 1;
    public int EnmeyExistNumLimited = 3;
    public float UntouchedTimeScale = 0.5f;
}

/// <summary>Cannon movement.</summary>
public sealed class TankSetting : SettingBase<TankSetting>
{
    public float MoveSpeed = 10;
    public float FollowSpeed = 3;
    public float FollowLength = 0.35f;
    public float FollowReduceScale = 0.2f;
    public float ReviveInvincibleTime;
}

/// <summary>Developer switches.</summary>
public sealed class TestSetting : SettingBase<TestSetting>
{
    public bool TestLevel;
    public int TestLevelID = 1;

    /// <summary>Developer switches for a test cannon and its two props; nothing in the game reads them.</summary>
    public bool TestTank;
    public int TestTankID = 1;
    public PropType TankProp1 = PropType.None;
    public int TankProp1Level = 1;
    public PropType TankProp2 = PropType.None;
    public int TankProp2Level = 1;
    public bool EnableFx = true;
    public bool OneHitKill;
    public bool Invincible;

    public override void Init()
    {
        OneHitKill = false;
        Invincible = false;
    }
}

/// <summary>The prize wheel of the level-win window.</summary>
public sealed class LevelRewardSetting : SettingBase<LevelRewardSetting>
{
    public int AngleOffset;
    public List<LevelRewardInfo> RewardList = [];
}

public sealed class LevelRewardInfo
{
    public RewardType Type;
    public string RewardImg = "";
    public float Value;
    public string Text = "";
    public float Rate;
}

/// <summary>Constants of the battle screens and the cannon's touch control.</summary>
public static class GameDefine
{
    public const string SKILL_UPGRADE_DAMAGE = "skill/skill_damage_add";
    public const string SKILL_UPGRADE_DURATION = "skill/skill_duration_add";
    public const string SKILL_UPGRADE_COLDDOWN = "skill/skill_colddown_reduce";
    public const string SKILL_UPGRADE_DETAIL = "skill/skill_description_";
    public const string SKILL_COIN_NOT_ENOUGH = "skill/skill_coin_not_enough";
    public const float LONG_PRESS_TIME = 1.0f;
    public const float DRAG_BEGIN_DIS = 0.3f;
}