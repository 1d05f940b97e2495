/*
 * Stores a prop's saved values in private fields and mirrors them into TriggerValue notifiers
 * through the property setters. Development runs on a stored end time instead of a countdown:
 * StartDevelop sets it from the table row, and RemainingSeconds works out what is left on request.
 * Loading fills the fields without the setters, so SyncTriggersAfterLoad copies values to the
 * notifiers afterwards.
 */
using GameConfig;

/// <summary>One equipment prop of the cannons, developed in the main game.</summary>
public class Prop : Entity
{
    public enum PropState
    {
        /// <summary>
        /// The numeric order carries meaning: DevelopModel compares states with &lt; and &lt;=, so
        /// a new state must be placed where those ranges stay right.
        /// </summary>
        Lock = 0,
        UnDevelop = 1,
        Developing = 2,
        UnLock = 3,
        Using = 4,
    }

    [Serialize("key")] int key;
    [Serialize("state")] PropState _state;
    /// <summary>
    /// Seconds taken off the wait: with 90 s until time and 30 here, RemainingSeconds gives 60. The
    /// result goes negative once the end has passed.
    /// </summary>
    [Serialize("addtime")] int addtime;
    [Serialize("isused")] bool isused;
    [Serialize("time")] DateTime time;
    [Serialize("install")] int install;

    public readonly TriggerValue<int> keyTrigger = new(0);
    public readonly TriggerValue<PropState> stateTrigger = new(PropState.Lock);
    public readonly TriggerValue<int> addTimeTrigger = new(0);
    public readonly TriggerValue<bool> isUsedTrigger = new(false);
    public readonly TriggerValue<DateTime> timeTrigger = new(default);
    public readonly TriggerValue<int> installTrigger = new(0);
    PropValue? propvalue;

    public Prop() { }

    public int Key
    {
        get => key;
        set
        {
            // Unlike the other setters this one has no equality check, so the notifier is written
            // on every assignment.
            key = value;
            keyTrigger.Value = value;
        }
    }

    public PropState state
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            // The field changes before the notifier, so code that reacts to the notifier already
            // reads the new state.
            _state = value;
            stateTrigger.Value = value;
        }
    }

    public int AddTime
    {
        get => addtime;
        set
        {
            if (addtime == value)
                return;
            addtime = value;
            addTimeTrigger.Value = value;
        }
    }

    public bool IsUsed
    {
        get => isused;
        set
        {
            if (isused == value)
                return;
            isused = value;
            isUsedTrigger.Value = value;
        }
    }

    public DateTime Time
    {
        get => time;
        set
        {
            if (time == value)
                return;
            time = value;
            timeTrigger.Value = value;
        }
    }

    public int Install
    {
        get => install;
        set
        {
            if (install == value)
                return;
            install = value;
            installTrigger.Value = value;
        }
    }

    public PropValue? Propvalue
    {
        get
        {
            // The cached row is looked up again once the key differs from its id. A failed lookup
            // leaves null, so the next read tries again.
            if (propvalue == null || propvalue.id != key)
                propvalue = ConfigManager.Instance.GetConfig<PropValueCfg>()?[key];
            return propvalue;
        }
    }

    /// <summary>Whole seconds left of the development at <paramref name="now"/>, after the skipped seconds.</summary>
    public int RemainingSeconds(DateTime now) => (int)(time - now).TotalSeconds - addtime;

    /// <summary>Starts the development: it ends <see cref="PropValue.seconds"/> from now.</summary>
    public void StartDevelop(DateTime now)
    {
        // Key must already be set, as the duration comes from its table row; without a row the end
        // time is now itself.
        Time = now.AddSeconds(Propvalue?.seconds ?? 0);
        state = PropState.Developing;
    }

    /// <summary>Starts the notifiers from the loaded values.</summary>
    protected Prop(SerializationInfo info) : base(info) => SyncTriggersAfterLoad();

    void SyncTriggersAfterLoad()
    {
        stateTrigger.Value = _state;
        keyTrigger.Value = key;
        addTimeTrigger.Value = addtime;
        timeTrigger.Value = time;
    }
}
