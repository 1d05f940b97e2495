namespace Dunevolt.Game;

/// <summary>A passive piece of equipment carried by a cannon: switched on with its carrier, stepped each frame, switched off again.</summary>
public abstract class PropBase
{
    /// <summary>The prop's development level, from 1.</summary>
    public int Level = 1;

    /// <summary>The character that carries the prop.</summary>
    public object? Target;

    public TankBase? TargetTank => Target as TankBase;

    public EnemyBase? TargetEnemy => Target as EnemyBase;

    public virtual PropType Type => PropType.None;

    public virtual void Enable(object target) => Target = target;

    public virtual void Update() { }

    public virtual void Disable() { }

    /// <summary>The settings entry of the prop's level; the last entry serves levels beyond the list.</summary>
    protected T? LevelEntry<T>(List<T> entries) => entries.Count == 0 ? default : entries[Math.Clamp(Level - 1, 0, entries.Count - 1)];
}