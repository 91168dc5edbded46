/*
 * Translates key input from two sources, raylib key codes and X keysyms, into the engine's Key and
 * KeyModifiers values. Each source has its own lookup table, so a key that should work through
 * both must be added to both. Keys missing from a table come back as None instead of failing. Only
 * HeldInWindow reads live state; the other lookups depend on their argument alone.
 */
using Raylib_cs;
using SushiFocus.Engine.Input;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>The window keys the engine listens to, by raylib's names and by X keysyms, paired with its own key names.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Several window keys may share an engine key, as both Enter keys do, but a window key may
    /// appear only once: ToDictionary throws on a duplicate.
    /// </summary>
    private static readonly (KeyboardKey Window, Key Engine)[] Pairs =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Q, Key.Q),
    ];

    // Keysyms of the unshifted level, as the keyboard map names each key.
    private static readonly Dictionary<nuint, Key> KeySyms = new()
    {
        [0xff1b] = Key.Escape, [0xff0d] = Key.Enter, [0xff8d] = Key.Enter, [0x20] = Key.Space,
        [0xff08] = Key.Backspace, [0xff09] = Key.Tab, [0xfe20] = Key.Tab,
        [0xff51] = Key.Left, [0xff52] = Key.Up, [0xff53] = Key.Right, [0xff54] = Key.Down,
        [0xffbe] = Key.F1, [0xffbf] = Key.F2, [0xffc0] = Key.F3, [0xffc1] = Key.F4, [0xffc2] = Key.F5, [0xffc3] = Key.F6,
        [0xffc4] = Key.F7, [0xffc5] = Key.F8, [0xffc6] = Key.F9, [0xffc7] = Key.F10, [0xffc8] = Key.F11, [0xffc9] = Key.F12,
        [0x71] = Key.Q, [0x51] = Key.Q,
    };

    /// <summary>
    /// Several keysyms fold into one flag, so callers cannot tell which physical key was pressed.
    /// </summary>
    private static readonly Dictionary<nuint, KeyModifiers> ModifierSyms = new()
    {
        [0xffe1] = KeyModifiers.Shift, [0xffe2] = KeyModifiers.Shift,
        [0xffe3] = KeyModifiers.Control, [0xffe4] = KeyModifiers.Control,
        [0xffe9] = KeyModifiers.Alt, [0xffea] = KeyModifiers.Alt, [0xffe7] = KeyModifiers.Alt, [0xffe8] = KeyModifiers.Alt,
    };

    /// <summary>
    /// Must stay below Pairs: static initialisers run in textual order, and Pairs would still be
    /// null if this ran first.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByWindowKey = Pairs.ToDictionary(p => p.Window, p => p.Engine);

    public static Key FromWindowKey(KeyboardKey key) => ByWindowKey.GetValueOrDefault(key, Key.None);

    /// <summary>
    /// Letters need an entry per case, since the lookup is exact: 0x71 and 0x51 both give Q.
    /// </summary>
    public static Key FromKeySym(nuint keysym) => KeySyms.GetValueOrDefault(keysym, Key.None);

    /// <summary>The modifier a keysym names (Shift, Control, Alt or Meta), or none.</summary>
    public static KeyModifiers ModifierOf(nuint keysym) => ModifierSyms.GetValueOrDefault(keysym, KeyModifiers.None);

    /// <summary>The modifiers the window reports held right now.</summary>
    public static KeyModifiers HeldInWindow()
    {
        // Flags add up: left Shift with right Control gives Shift and Control together, while both
        // Shift keys give Shift once. The answer is as fresh as raylib's last event poll.
        var held = KeyModifiers.None;
        if (Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightShift)) held |= KeyModifiers.Shift;
        if (Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightControl)) held |= KeyModifiers.Control;
        if (Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightAlt)) held |= KeyModifiers.Alt;
        return held;
    }
}
