using CatBoutique.AssetForge.Drawing;

namespace CatBoutique.AssetForge.Audio;

/// <summary>
/// The few voices every sound is built from — bells, plucks, soft pads, noise — mixed into a buffer of samples.
/// Everything is computed from formulas and seeded noise, so a sound is the same on every run.
/// </summary>
public sealed class Synth(int length)
{
    public const int Rate = WavFile.SampleRate;

    public float[] Buffer { get; } = new float[length];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>A bell or music-box tone: a few inharmonic partials dying away. Wraps around the end when <paramref name="wrap"/>.</summary>
    public void Bell(double start, double freq, double dur, float gain, bool wrap = false)
    {
        (double Ratio, float Amp, double Decay)[] partials = [(1, 1f, 1), (2.0, 0.35f, 1.6), (3.01, 0.12f, 2.4), (4.2, 0.06f, 3.2)];
        Tone(start, dur, wrap, (t, i) =>
        {
            double v = 0;
            foreach (var (r, a, d) in partials) v += a * Math.Sin(2 * Math.PI * freq * r * t) * Math.Exp(-t * d * 4.5 / dur);
            return (float)(v * gain * Math.Min(1, t * 400));
        });
    }

    /// <summary>A warm pluck (marimba-like) for melodies and bass.</summary>
    public void Pluck(double start, double freq, double dur, float gain, bool wrap = false)
    {
        Tone(start, dur, wrap, (t, i) =>
        {
            double env = Math.Min(1, t * 300) * Math.Exp(-t * 5.5 / dur);
            double v = Math.Sin(2 * Math.PI * freq * t) + 0.25 * Math.Sin(4 * Math.PI * freq * t) * Math.Exp(-t * 12);
            return (float)(v * env * gain);
        });
    }

    /// <summary>A soft sustained chord voice with slow attack and release.</summary>
    public void Pad(double start, double freq, double dur, float gain, bool wrap = false)
    {
        Tone(start, dur + 0.3, wrap, (t, i) =>
        {
            double env = Math.Min(1, t / 0.25) * (t > dur ? Math.Max(0, 1 - (t - dur) / 0.3) : 1);
            double v = Math.Sin(2 * Math.PI * freq * t) + 0.3 * Math.Sin(2 * Math.PI * freq * 2.003 * t) + 0.12 * Math.Sin(2 * Math.PI * freq * 3 * t);
            return (float)(v * env * gain);
        });
    }

    /// <summary>A soft kick: a sine falling in pitch.</summary>
    public void Kick(double start, float gain, bool wrap = false)
    {
        double phase = 0;
        Tone(start, 0.25, wrap, (t, i) =>
        {
            phase += 2 * Math.PI * (50 + 90 * Math.Exp(-t * 30)) / Rate;
            return (float)(Math.Sin(phase) * Math.Exp(-t * 14) * gain * Math.Min(1, t * 2000));
        });
    }

    /// <summary>A burst of seeded noise through a simple low or high pass, for hats, shakers, scrapes and whooshes.</summary>
    public void Noise(double start, double dur, float gain, double cutoff, bool highPass, string seed, Func<double, double>? envelope = null, bool wrap = false)
    {
        var rng = new Rng("noise:" + seed);
        double a = Math.Exp(-2 * Math.PI * cutoff / Rate), low = 0;
        envelope ??= t => Math.Exp(-t * 30);
        Tone(start, dur, wrap, (t, i) =>
        {
            double n = rng.Float() * 2 - 1;
            low = (1 - a) * n + a * low;
            double v = highPass ? n - low : low * 3;
            return (float)(v * envelope(t) * gain * Math.Min(1, t * 2000));
        });
    }

    /// <summary>A tone whose pitch follows a curve, for sweeps and meows; harmonics weighted by <paramref name="timbre"/>.</summary>
    public void Sweep(double start, double dur, Func<double, double> freq, Func<double, double> env, Func<double, double, double> timbre, int harmonics, float gain)
    {
        double phase = 0;
        Tone(start, dur, false, (t, i) =>
        {
            double f = freq(t / dur);
            phase += 2 * Math.PI * f / Rate;
            double v = 0;
            for (int h = 1; h <= harmonics && f * h < 9000; h++) v += timbre(f * h, t / dur) * Math.Sin(phase * h) / h;
            return (float)(v * env(t / dur) * gain);
        });
    }

    void Tone(double start, double dur, bool wrap, Func<double, int, float> sample)
    {
        int s0 = Samples(start), n = Samples(dur);
        for (int i = 0; i < n; i++)
        {
            int k = s0 + i;
            if (k >= Buffer.Length)
            {
                if (!wrap) break;
                k %= Buffer.Length;
            }
            Buffer[k] += sample(i / (double)Rate, i);
        }
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/>; fades the ends so nothing clicks (skipped for loops).</summary>
    public float[] Finish(float peak = 0.89f, bool fadeEnds = true)
    {
        if (fadeEnds)
        {
            int fadeIn = Math.Min(Buffer.Length / 4, Samples(0.004)), fadeOut = Math.Min(Buffer.Length / 4, Samples(0.03));
            for (int i = 0; i < fadeIn; i++) Buffer[i] *= i / (float)fadeIn;
            for (int i = 0; i < fadeOut; i++) Buffer[^(i + 1)] *= i / (float)fadeOut;
        }
        float max = Buffer.Max(v => Math.Abs(v));
        if (max > 0)
            for (int i = 0; i < Buffer.Length; i++) Buffer[i] *= peak / max;
        return Buffer;
    }
}
