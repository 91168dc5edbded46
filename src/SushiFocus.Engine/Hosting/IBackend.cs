using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.Hosting;

/// <summary>The device side of a host: screen, input, frame timing, drawing and audio.</summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    IAudioBackend Audio { get; }

    /// <summary>Engine ticks the coming frame advances the clock by.</summary>
    long NextFrameTicks(int targetFrameRate);

    void PollInput(InputState input);

    void Draw(FrameDrawData frame);
}
