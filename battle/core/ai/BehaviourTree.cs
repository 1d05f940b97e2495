/*
 * Runs one node at a time: StartBehaviourTree readies the run and starts the first node, then each
 * Update ticks Current and, once it reports completion, finishes it and starts its successor.
 * Linear mode finds the successor through Index, Tree mode through Next. Status gates the ticking:
 * Update does nothing unless it is Run, so StartBehaviourTree must come first.
 */
namespace Dunevolt.Game;

public enum BehaviourTreeMode
{
    Linear = 1,
    Tree = 2,
}

public enum BehaviourType
{
    Sequence = 1,
    Branch = 2,
    Loop = 3,
}

public enum BehaviourStatus
{
    Wait = 0,
    Ready = 1,
    Run = 2,
    Finish = 3,
}

public enum BehaviourActionType
{
    None = -1,
    SpawanPreMove = 10,
    Patrol = 20,
    Idle = 30,
    Rush = 40,
    Stay = 50,
    SpawnEnmey = 60,
    Buff = 200,
    Skill = 300,
}

/// <summary>
/// Runs a character's timed actions one after another: in <see cref="BehaviourTreeMode.Linear"/> mode the
/// list <see cref="Behaviours"/> by position, in <see cref="BehaviourTreeMode.Tree"/> mode from
/// <see cref="Root"/> along each node's <see cref="BehaviourBase.Next"/>, starting again if it loops.
/// A node is ticked once before its completion is tested; the node after it gets its first tick next frame.
/// </summary>
public class BehaviourTree
{
    public BehaviourTreeMode Mode = BehaviourTreeMode.Linear;
    public bool Loop = true;
    public BehaviourBase? Root;
    public List<BehaviourBase> Behaviours = [];

    public BehaviourStatus Status;
    public object? Target;
    public BehaviourBase? Current;
    public int Index;

    public virtual void StartBehaviourTree(object target)
    {
        Target = target;
        if (Mode == BehaviourTreeMode.Tree)
            Current = Root;
        else
        {
            Index = 0;
            // Linear mode needs at least one node, since the first is read unconditionally.
            Current = Behaviours[0];
            // Init on each node clears what an earlier run left, so a respawned character's entry
            // glide plays again.
            for (int i = 0; i < Behaviours.Count; i++)
            {
                var node = Behaviours[i];
                node.Target = Target;
                node.Init();
                if (i + 1 < Behaviours.Count)
                    node.Next = Behaviours[i + 1];
                else if (Loop)
                    node.Next = Behaviours[0];
            }
        }
        Status = BehaviourStatus.Run;
        StartBehaviour();
    }

    public virtual void InitBehaviourTree() { }

    public virtual void StartBehaviour()
    {
        if (Current == null)
            return;
        Current.Target = Target;
        // Linear nodes are already Ready by now; tree nodes get their Init here, on their first
        // visit.
        if (Current.Status == BehaviourStatus.Wait)
            Current.Init();
        Current.Start();
    }

    public virtual void Update()
    {
        if (Status != BehaviourStatus.Run || Current == null)
            return;
        Current.Update();
        if (!Current.CheckCoplete())
            return;
        Current.Finish();
        // Ready, not Wait, so the next round skips Init: the entry glide's counter stays above 0
        // and it completes after a single tick.
        Current.Status = BehaviourStatus.Ready;
        if (Mode == BehaviourTreeMode.Tree)
        {
            Current = Current.Next;
            if (Current == null && Loop)
                Current = Root;
            StartBehaviour();
        }
        else
        {
            // With five nodes, Index 4 becomes 5 and wraps to 0; without Loop, 5 leaves Current
            // null, which ends the run below.
            Index++;
            if (Loop && Index >= Behaviours.Count)
                Index = 0;
            if (Index < Behaviours.Count)
            {
                Current = Behaviours[Index];
                StartBehaviour();
            }
            else
                Current = null;
        }
        if (Current == null)
            Status = BehaviourStatus.Finish;
    }

    /// <summary>
    /// Finishes the running node midway; Update then stays idle until the next StartBehaviourTree.
    /// </summary>
    public virtual void Stop()
    {
        if (Current != null)
        {
            Current.Finish();
            Current = null;
        }
        Status = BehaviourStatus.Wait;
    }
}
