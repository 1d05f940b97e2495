using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// The host's input state, polled once at the start of each frame. Positions are screen pixels with the origin at
/// the bottom-left corner and y up. The mouse is the finger: button 0 is the touch.
/// </summary>
public interface IInput
{
    /// <summary>Where the pointer is, in screen pixels (bottom-left origin).</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Is the pointer button held (0 primary, 1 secondary, 2 middle)?</summary>
    bool IsButtonDown(int button);

    /// <summary>Wheel movement since the last frame; positive is away from the player (scroll up).</summary>
    Vector2 WheelDelta { get; }

    bool IsKeyDown(Key key);

    /// <summary>Characters typed since the last frame, for text fields.</summary>
    string TypedText { get; }

    /// <summary>Is the pointer over the game's window at all?</summary>
    bool PointerPresent { get; }
}