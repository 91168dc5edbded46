/*
 * Writes silent WAV files into a temporary folder, starts a headless host on that folder and adds
 * a SoundManager to it. Tests act through Manager, move time on through Fx, and read the outcome
 * from PlayLog and Sources. Dispose closes the host and then removes the folder.
 */
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

/// <summary>A headless host whose resources hold a few silent clips of known lengths, and a sound manager on them.</summary>
public sealed class SoundTestRig : IDisposable
{
    public const string ShortSe = "se_short";
    public const string LongSe = "se_long";
    public const string OtherSe = "se_other";
    public const string OtherBgm = "bgm_other";

    private const int Rate = 8000;
    /// <summary>
    /// A fresh GUID keeps rigs in parallel tests out of each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "sushifocus-sound", Guid.NewGuid().ToString("N"));

    public SoundTestRig()
    {
        // Short ends after two 1/30 s frames; long outlasts every test.
        WriteClip("Audio/SE", ShortSe, 0.05);
        WriteClip("Audio/SE", LongSe, 10);
        WriteClip("Audio/SE", OtherSe, 10);
        WriteClip("Audio/BGM", SoundName.Bgm, 2);
        WriteClip("Audio/BGM", OtherBgm, 2);
        // The clips must be on disk before the host and the manager start.
        Fx = new HeadlessFixture(resourceRoot: root);
        Manager = new SceneObject("sound").AddComponent<SoundManager>();
    }

    public HeadlessFixture Fx { get; }

    public SoundManager Manager { get; }

    public List<string> PlayLog => Fx.Backend.SimulatedAudio.PlayLog;

    /// <summary>
    /// Gathers the sources from the manager's own object, in component order, which tests use to
    /// tell channels apart.
    /// </summary>
    public List<AudioSource> Sources()
    {
        var sources = new List<AudioSource>();
        Manager.SceneObject.GetComponents(sources);
        return sources;
    }

    public void Dispose()
    {
        Fx.Dispose();
        // A folder that cannot be deleted is left behind and does not fail the test.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    private void WriteClip(string folder, string name, double seconds)
    {
        var directory = Path.Combine(root, folder);
        Directory.CreateDirectory(directory);
        // A new array is all zeros, hence silence; 0.05 s at 8000 samples a second gives 400
        // samples.
        var clip = new AudioClip(name, new short[(int)(seconds * Rate)], Rate, 1);
        WavWriter.Write(Path.Combine(directory, name + ".wav"), clip);
    }
}
