namespace Dunevolt.Game;

/// <summary>The data record of a character: its template, plus the props it carries when it is initialised.</summary>
public abstract class CharacterData<T> : ObjectData<T> where T : CharacterBase<T>
{
    /// <summary>The props the character carries; they take effect once it stands on the field.</summary>
    public List<PropBase> Props = [];
}