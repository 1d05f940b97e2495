using SnackShop.Engine;

namespace Orvo.DebugTool;

/// <summary>A fixed computing load each frame (the sum of 0 to <see cref="Count"/> − 1, wrapping), for seeing the game under a slow device.</summary>
public sealed class LowPerformace : Behaviour
{
    public int Count { get; set; } = 5000000;

    /// <summary>The last frame's sum, kept so that the work can't be skipped.</summary>
    public int Sum => _sum;

    int _sum;

    protected override void OnUpdate()
    {
        int sum = 0;
        unchecked
        {
            for (int i = 0; i < Count; i++) sum += i;
        }
        _sum = sum;
    }
}