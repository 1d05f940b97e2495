using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// The effects a character spawns through the field's effects board: at its position, under a part of
/// it, following it or flying from it. Effects that follow the character go back to the pool with it.
/// </summary>
public abstract class CharacterEffect<T> : CharacterBase<T> where T : CharacterBase<T>
{
    readonly List<BlastParticle> found = [];

    public override void Init(object[] args) { }

    /// <summary>The effect under the parent at the parent's position, after the delay.</summary>
    public void SpawnFx(string? template, Transform parent, float rotation, float delayTime, int sortingOffset) =>
        FxBoard.SpawnFx(template, parent, parent.Position, rotation, delayTime, sortingOffset);

    /// <summary>The effect at the character's position, after the delay, on its own.</summary>
    public void SpawnFx(string? template, float rotation, float delayTime, int sortingOffset) =>
        FxBoard.SpawnFx(template, Transform.Position, rotation, delayTime, sortingOffset);

    /// <summary>A looping effect that follows the character until it leaves.</summary>
    public void SpawnLoopFx(string? template, float rotation, float delayTime, int sortingOffset) =>
        FxBoard.SpawnLoopFx(template, Transform, rotation, delayTime, sortingOffset);

    /// <summary>The effect flying from the character to the point.</summary>
    public void SpawnMoveFx(string? template, Vector3 to, float duration, AnimationCurve? curve, float delayTime, int sortingOffset) =>
        FxBoard.SpawnMoveFx(template, Transform.Position, to, duration, curve, delayTime, sortingOffset);

    /// <summary>Every effect on the character or its parts goes back to the pool "Fx".</summary>
    public void DespawnAllFx()
    {
        if (FxBoard.Ins == null || !SceneObject.IsAlive)
            return;
        SceneObject.GetComponentsInChildren(found, true);
        foreach (var fx in found)
            FxBoard.Return(fx.SceneObject);
        found.Clear();
    }

    protected override void OnDisable() => DespawnAllFx();
}