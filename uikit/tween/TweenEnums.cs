namespace Orvo.UI.Tween;

/// <summary>What a tween does at the end of a cycle.</summary>
public enum PlayType
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
    PingPongOnce = 3,
}

/// <summary>When a tween starts by itself.</summary>
public enum AutoPlayType
{
    None = 0,
    Awake = 1,
    Enable = 2,
    Start = 3,
}

/// <summary>The engine phase in which a tween advances.</summary>
public enum UpdateType
{
    Update = 0,
    LateUpdate = 1,
    FixedUpdate = 2,
}

/// <summary>The role of a tween in a framework window.</summary>
public enum AUIControlType
{
    None = 0,
    Show = 1,
    Hide = 2,
    ShowHide = 3,
}

/// <summary>The pointer gesture that plays a tween in a framework window.</summary>
public enum AUITriggerType
{
    None = 0,
    Enter = 1,
    Leave = 2,
    Hover = 3,
    Down = 4,
    Up = 5,
    Click = 6,
    DoubleClick = 7,
}