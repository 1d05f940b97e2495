/// <summary>
/// A sequence armed by a report that reaches its level and played when the main screen next becomes current,
/// so that it never starts under a window.
/// </summary>
public abstract class ArmedOnMainGuideTrigger : GuideTrigger
{
    /// <summary>The level a report must reach to arm the trigger.</summary>
    public int level;

    /// <summary>Armed and waiting for the main screen.</summary>
    public bool flag;

    protected void Arm(int reported)
    {
        if (reported >= level)
            flag = true;
    }

    /// <summary>Plays when armed and the main screen is the new current window; the change is consumed even when the play is refused.</summary>
    [ListenEventType(UIEvent.OnCurrentUIChange, 100)]
    public bool OnCurrentUIChange(UIWindow window)
    {
        if (!flag || window == null || window.Type != WindowType.Main)
            return false;
        flag = false;
        Play();
        return true;
    }
}

/// <summary>A sequence for the player level: armed when the player reaches <see cref="ArmedOnMainGuideTrigger.level"/>.</summary>
public class LevelUpGuideTrigger : ArmedOnMainGuideTrigger
{
    [ListenEventType(GameStateEvent.OnLevelUpdate)]
    public void OnLevelUpdate(int reported) => Arm(reported);
}

/// <summary>A sequence for the highest snack: armed when a snack of <see cref="ArmedOnMainGuideTrigger.level"/> or higher is made for the first time.</summary>
public class MaxElementLvUpGuideTrigger : ArmedOnMainGuideTrigger
{
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void OnElementMaxLevelUpdate(int reported) => Arm(reported);
}