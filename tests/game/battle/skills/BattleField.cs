using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Testing;

namespace SnackShop.Game.Tests.Battle.Skills;

/// <summary>A running level on the real field with real physics, with cannons and balls placed by hand.</summary>
sealed class BattleField : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly DunevoltScene Scene;
    public readonly GameModeLevel Mode;

    public BattleField()
    {
        (Host, Scene, Mode) = FieldWorld.Start(new HeadlessOptions { FrameRate = 60, LoadArt = false });
    }

    public static GameModel Board => ModelManager.Instance.GetModel<GameModel>();

    /// <summary>A cannon in a slot, recorded in the saved slots as the battle window would have it; it holds its fire when told.</summary>
    public TankBase Tank(int slot, int power = 10, int rate = 7, SkillType skill = SkillType.None, int level = 12, bool fire = true)
    {
        Board.TankSlots[slot] = new SavedTankData { TankLevel = level, TankSkill = skill };
        var data = new TankData { ID = level, Power = power, FiringRate = rate, SkillType = skill };
        var tank = Scene.SpawnTank(data, Scene.GameTrans, true);
        tank.Index = slot;
        tank.Transform.Position = Scene.TankSlotList[slot].Transform.Position;
        Mode.TankDict[slot] = tank;
        Mode.TankDataDict[slot] = data;
        Scene.TankSlotList[slot].CurTank = tank;
        tank.Skill.SetSkillByType(skill);
        if (!fire)
            tank.Attack.MainWeapon.SetEnable(false, true);
        return tank;
    }

    public EnemyBase Ball(int hp, Vector2 at, int level = 3)
    {
        var size = EnemySetting.Ins.EnemyDic[level];
        var ball = Scene.SpawnEnemy(new EnemyData { ID = level, Level = level, Hp = hp, SplitTimes = 0, ParticleNum = 0, Speed = size.Speed }, new Vector3(at, 0));
        ball.Rigidbody.GravityScale = 0;
        return ball;
    }

    public void Dispose() => Host.Dispose();
}