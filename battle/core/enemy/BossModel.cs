using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>The looks of a boss: no number and no HP colour; it may mirror itself now and then.</summary>
public class BossModel : EnemyModel
{
    public bool IsFlip;
    public float Timer;
    bool flipped;

    protected override bool ShowsNumber => false;

    /// <summary>A boss has its size; every split generation has the boss's size times the split size.</summary>
    public override float BodyRadius
    {
        get
        {
            var enemy = Enemy;
            if (enemy.BossInfo is not { } info)
                return enemy.Radius;
            int generation = enemy.Data is BossData b ? b.Generation : 0;
            return 0.55f * info.BossSize * (generation > 0 ? info.SplitSize : 1);
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        IsFlip = Enemy.BossInfo?.IsFlip ?? false;
        // A pooled boss mirrors on its own clock from the start of each life.
        Timer = 0;
        flipped = false;
    }

    public override void SetRendeer() { }

    protected override void UpdateColor()
    {
        if (IsFlip && Timer < 0)
        {
            flipped = !flipped;
            Timer = Enemy.BossInfo?.FlipTime ?? 1;
        }
        Timer -= GameTime.DeltaTime;
        // The view follows the body's scale every frame; the mirror goes on top of it.
        if (flipped && Renderer != null)
        {
            var s = Renderer.LocalScale;
            Renderer.LocalScale = new System.Numerics.Vector3(-s.X, s.Y, s.Z);
        }
    }
}