using System.Numerics;

namespace SnackShop.Engine.Navigation;

/// <summary>
/// Walks its object towards a destination at a steady speed, straight across open ground (the game has no walkable
/// mesh to plan around), and halts within the stopping distance of it.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    Vector3? _destination;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How near the destination the agent halts.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent holds still even with a destination.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => _destination is not null;

    /// <summary>The destination set last; the agent's own position when none is set.</summary>
    public Vector3 Destination
    {
        get => _destination ?? Transform.Position;
        set => _destination = value;
    }

    /// <summary>How far the agent still has to go: 0 without a destination.</summary>
    public float RemainingDistance => _destination is { } target ? Vector3.Distance(Transform.Position, target) : 0f;

    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        return true;
    }

    /// <summary>Forgets the destination; the agent stands where it is.</summary>
    public void ResetPath() => _destination = null;

    protected override void OnUpdate()
    {
        if (IsStopped || _destination is not { } target)
        {
            return;
        }

        Vector3 position = Transform.Position;
        float remaining = Vector3.Distance(position, target);
        float step = MathF.Min(Speed * GameTime.DeltaTime, remaining - StoppingDistance);
        if (step <= 0f)
        {
            return;
        }

        Transform.Position = position + ((target - position) / remaining * step);
    }
}