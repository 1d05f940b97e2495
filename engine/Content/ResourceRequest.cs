/*
 * Carries the outcome of Resources.LoadAsync to a caller that polls, waits or subscribes; a
 * missing asset still finishes, with Asset null.
 */
namespace SnackShop.Engine;

/// <summary>An asset load that finishes on a later frame.</summary>
public sealed class ResourceRequest : IWait
{
    public object? Asset { get; private set; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    public event Action<ResourceRequest>? Completed;

    bool IWait.KeepWaiting => !IsDone;

    internal void Complete(object? asset)
    {
        // Both are set before Completed is raised, so handlers see the final state.
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
