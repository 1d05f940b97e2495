using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>Hit points and death of a ball: a split into two smaller balls, a burst into pieces, then a coin.</summary>
public class EnemyHealth : CharacterHealth<EnemyBase>
{
    public int HpMax;
    public int Hp;
    public int Level;
    public int SplitTimes;
    bool dead;
    static int lives;

    /// <summary>The ball still has hit points (the component itself may outlive them).</summary>
    public new bool IsAlive => Hp > 0;

    /// <summary>A number no other spawn of any ball has had: tells one life of a pooled object from the next.</summary>
    public int Life { get; private set; }

    protected EnemyBase Enemy => Base;

    public override void Init(object[] args)
    {
        Hp = HpMax = Math.Max(1, Enemy.Data.Hp);
        Level = Enemy.Data.Level;
        SplitTimes = Enemy.Data.SplitTimes;
        dead = false;
        Life = ++lives;
        Enemy.Model.SetRendeer();
    }

    public void Hit(float power) => Hit((int)MathF.Ceiling(power));

    public void SkillHit(float power) => Hit(power);

    public void SkillHit(int power) => Hit(power);

    /// <summary>Takes damage; a ball dies once, so a hit on a dead ball is ignored.</summary>
    public void Hit(int power)
    {
        if (dead || !SceneObject.ActiveSelf)
            return;
        int damage = Math.Min(power, Hp);
        if (EnemyBase.Status is { } status)
        {
            status.WaveDamageCount += damage;
            if (Enemy.Type != EnemyType.Spawned)
                status.DamageCount += damage;
        }
        Hp -= damage;
        if (Enemy.Type == EnemyType.Normal)
            Enemy.Move.ReduceVelocityOfFall();
        if (Hp > 0)
        {
            Enemy.Model.SetRendeer();
            return;
        }
        Hp = 0;
        dead = true;
        if (SplitTimes > 0)
            Split();
        else if (SplitTimes == 0)
            SpawnParticle();
        Despawn();
    }

    /// <summary>Two children one level smaller share the starting hit points.</summary>
    public virtual void Split()
    {
        if (DunevoltScene.Ins is not { } scene)
            return;
        int childHp = HpMax >= 2 ? HpMax / 2 : 1;
        var pos = Transform.Position;
        var parent = Enemy.Data;
        for (int i = 0; i < 2; i++)
        {
            var data = new EnemyData
            {
                SkinName = parent.SkinName,
                Hp = childHp,
                Level = Level - 1,
                ID = Level - 1,
                SplitTimes = SplitTimes - 1,
                ParticleNum = parent.ParticleNum,
                Speed = parent.Speed,
            };
            var child = scene.SpawnEnemy(data);
            child.Collider.IsTrigger = false;
            child.Transform.LocalScale = Vector3.Zero;
            // No velocity of their own: the physics engine pushes the two overlapping bodies apart.
            child.Transform.SetPositionX(pos.X + RandUtil.RandFloat(-0.01f, 0.01f));
            child.Transform.SetPositionY(pos.Y + RandUtil.RandFloat(0, 0.01f));
        }
    }

    /// <summary>Bursts into one-hit pieces that still have to be shot.</summary>
    public void SpawnParticle()
    {
        if (DunevoltScene.Ins is not { } scene)
            return;
        var pos = Transform.Position;
        for (int i = 0; i < Enemy.Data.ParticleNum; i++)
        {
            var data = Enemy.Data.Clone();
            data.ID = 0;
            data.Level = 0;
            data.Hp = 1;
            data.SplitTimes = -1;
            var piece = scene.SpawnEnemy(data);
            piece.Collider.IsTrigger = false;
            piece.Transform.SetPositionX(pos.X + RandUtil.RandFloat(-0.01f, 0.01f));
            piece.Transform.SetPositionY(pos.Y + RandUtil.RandFloat(-0.01f, 0.01f));
        }
    }

    /// <summary>Leaves the field with its burst effect, a death sound and one coin.</summary>
    public virtual void Despawn()
    {
        dead = true;
        var scene = DunevoltScene.Ins;
        var pos = Transform.Position;
        scene?.RemoveEnemy(Enemy);
        scene?.Pool.TryDespawn(SceneObject);
        EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
        if (scene == null)
            return;
        Burst(pos, Level);
        SpawnGold(pos);
    }

    /// <summary>The burst effect and one of the two death sounds.</summary>
    protected static void Burst(Vector3 pos, int level)
    {
        FxBoard.SpawnFx(FxSetting.Ins.DespawnOf(level), pos, 0, 0);
        AudioManager.PlayClip(RandUtil.RandBool(0.5) ? AudioManager.Clip.敌人死亡 : AudioManager.Clip.敌人死亡2);
    }

    public static void SpawnGold(Vector3 pos) => DunevoltScene.Ins?.SpawnGold(pos);
}