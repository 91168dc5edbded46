/*
 * Composes the background loop by adding short synthesised notes to one Track. Build lays bass,
 * chords and drums bar by bar, then four melody passes, and normalises the level last, once the
 * whole mix is in place. Chance comes from Noise objects with fixed seeds, so the tune depends on
 * the number and order of draws: adding or removing one can change what follows it.
 */
using SushiFocus.Engine.Audio;

namespace SushiFocus.SoundGen;

/// <summary>A 24-second loop at 120 beats a minute: a pentatonic melody over a bouncy bass, offbeat chords and light drums.</summary>
internal static class MusicLoop
{
    /// <summary>
    /// In seconds, so 12 bars of 8 eighths last 12 * 8 * 0.25 = 24 seconds.
    /// </summary>
    private const double Eighth = 0.25;
    private const int Bars = 12;
    private const int EighthsPerBar = 8;

    // C, A minor, F, G: the roots (an octave under middle C) and the chord tones above middle C.
    private static readonly int[] Roots = [48, 45, 41, 43];
    /// <summary>
    /// Rows here and in Landing follow the order of Roots, as one chord index selects from all
    /// three.
    /// </summary>
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62]];
    // Pentatonic melody notes that sound well on each chord's downbeat.
    private static readonly int[][] Landing = [[72, 76, 79, 84], [69, 72, 76, 81], [69, 72, 81, 84], [74, 79, 86]];
    /// <summary>
    /// Kept in rising order, so a step of the index is a step of the scale. It must hold each
    /// Landing note, because AddMelody looks them up here and a missing one would give index -1.
    /// </summary>
    private static readonly int[] Pentatonic = [67, 69, 72, 74, 76, 79, 81, 84, 86, 88];
    /// <summary>
    /// Semitones above the chord's root, one entry per eighth, null for silence: 12 over root 48
    /// plays note 60.
    /// </summary>
    private static readonly int?[] BassSteps = [0, null, 12, 0, 7, null, 12, 7];
    /// <summary>
    /// Lengths in eighths; each row must add up to 8 to fill its bar, as 3 + 1 + 2 + 2 does.
    /// </summary>
    private static readonly int[][] Rhythms = [[2, 1, 1, 2, 2], [1, 1, 1, 1, 2, 2], [3, 1, 2, 2], [2, 2, 1, 1, 2], [1, 1, 2, 1, 1, 2]];

    private static readonly float[] Lead = [1f, 0.5f, 0.33f, 0.2f, 0.12f, 0.08f];
    private static readonly float[] Bass = [1f, 0.45f, 0.2f];
    private static readonly float[] Keys = [1f, 0.3f, 0.1f];

    public static AudioClip Build()
    {
        var track = new Track(Voices.SampleRate, Bars * EighthsPerBar * Eighth, loop: true);
        var noise = new Noise(2024);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = bar % 4;
            AddBass(track, bar, chord);
            AddDrums(track, bar, noise);
        }
        // The second phrase repeats the first with a new turn at its end; the third is new and leads home.
        AddMelody(track, 0, 4, new Noise(11));
        // The same seed and starting chord give the same draws as in bars 0 to 2, so these three
        // bars repeat them.
        AddMelody(track, 4, 3, new Noise(11));
        // Bar 7 is a pass of its own, so startChord keeps it on the fourth chord, in step with the
        // bass.
        AddMelody(track, 7, 1, new Noise(12), startChord: 3);
        AddMelody(track, 8, 4, new Noise(13));
        track.Normalize(0.45f);
        return track.ToClip("bgm_game");
    }

    private static void AddBass(Track track, int bar, int chord)
    {
        for (var step = 0; step < EighthsPerBar; step++)
        {
            var at = Time(bar, step);
            if (BassSteps[step] is { } offset)
                track.Add(at, Voices.Tone(Voices.Midi(Roots[chord] + offset), 0.16, Bass, decay: 0.12, sustain: 0.3), 0.55f);
            if (step % 2 == 1)
            {
                foreach (var note in Chords[chord])
                    track.Add(at, Voices.Tone(Voices.Midi(note), 0.08, Keys, decay: 0.05, sustain: 0.2, release: 0.04), 0.1f);
            }
        }
    }

    private static void AddDrums(Track track, int bar, Noise noise)
    {
        for (var step = 0; step < EighthsPerBar; step++)
        {
            var at = Time(bar, step);
            // Beats one and three, plus an extra hit on the last eighth of every fourth bar to
            // lead into the next.
            if (step is 0 or 4 || (step == 7 && bar % 4 == 3))
                track.Add(at, Voices.Sweep(150, 45, 0.18, [1f], decay: 0.07), 0.6f);
            if (step is 2 or 6)
                track.Add(at, Voices.NoiseHit(noise, 0.12, 5000, 1200, decay: 0.035), 0.22f);
            track.Add(at, Voices.NoiseHit(noise, 0.04, 14000, 7000, decay: 0.01), step % 2 == 1 ? 0.12f : 0.07f);
        }
    }

    private static void AddMelody(Track track, int firstBar, int bars, Noise noise, int startChord = 0)
    {
        var index = 4;
        for (var bar = firstBar; bar < firstBar + bars; bar++)
        {
            var chord = (startChord + bar - firstBar) % 4;
            var lastOfPhrase = bar % 4 == 3;
            int[] rhythm = lastOfPhrase ? [2, 2, 4] : Rhythms[noise.NextIndex(Rhythms.Length)];
            var step = 0;
            for (var n = 0; n < rhythm.Length; n++)
            {
                // The first note of a bar snaps to the chord: from 76 on the third chord the
                // distances are 7, 4, 5 and 8, so 72 is played. On a tie MinBy keeps the earlier
                // candidate.
                var note = n == 0 ? Nearest(Landing[chord], Pentatonic[index]) : Pentatonic[index];
                // Moves the walk to the snapped note, so the next step starts from what was
                // chosen.
                index = Array.IndexOf(Pentatonic, note);
                // An occasional rest keeps the line breathing; never on the downbeat.
                if (n == 0 || noise.NextIndex(6) != 0)
                    track.Add(Time(bar, step), Voices.Tone(Voices.Midi(note), rhythm[n] * Eighth * 0.85, Lead, decay: 0.09, sustain: 0.55, release: 0.06), 0.5f);
                step += rhythm[n];
                // Walks -2 to +2 scale steps and stops at the table's ends: from index 9 a step of
                // +2 stays at 9.
                index = Math.Clamp(index + noise.NextIndex(5) - 2, 0, Pentatonic.Length - 1);
            }
        }
    }

    private static int Nearest(int[] candidates, int note) => candidates.MinBy(c => Math.Abs(c - note));

    private static double Time(int bar, int step) => (bar * EighthsPerBar + step) * Eighth;
}
