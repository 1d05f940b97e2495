namespace Dunevolt.Game;

/// <summary>One node of a behaviour tree: readied once, started, ticked until it reports completion, finished.</summary>
public abstract class BehaviourBase
{
    /// <summary>An authored label.</summary>
    public string ID = "";
    public BehaviourBase? Next;
    public BehaviourStatus Status = BehaviourStatus.Wait;

    /// <summary>What the tree acts for: the character's behaviour component.</summary>
    public object? Target;

    public virtual BehaviourType Type { get; set; }

    public virtual BehaviourActionType ActionType { get; set; } = BehaviourActionType.None;

    public virtual void Init() => Status = BehaviourStatus.Ready;

    public virtual void Start() => Status = BehaviourStatus.Run;

    public virtual void Update() { }

    public virtual void Finish() => Status = BehaviourStatus.Finish;

    public virtual bool CheckCoplete() => true;
}

/// <summary>A node that runs once and hands over to its next; the base of every enemy action.</summary>
public class SequenceBehaviourBase : BehaviourBase
{
    public override BehaviourType Type { get; set; } = BehaviourType.Sequence;
}

/// <summary>A node carrying authored branches; ticked like any node, it completes on its first tick.</summary>
public class BranchBehaviourBase : BehaviourBase
{
    public List<BehaviourBranch> Branches = [];

    public override BehaviourType Type { get; set; } = BehaviourType.Branch;
}

/// <summary>One authored branch: the condition and the node it leads to.</summary>
public sealed class BehaviourBranch
{
    public BehaviourConditionBase? Condition;
    public BehaviourBase? Behaviour;
}

/// <summary>A node carrying an authored loop body; ticked like any node, it completes on its first tick.</summary>
public class LoopBehaviourBase : BehaviourBase
{
    public int LoopCount;
    public BehaviourConditionBase? Condition;
    public BehaviourBase? LoopBody;

    public override BehaviourType Type { get; set; } = BehaviourType.Loop;
}

/// <summary>A condition of a branch or loop.</summary>
public class BehaviourConditionBase
{
    public virtual bool CheckComplete() => true;
}