using GameConfig;

/// <summary>One snack element on the board; the same record serves as a cannon in battle.</summary>
public class Element : Entity
{
    public enum State
    {
        Selling = 0,
        Idle = 1,
        Boxing = 2,
        Launching = 3,
    }

    public enum SourceType
    {
        Normal = 0,
        Buy = 1,
        Reward = 2,
    }

    [Serialize("state")] State _state = State.Selling;
    [Serialize("Level")] int level;
    [Serialize("SourceType")] public SourceType sourceType;
    [Serialize("Timer")] public double Timer;

    public List<Prop> Props = [];
    public readonly TriggerValue<State> stateTrigger = new(State.Selling);
    public readonly TriggerValue<int> levelTrigger = new(0);
    ElemtValue? vo;

    public Element() { }

    public Element(int level) => Level = level;

    /// <summary>Writes the loaded state and level into the triggers once the saved members are read.</summary>
    protected Element(SerializationInfo info) : base(info) => SyncTriggersAfterLoad();

    void SyncTriggersAfterLoad()
    {
        stateTrigger.Value = _state;
        levelTrigger.Value = level;
    }

    public State state
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            _state = value;
            stateTrigger.Value = value;
            Timer = value switch
            {
                State.Idle => 0,
                State.Boxing => ConfigManager.Instance.BasicConfic!.BoxOpenTime,
                _ => Vo.GuestReflash,
            };
            Dispatch(GameEvent.OnElementStateUpdate, this);
        }
    }

    public int Level
    {
        get => level;
        set
        {
            level = value;
            levelTrigger.Value = value;
        }
    }

    /// <summary>The element table row of this level, looked up again when the level changed.</summary>
    public ElemtValue Vo
    {
        get
        {
            if (vo == null || vo.id != level)
                vo = GameModel.GetElementByCfg(level);
            return vo;
        }
    }

    public bool IsOnSale => _state == State.Selling;
}