using System.Numerics;

namespace SnackShop.Engine;

/// <summary>This frame's input, read from the host once at the start of the frame, with presses and releases detected.</summary>
public static class Input
{
    private const int ButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] s_buttons = new bool[ButtonCount];
    private static readonly bool[] s_prevButtons = new bool[ButtonCount];
    private static bool[] s_keys = new bool[KeyCount];
    private static bool[] s_prevKeys = new bool[KeyCount];

    /// <summary>Screen pixels, bottom-left origin.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerPresent { get; private set; }

    public static Vector2 WheelDelta { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>Is the button held?</summary>
    public static bool GetButton(int button) => button is >= 0 and < ButtonCount && s_buttons[button];

    /// <summary>Was the button pressed this frame?</summary>
    public static bool GetButtonDown(int button) => button is >= 0 and < ButtonCount && s_buttons[button] && !s_prevButtons[button];

    /// <summary>Was the button released this frame?</summary>
    public static bool GetButtonUp(int button) => button is >= 0 and < ButtonCount && !s_buttons[button] && s_prevButtons[button];

    public static bool GetKey(Key key) => s_keys[(int)key];

    internal static void Poll(IInput input)
    {
        Array.Copy(s_buttons, s_prevButtons, ButtonCount);
        for (int i = 0; i < ButtonCount; i++)
        {
            s_buttons[i] = input.IsButtonDown(i);
        }

        (s_prevKeys, s_keys) = (s_keys, s_prevKeys);
        for (int i = 1; i < KeyCount; i++)
        {
            s_keys[i] = input.IsKeyDown((Key)i);
        }

        Vector2 position = input.PointerPosition;
        PointerDelta = GameTime.FrameCount <= 1 ? Vector2.Zero : position - PointerPosition;
        PointerPosition = position;
        PointerPresent = input.PointerPresent;
        WheelDelta = input.WheelDelta;
        TypedText = input.TypedText;
    }

    internal static void Reset()
    {
        Array.Clear(s_buttons);
        Array.Clear(s_prevButtons);
        Array.Clear(s_keys);
        Array.Clear(s_prevKeys);
        PointerPosition = default;
        PointerDelta = default;
        PointerPresent = false;
        WheelDelta = default;
        TypedText = "";
    }
}