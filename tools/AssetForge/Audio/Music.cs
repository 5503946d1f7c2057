using CatBoutique.AssetForge.Drawing;

namespace CatBoutique.AssetForge.Audio;

/// <summary>
/// The two background tunes. Each is a fixed chord progression with a melody grown from a seed over it, arranged
/// for music box, marimba bass, soft pads and light percussion. Notes that ring past the end are wrapped to the
/// start, so the loop joins without a seam.
/// </summary>
public static class Music
{
    /// <summary>A tune: tempo, bars, the chord roots per bar (MIDI) as a repeating progression, and a seed.</summary>
    public sealed record Tune(double Bpm, int Bars, int[][] Chords, string Seed, bool Drums, int MelodyOctave);

    public static readonly Tune ShopTune = new(120, 32,
        [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [57, 60, 64], [50, 53, 57], [55, 59, 62]], "BG1", true, 12);

    public static readonly Tune GardenTune = new(92, 24,
        [[53, 57, 60], [50, 53, 57], [58, 62, 65], [48, 52, 55], [53, 57, 60], [55, 58, 62], [58, 62, 65], [48, 52, 55]], "BG2", false, 12);

    public static float[] Render(Tune tune)
    {
        double beat = 60 / tune.Bpm, bar = beat * 4;
        var s = new Synth(Synth.Samples(bar * tune.Bars));
        var rng = new Rng("tune:" + tune.Seed);
        // four-bar phrases: A, A', B, A'' — the melody of A is remembered so the tune has something to return to
        var phrases = new Dictionary<int, int[]>();
        for (int b = 0; b < tune.Bars; b++)
        {
            var chord = tune.Chords[b % tune.Chords.Length];
            double t0 = b * bar;
            // in the last bar the chord lets go a little early and the melody rests on the last beat, so the loop
            // point falls between notes and playback can start there without a click
            bool last = b == tune.Bars - 1;
            foreach (var note in chord) s.Pad(t0, Synth.Midi(note), last ? bar * 0.7 : bar * 0.95, 0.045f, wrap: true);
            s.Pluck(t0, Synth.Midi(chord[0] - 12), beat * 1.8, 0.22f, wrap: true);
            s.Pluck(t0 + beat * 2, Synth.Midi(chord[0] - 12 + (b % 2 == 0 ? 7 : 0)), beat * (last ? 1.2 : 1.8), 0.18f, wrap: true);
            if (tune.Drums)
                for (int k = 0; k < 4; k++)
                {
                    if (k % 2 == 0) s.Kick(t0 + k * beat, 0.25f, wrap: true);
                    s.Noise(t0 + k * beat + beat / 2, 0.06, 0.05f, 6000, true, $"hat{b}:{k}", wrap: true);
                }
            else
                s.Noise(t0 + beat * 2, 0.35, 0.025f, 2500, true, $"brush{b}", t => Math.Sin(Math.PI * Math.Min(1, t / 0.35)), wrap: true);

            int phrase = b / 4 % 4, inPhrase = b % 4;
            int key = (phrase == 2 ? 2 : 0) * 4 + inPhrase;
            if (!phrases.TryGetValue(key, out var line)) phrases[key] = line = Melody(rng, chord, inPhrase == 3);
            bool variation = phrase == 1 || phrase == 3;
            for (int step = 0; step < 8; step++)
            {
                int note = line[step];
                if (note == 0) continue;
                if (variation && step == 6 && inPhrase != 3) note = chord[rng.Int(3)];
                if (last && step >= 6) continue;
                s.Bell(t0 + step * beat / 2, Synth.Midi(note + tune.MelodyOctave), beat * 1.6, 0.16f, wrap: true);
            }
        }
        return s.Finish(0.85f, fadeEnds: false);
    }

    /// <summary>Eight eighth-notes over a chord: mostly chord tones, stepwise passing notes, a rest or two; a phrase end holds.</summary>
    static int[] Melody(Rng rng, int[] chord, bool cadence)
    {
        int[] scale = [0, 2, 4, 5, 7, 9, 11];
        var line = new int[8];
        int current = chord[rng.Int(3)];
        for (int i = 0; i < 8; i++)
        {
            if (cadence && i >= 3)
            {
                line[i] = i == 4 ? chord[0] : 0;
                continue;
            }
            if (rng.Int(6) == 0 && i % 2 == 1) { line[i] = 0; continue; }
            if (i % 2 == 0) current = chord[rng.Int(3)] + (rng.Int(3) == 0 ? 12 : 0);
            else
            {
                int pc = ((current % 12) + 12) % 12, idx = Array.IndexOf(scale, pc);
                int dir = rng.Int(2) == 0 ? 1 : -1;
                current = idx < 0 ? current + dir : current - pc + scale[(idx + dir + 7) % 7] + (idx + dir >= 7 ? 12 : idx + dir < 0 ? -12 : 0);
            }
            line[i] = current;
        }
        return line;
    }
}
