namespace SnackShop.Engine;

/// <summary>Points of the frame where engine services hook in. The frame runs them in this order.</summary>
public enum FramePhase
{
    /// <summary>After the host's input has been read (pointer events are dispatched here).</summary>
    Input,

    /// <summary>After the behaviours' fixed-step callbacks of each fixed step (the physics step).</summary>
    FixedStep,

    /// <summary>After the update callbacks and routines, before the late update (tweens).</summary>
    AfterUpdate,

    /// <summary>After the late update: layout and canvas rebuilds.</summary>
    Layout,

    /// <summary>While the draw list is built, after sprites and before it is sorted (extra drawables).</summary>
    Draw,

    /// <summary>After the end-of-frame callbacks, before deferred destruction.</summary>
    EndOfFrame,
}