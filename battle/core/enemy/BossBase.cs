namespace Dunevolt.Game;

/// <summary>A boss: a ball with its own model, health and movement, plus the spawner of its minions, registered last.</summary>
public class BossBase : EnemyBase
{
    public BossEnemySpawner Spawner { get; private set; } = null!;

    public BossData? BossData => Data as BossData;

    protected override void RegisterAllCompoments()
    {
        base.RegisterAllCompoments();
        Spawner = RegisterCompoment<BossEnemySpawner>();
    }
}