using Orvo.Util;

namespace Dunevolt.Game;

/// <summary>Drives the character's behaviour tree: started the frame after each spawn, ticked every frame, stopped when the character leaves.</summary>
public abstract class CharacterBehaviour<T> : CharacterBase<T> where T : CharacterBase<T>
{
    /// <summary>The tree set on the template; each character has its own copy.</summary>
    public BehaviourTree? BehaviourTree;

    public override void Init(object[] args) =>
        this.ExecuteNextFrame(() =>
        {
            if (IsActiveAndEnabled)
                BehaviourTree?.StartBehaviourTree(this);
        });

    protected override void OnUpdate() => BehaviourTree?.Update();

    protected override void OnDisable() => BehaviourTree?.Stop();
}