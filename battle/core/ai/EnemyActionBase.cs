using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// An enemy action of a behaviour tree: finds the enemy it moves when it starts. Authored positions are
/// screen fractions from the top-left corner, x to the right and y downward; times are game seconds.
/// </summary>
public abstract class EnemyActionBase : SequenceBehaviourBase
{
    public float Duration;
    public EnemyBase Enemy = null!;
    protected float _timer;

    public override void Start()
    {
        base.Start();
        Enemy = ((Component)Target!).GetComponent<EnemyBase>() ?? throw new InvalidOperationException("A behaviour tree of " + ((Component)Target!).Name + " acts for no enemy");
        _timer = 0;
    }

    public override void Update() => _timer += GameTime.DeltaTime;

    public override bool CheckCoplete() => _timer >= Duration;

    /// <summary>Puts the enemy at a world point, keeping its depth.</summary>
    protected void Place(Vector2 world)
    {
        var p = Enemy.Transform.Position;
        Enemy.Transform.Position = new Vector3(world.X, world.Y, p.Z);
    }

    protected static Vector2 World(Vector2 screenFraction) => FieldView.WorldByZeroOne(screenFraction);

    /// <summary>The share of the duration that has passed, 0 to 1; a node of no duration is done at once.</summary>
    protected static float Fraction(float t, float duration) => duration > 0 ? Math.Clamp(t / duration, 0, 1) : 1;
}