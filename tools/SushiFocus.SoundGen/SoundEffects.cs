using SushiFocus.Engine.Audio;

namespace SushiFocus.SoundGen;

/// <summary>The five one-shot effects, each normalised louder than the music and faded at its ends.</summary>
internal static class SoundEffects
{
    private const float Peak = 0.9f;
    private static readonly float[] Brass = [1f, 0.6f, 0.45f, 0.3f, 0.2f, 0.12f];
    private static readonly float[] Soft = [1f, 0.5f, 0.3f, 0.15f];

    public static IEnumerable<AudioClip> All() => [Correct(), Miss(), Victory(), Bump(), Result()];

    /// <summary>A bright rising ding-ding.</summary>
    public static AudioClip Correct() => Build("se_correct", 0.7, track =>
    {
        track.Add(0, Voices.Bell(Voices.Midi(84), 0.35));
        track.Add(0.1, Voices.Bell(Voices.Midi(91), 0.55));
    });

    /// <summary>A soft two-step descending boing.</summary>
    public static AudioClip Miss() => Build("se_miss", 0.75, track =>
    {
        track.Add(0, Voices.Sweep(392, 330, 0.18, Soft, decay: 0.2, wobbleHz: 14));
        track.Add(0.2, Voices.Sweep(311, 147, 0.5, Soft, decay: 0.3, wobbleHz: 10));
    });

    /// <summary>A short rising fanfare that lands on a held chord.</summary>
    public static AudioClip Victory() => Build("se_victory", 1.25, track =>
    {
        int[] run = [67, 72, 76];
        for (var i = 0; i < run.Length; i++) track.Add(i * 0.11, Voices.Tone(Voices.Midi(run[i]), 0.08, Brass, decay: 0.08, sustain: 0.6));
        foreach (var note in (int[])[72, 76, 79])
            track.Add(0.33, Voices.Tone(Voices.Midi(note), 0.6, Brass, decay: 0.25, sustain: 0.5, release: 0.2), 0.7f);
        track.Add(0.33, Voices.Bell(Voices.Midi(91), 0.8), 0.5f);
    });

    /// <summary>A low thud with a dull knock on top, for things flying apart.</summary>
    public static AudioClip Bump() => Build("se_bump", 0.4, track =>
    {
        track.Add(0, Voices.Sweep(180, 50, 0.35, [1f, 0.3f], decay: 0.08));
        track.Add(0, Voices.NoiseHit(new Noise(77), 0.15, 1500, 80, decay: 0.03), 0.6f);
    });

    /// <summary>A quick pentatonic chime run that settles on a ringing chord.</summary>
    public static AudioClip Result() => Build("se_result", 1.7, track =>
    {
        int[] run = [84, 86, 88, 91, 93];
        for (var i = 0; i < run.Length; i++) track.Add(i * 0.07, Voices.Bell(Voices.Midi(run[i]), 0.4), 0.6f);
        foreach (var note in (int[])[84, 88, 91, 96])
            track.Add(0.4, Voices.Bell(Voices.Midi(note), 1.25), 0.45f);
    });

    private static AudioClip Build(string name, double seconds, Action<Track> compose)
    {
        var track = new Track(Voices.SampleRate, seconds, loop: false);
        compose(track);
        track.Normalize(Peak);
        track.FadeEnds(0.002, 0.03);
        return track.ToClip(name);
    }
}
