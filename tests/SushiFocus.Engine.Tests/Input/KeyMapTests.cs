/*
 * Checks, as tables of X keysym numbers, that KeyMap names the engine key and, by a separate call,
 * the modifier.
 */
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Input;

namespace SushiFocus.Engine.Tests.Input;

public sealed class KeyMapTests
{
    /// <summary>
    /// Several keysyms may share a key, as 0xff0d and 0xff8d do for Enter. One without an engine
    /// key gives Key.None, and so does 0xffe1, which the table below reads as Shift.
    /// </summary>
    [Theory]
    [InlineData(0xff1bu, Key.Escape)]
    [InlineData(0xff0du, Key.Enter)]
    [InlineData(0xff8du, Key.Enter)]
    [InlineData(0x20u, Key.Space)]
    [InlineData(0xff09u, Key.Tab)]
    [InlineData(0xff51u, Key.Left)]
    [InlineData(0xff54u, Key.Down)]
    [InlineData(0xffbeu, Key.F1)]
    [InlineData(0xffc8u, Key.F11)]
    [InlineData(0xffc9u, Key.F12)]
    [InlineData(0x71u, Key.Q)]
    [InlineData(0x61u, Key.None)]
    [InlineData(0xffe1u, Key.None)]
    public void X_keysyms_name_the_engine_keys(uint keysym, Key expected) => Assert.Equal(expected, KeyMap.FromKeySym(keysym));

    /// <summary>
    /// Two keysyms lead to each modifier, and an ordinary key such as 0xffc8, F11 above, gives
    /// None.
    /// </summary>
    [Theory]
    [InlineData(0xffe1u, KeyModifiers.Shift)]
    [InlineData(0xffe2u, KeyModifiers.Shift)]
    [InlineData(0xffe3u, KeyModifiers.Control)]
    [InlineData(0xffe4u, KeyModifiers.Control)]
    [InlineData(0xffe9u, KeyModifiers.Alt)]
    [InlineData(0xffeau, KeyModifiers.Alt)]
    [InlineData(0xffc8u, KeyModifiers.None)]
    public void Modifier_keysyms_are_told_apart_from_keys(uint keysym, KeyModifiers expected) => Assert.Equal(expected, KeyMap.ModifierOf(keysym));
}
