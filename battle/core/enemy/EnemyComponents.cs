namespace Dunevolt.Game;

// The ball components that add nothing to their kind.

/// <summary>A ball does not attack.</summary>
public class EnemyAttack : CharacterAttack<EnemyBase>;

/// <summary>Nobody steers a ball.</summary>
public class EnemyControl : CharacterControl<EnemyBase>;

/// <summary>The props a ball carries from its record.</summary>
public class EnemyProp : CharacterProp<EnemyBase>;

/// <summary>
/// The buffs of a ball, boss or minion. Its fall-speed cap and its tint always follow from the ball's own
/// values and the buffs active now, so buffs that overlap and end in any order leave it as it was.
/// </summary>
public class EnemyBuff : CharacterBuff<EnemyBase>
{
    /// <summary>Works the speed cap, the stillness and the tint out afresh from the active buffs.</summary>
    public void Refresh()
    {
        var move = Base.Move;
        float speed = move.BaseSpeed;
        BuffStill? still = null;
        BuffSpeedChange? change = null;
        foreach (var list in BuffsDict.Values)
            foreach (var buff in list)
            {
                if (!buff.Active)
                    continue;
                if (buff is BuffSpeedChange c)
                {
                    speed *= c.ChangeValue;
                    change = c;
                }
                else if (buff is BuffStill s)
                    still = s;
            }
        move.Speed = still != null ? 0 : speed;
        move.IsStill = still != null;
        if (still != null)
            Base.Model.SetEnemyColor(still.Color);
        else if (change != null)
            Base.Model.SetEnemyColor(change.Color);
        else
            Base.Model.ResetEnemyColor();
    }
}

/// <summary>The effects a ball spawns.</summary>
public class EnemyEffect : CharacterEffect<EnemyBase>;

/// <summary>The behaviour tree of a ball or boss, when its template has one; it holds still with the rest of the field outside play.</summary>
public class EnemyBehaviour : CharacterBehaviour<EnemyBase>
{
    protected override void OnUpdate()
    {
        if (GameModeBase.Ins is { GamePhase: not GamePhase.Gaming })
            return;
        base.OnUpdate();
    }
}