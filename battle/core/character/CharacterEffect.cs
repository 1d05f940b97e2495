using System.Collections;
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// Effects a character spawns on the field's effects board: bursts at its position, after a delay.
/// Delayed effects that have not started yet are dropped when the character leaves.
/// </summary>
public abstract class CharacterEffect<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }

    /// <summary>A burst of the colour at the parent's position once the delay has passed.</summary>
    public void SpawnFx(Color color, int strength, Transform parent, float delayTime)
    {
        if (delayTime <= 0)
            FxBoard.SpawnBurst(parent.Position, color, strength);
        else
            StartRoutine(Delayed(color, strength, parent, delayTime));
    }

    /// <summary>A burst of the colour at the character's position once the delay has passed.</summary>
    public void SpawnFx(Color color, int strength, float delayTime) => SpawnFx(color, strength, Transform, delayTime);

    /// <summary>A spark flying from the character to a point.</summary>
    public void SpawnMoveFx(Vector3 to, float duration, Color color) => FxBoard.SpawnMove(Transform.Position, to, duration, color);

    IEnumerator Delayed(Color color, int strength, Transform parent, float delay)
    {
        yield return new WaitSeconds(delay);
        FxBoard.SpawnBurst(parent.Position, color, strength);
    }

    public void DespawnAllFx() => StopAllRoutines();

    protected override void OnDisable() => DespawnAllFx();
}