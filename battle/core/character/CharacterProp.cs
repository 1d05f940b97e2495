/*
 * Moves a character's props between two lists: CarryProps holds those at rest, EquipProps those in
 * effect. Init fills the first from the character's data and enables them a frame later; OnUpdate
 * then runs the equipped ones until OnDisable moves them back. A prop missing from the list it
 * should leave is ignored.
 */
using Orvo.Util;

namespace Dunevolt.Game;

/// <summary>The props a character carries and the ones in effect on it.</summary>
public abstract class CharacterProp<T> : CharacterBase<T> where T : CharacterBase<T>
{
    public List<PropBase> CarryProps = [];
    public List<PropBase> EquipProps = [];

    public override void Init(object[] args)
    {
        CarryProps = [];
        EquipProps = [];
        if (args.Length > 0 && args[0] is CharacterData<T> { Props: { Count: > 0 } props })
        {
            // Copies the entries, so moving props later leaves the data's own list unchanged.
            CarryProps.AddRange(props);
            this.ExecuteNextFrame(() =>
            {
                if (IsActiveAndEnabled)
                    EnableProp();
            });
        }
    }

    public virtual void EnableProp()
    {
        // Runs backwards because each call removes an entry; [A, B] therefore arrives in
        // EquipProps as [B, A].
        for (int i = CarryProps.Count - 1; i >= 0; i--)
            EnableProp(CarryProps[i]);
    }

    public virtual void EnableProp(PropBase prop)
    {
        if (!CarryProps.Remove(prop))
            return;
        prop.Enable(Base);
        EquipProps.Add(prop);
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < EquipProps.Count; i++)
            EquipProps[i].Update();
    }

    /// <summary>A character that leaves the field takes its props' effects with it.</summary>
    protected override void OnDisable()
    {
        DisableProp();
        base.OnDisable();
    }

    public virtual void DisableProp()
    {
        for (int i = EquipProps.Count - 1; i >= 0; i--)
            DisableProp(EquipProps[i]);
    }

    public virtual void DisableProp(PropBase prop)
    {
        if (!EquipProps.Remove(prop))
            return;
        prop.Disable();
        CarryProps.Add(prop);
    }
}
