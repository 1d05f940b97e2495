namespace Dunevolt.Game;

/// <summary>The looks of a character; its base resets the character's tint.</summary>
public abstract class CharacterModel<T> : CharacterBase<T> where T : CharacterBase<T>
{
    /// <summary>The tint over the character's pictures.</summary>
    public CharacterMaterial Material { get; } = new();

    public override void Init(object[] args) => Material.Init();
}