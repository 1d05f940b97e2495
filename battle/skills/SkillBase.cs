using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// An active skill a cannon carries: its record, its cool-down on the battle clock, casting with its
/// analytics event, and the target selectors. What a skill does when cast is its subclass's.
/// </summary>
public abstract class SkillBase
{
    public SkillData Data = null!;
    public float CanCastTime;
    public float LastCastTime;
    public TankBase? CurTank;
    public Image? SkillIcon;

    /// <summary>The cool-down has run out and the ready signal went out; false again from the next cast.</summary>
    public bool Enable;

    public abstract SkillType Type { get; }

    /// <summary>The battle clock: it runs only while the battle is playing.</summary>
    public static float GameTime => GameModeBase.Ins?.PhaseTimer ?? 0;

    public bool IsReady => GameTime >= CanCastTime;

    /// <summary>A new skill of the type bound to its record, cooling down; none for a type without a skill.</summary>
    public static SkillBase? GetInstance(SkillType type)
    {
        SkillBase? skill = type switch
        {
            SkillType.ParticleCannon => new SkillParticleCannon(),
            SkillType.ElectrostaticField => new SkillElectrostaticField(),
            SkillType.BlastShoot => new SkillBlastShoot(),
            SkillType.Mine => new SkillMine(),
            SkillType.Freeze => new SkillFreeze(),
            SkillType.Bomb => new SkillBomb(),
            SkillType.SlowDown => new SkillSlowDown(),
            SkillType.ResetColdDown => new SkillResetColdDown(),
            SkillType.ToxicSmog => new SkillToxicSmog(),
            SkillType.PushBack => new SkillPushBack(),
            SkillType.PowerUp => new SkillPowerUp(),
            SkillType.SubWeapon => new SkillSubWeapon(),
            _ => null,
        };
        skill?.Init(SkillSetting.Ins.SkillDic[type]);
        return skill;
    }

    public virtual void Init(SkillData skillData)
    {
        Data = skillData;
        SetUseTime();
    }

    public virtual List<SceneObject>? SelectTarget() => null;

    public abstract void TakeEffect(List<SceneObject>? targetList);

    /// <summary>Length of a cool-down at the player's level of the skill now.</summary>
    public float ColdDownLength => Data.ColdDown * GetUpColdDownRate();

    /// <summary>Starts a cool-down.</summary>
    public virtual void SetUseTime()
    {
        Enable = false;
        LastCastTime = GameTime;
        CanCastTime = GameTime + ColdDownLength;
        if (HasLiveTank)
            EventManager.Instance.Dispatch("OnSkillSetColdDown", CurTank!.Index);
    }

    protected bool HasLiveTank => CurTank != null && CurTank.IsAlive && CurTank.SceneObject.ActiveSelf;

    /// <summary>Casts when the cool-down is over; before that a tap changes nothing.</summary>
    public bool Cast()
    {
        if (GameTime < CanCastTime)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "冷却中,还剩{0}秒", CanCastTime - GameTime));
            return false;
        }
        TakeEffect(SelectTarget());
        SetUseTime();
        if (HasLiveTank && GameModeBase.Ins is { } mode)
            GameHooks.AnalyticsEvent("SkillUsed", ["Type", Type, "Level", (int)mode.LevelData.LevelIndex, "MergeLv", CurTank!.Data.ID, "State", "Used"]);
        return true;
    }

    /// <summary>Ends the cool-down now; the ready signal follows on the next step.</summary>
    public void ClearColdDown()
    {
        CanCastTime = GameTime;
        LastCastTime = GameTime - ColdDownLength;
    }

    public void ResetColdDown()
    {
        Enable = false;
        CanCastTime = GameTime + ColdDownLength;
        LastCastTime = GameTime - ColdDownLength;
    }

    public void SetSkillIcon(Image? icon, Image? bg)
    {
        SkillIcon = icon;
        var sprite = Ui.Sprite(Data.Icon);
        if (icon != null)
            icon.Sprite = sprite;
        if (bg != null)
            bg.Sprite = sprite;
    }

    /// <summary>
    /// How far the running cool-down has gone, from 0 to 1. It is measured against the time a cast is
    /// allowed, so what is shown is what a tap would do, also after an upgrade bought meanwhile.
    /// </summary>
    public float Fill
    {
        get
        {
            float length = CanCastTime - LastCastTime;
            if (GameTime >= CanCastTime || length <= 0)
                return 1;
            return Math.Clamp((GameTime - LastCastTime) / length, 0, 1);
        }
    }

    /// <summary>The per-frame step: fills the icon and turns ready once the cool-down is over.</summary>
    public void Update()
    {
        if (!Enable)
        {
            float fill = Fill;
            if (SkillIcon != null)
                SkillIcon.FillAmount = fill;
            if (fill >= 1)
            {
                Enable = true;
                OnColdDownFinish();
            }
        }
        else if (SkillIcon != null)
            SkillIcon.FillAmount = 1;
        SkillUpdate();
    }

    /// <summary>A skill's own per-frame work after the cool-down step.</summary>
    public virtual void SkillUpdate() { }

    public void OnColdDownFinish()
    {
        AudioManager.PlayClip(AudioManager.Clip.技能冷却完成);
        EventManager.Instance.Dispatch("SkillColdDownFinish", this);
    }

    // Filled afresh by each selector; a skill that holds its targets beyond the cast copies them.
    readonly List<SceneObject> targets = [];

    public List<SceneObject> SelectAllEnemy()
    {
        var list = targets;
        list.Clear();
        if (DunevoltScene.Ins is { } scene)
            foreach (var enemy in scene.EnemyList)
                list.Add(enemy.SceneObject);
        return list;
    }

    public List<SceneObject> SelectAllTank()
    {
        var list = targets;
        list.Clear();
        if (GameModeBase.Ins is { } mode)
            foreach (var tank in mode.TankDict.Values)
                list.Add(tank.SceneObject);
        return list;
    }

    public List<SceneObject> SelectOtherTank()
    {
        var list = SelectAllTank();
        if (CurTank != null)
            list.Remove(CurTank.SceneObject);
        return list;
    }

    public int GetCurSkillLevel() => SkillLevels.Of(Type);

    public float GetUpDamageRate() => 1 + Data.DamageAdd * GetCurSkillLevel();

    public float GetUpDurationRate() => 1 + Data.DurationAdd * GetCurSkillLevel();

    public float GetUpColdDownRate() => 1 - Data.ColdDownReduce * GetCurSkillLevel();

    /// <summary>The damage of one skill hit by the carrying cannon: rate × upgrades × power × (1 + skill bonus).</summary>
    public float SkillDamage(float damageRate)
    {
        if (CurTank is not { } tank)
            return 0;
        return damageRate * GetUpDamageRate() * tank.Attack.MainWeapon.Power * (1 + tank.Attack.SkillUpRate);
    }

    /// <summary>A target still on the field: active and one of the field's balls.</summary>
    protected static EnemyBase? LiveEnemy(SceneObject target)
    {
        if (!target.IsAlive || !target.ActiveSelf || target.GetComponent<EnemyBase>() is not { } enemy)
            return null;
        return DunevoltScene.Ins is { } scene && scene.EnemyList.Contains(enemy) ? enemy : null;
    }

    protected static Transform? Field => DunevoltScene.Ins?.GameTrans;
}