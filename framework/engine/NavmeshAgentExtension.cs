using SnackShop.Engine.Navigation;

namespace Orvo.Util;

/// <summary>Whether a navigation agent has come to its destination.</summary>
public static class NavmeshAgentExtension
{
    /// <summary>Arrived: the remaining distance is within the stopping distance and half a unit more.</summary>
    public static bool IsArrive(this NavMeshAgent agent) => agent.RemainingDistance <= agent.StoppingDistance + 0.5f;
}