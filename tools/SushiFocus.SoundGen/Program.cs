/*
 * Synthesises the music loop and the effects and writes each as a WAV named after its clip, into
 * Audio/BGM and Audio/SE under the given folder. Any argument count other than one prints the
 * usage and returns 1.
 */
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Audio;
using SushiFocus.SoundGen;

// Writes the game's music and effects under the given resource folder (e.g. src/SushiFocus.Game/Resources).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SushiFocus.SoundGen <resource folder>");
    return 1;
}
var root = args[0];
Write(Path.Combine(root, "Audio", "BGM"), [MusicLoop.Build()]);
Write(Path.Combine(root, "Audio", "SE"), SoundEffects.All());
return 0;

static void Write(string folder, IEnumerable<AudioClip> clips)
{
    Directory.CreateDirectory(folder);
    foreach (var clip in clips)
    {
        var path = Path.Combine(folder, clip.Name + ".wav");
        WavWriter.Write(path, clip);
        Console.WriteLine($"{path}: {clip.LengthSeconds:0.00} s");
    }
}
