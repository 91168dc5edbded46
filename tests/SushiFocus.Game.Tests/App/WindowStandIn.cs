/*
 * Wraps a headless backend so that tests can act out losing focus, minimising and switching to
 * full screen. Those window states are answered from values held here; size, close request, sound,
 * frame timing, input and drawing go to the wrapped backend.
 */
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Game.Tests.App;

/// <summary>A headless backend that plays a window: its focus and minimised state are set by the test, and full-screen switches are counted.</summary>
public sealed class WindowStandIn(HeadlessBackend inner) : IBackend
{
    public HeadlessBackend Inner => inner;

    public bool Focused { get; set; } = true;

    public bool Minimized { get; set; }

    public int FullscreenToggles { get; private set; }

    public string Name => inner.Name;
    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;
    public bool CloseRequested => inner.CloseRequested;
    public IAudioBackend Audio => inner.Audio;
    public bool IsFocused => Focused;
    public bool IsMinimized => Minimized;
    /// <summary>
    /// Starts windowed, and each toggle flips the answer: 1 toggle gives full screen, 2 give a
    /// window again.
    /// </summary>
    public bool IsFullscreen => FullscreenToggles % 2 == 1;
    public void ToggleFullscreen() => FullscreenToggles++;
    public long NextFrameTicks(int targetFrameRate) => inner.NextFrameTicks(targetFrameRate);
    public void PollInput(InputState input) => inner.PollInput(input);
    public void Draw(FrameDrawData frame) => inner.Draw(frame);
    public void Dispose() => inner.Dispose();
}
