using System.Numerics;
using System.Text;

using Raylib_cs;

using SnackShop.Engine;

namespace SnackShop.Desktop.Platform;

/// <summary>
/// The mouse as the finger and the keyboard, sampled once a frame into the engine's terms: screen pixels of the
/// letterboxed game area with the origin at its bottom-left. A click pressed and released between two frames still
/// shows as one frame down and the next up, so fast scripted clicks are never lost.
/// </summary>
public sealed class RaylibInput : IInput
{
    private const int Buttons = 3;
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    private readonly bool[] _down = new bool[Buttons];
    private readonly bool[] _releaseNext = new bool[Buttons];
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly StringBuilder _typed = new();

    public Vector2 PointerPosition { get; private set; }
    public Vector2 WheelDelta { get; private set; }
    public string TypedText { get; private set; } = "";
    public bool PointerPresent { get; private set; }

    /// <summary>While true (an overlay of the host's is up), the game sees the pointer but no buttons, wheel or keys.</summary>
    public bool Blocked { get; set; }

    public bool IsButtonDown(int button) => button is >= 0 and < Buttons && _down[button] && !Blocked;

    public bool IsKeyDown(Key key) => !Blocked && (int)key < _keys.Length && _keys[(int)key];

    /// <summary>Reads the devices; call after the window polled its events and before the engine's frame.</summary>
    public void Capture(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        PointerPosition = new Vector2((mouse.X - box.X) * box.DpiScale, (box.Y + box.Height - mouse.Y) * box.DpiScale);
        PointerPresent = Raylib.IsCursorOnScreen();
        for (int i = 0; i < Buttons; i++)
        {
            var b = (MouseButton)i;
            if (_releaseNext[i])
            {
                _releaseNext[i] = false;
                _down[i] = Raylib.IsMouseButtonDown(b);
                continue;
            }
            bool pressed = Raylib.IsMouseButtonPressed(b), held = Raylib.IsMouseButtonDown(b);
            _down[i] = held || pressed;
            if (pressed && !held) _releaseNext[i] = true;
        }
        WheelDelta = Blocked ? Vector2.Zero : Raylib.GetMouseWheelMoveV();
        foreach (var (key, raylib) in KeyMap) _keys[(int)key] = Raylib.IsKeyDown(raylib) || Raylib.IsKeyPressed(raylib);
        _typed.Clear();
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (!Blocked) _typed.Append(char.ConvertFromUtf32(c));
        TypedText = _typed.Length == 0 ? "" : _typed.ToString();
    }

    /// <summary>Was the primary button pressed this frame, whoever is blocked? For the host's own overlays.</summary>
    public bool PrimaryPressedRaw => Raylib.IsMouseButtonPressed(MouseButton.Left);

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        };
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}