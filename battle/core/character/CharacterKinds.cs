namespace Dunevolt.Game;

// The component kinds whose base adds nothing to the framework: each character type says what its own does.

/// <summary>Hit points and death of a character.</summary>
public abstract class CharacterHealth<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }
}

/// <summary>How a character attacks.</summary>
public abstract class CharacterAttack<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }
}

/// <summary>Who steers a character.</summary>
public abstract class CharacterControl<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }
}

/// <summary>How a character moves.</summary>
public abstract class CharacterMove<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }
}

/// <summary>The skills a character carries, by type.</summary>
public abstract class CharacterSkill<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public Dictionary<SkillType, SkillBase> SkillDict = [];

    public override void Init(object[] args) { }
}

/// <summary>What a character aims at.</summary>
public abstract class CharacterTracker<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }
}

/// <summary>How the player picks a character up and drags it.</summary>
public abstract class CharacterDrag<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }
}

/// <summary>A free-form extra component of a character.</summary>
public abstract class CharacterCom<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public override void Init(object[] args) { }
}