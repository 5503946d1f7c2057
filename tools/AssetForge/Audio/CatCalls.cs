namespace CatBoutique.AssetForge.Audio;

/// <summary>
/// Thirteen meows, each its own cat: a voiced tone whose pitch rises and falls while formant peaks glide from a
/// closed "m" to an open "a" and back to "u". The shape of the call — plain, question, double mew, chirp, long
/// plea — and the voice's pitch differ per call.
/// </summary>
public static class CatCalls
{
    public const int Count = 13;

    public static float[] Render(int index)
    {
        double basePitch = 420 + (index * 137 % 13) * 38;
        double dur = 0.38 + (index * 5 % 7) * 0.09;
        int shape = index % 5;
        var s = new Synth(Synth.Samples(dur * (shape == 2 ? 2.1 : 1) + 0.1));
        Func<double, double> pitch = shape switch
        {
            1 => u => basePitch * (0.9 + 0.5 * u * u),                         // a question: rising at the end
            3 => u => basePitch * (1.3 - 0.25 * u) * (1 + 0.04 * Math.Sin(u * 60)), // a chirping trill
            4 => u => basePitch * (0.95 + 0.35 * Math.Sin(Math.PI * Math.Pow(u, 0.7))), // a long plea
            _ => u => basePitch * (0.85 + 0.45 * Math.Sin(Math.PI * Math.Pow(u, 0.8))), // the classic mi-a-ow
        };
        double openness = 0.6 + (index % 4) * 0.12;
        Func<double, double, double> formants = (f, u) =>
        {
            double open = Math.Sin(Math.PI * Math.Min(1, u * 1.15)) * openness;
            double f1 = 500 + 500 * open, f2 = 1300 + 700 * open - 400 * Math.Max(0, u - 0.7);
            return Peak(f, f1, 220) + 0.7 * Peak(f, f2, 320) + 0.25 * Peak(f, 3000, 600);
        };
        Func<double, double> env = u => Math.Min(1, u * 12) * Math.Pow(1 - u, 0.6);
        int calls = shape == 2 ? 2 : 1;
        for (int k = 0; k < calls; k++)
            s.Sweep(k * dur * 1.05, dur, pitch, env, formants, 18, 0.5f);
        s.Noise(0, dur * 0.3, 0.04f, 4000, true, "breath" + index, t => Math.Exp(-t * 8));
        return s.Finish();
    }

    static double Peak(double f, double centre, double width) => Math.Exp(-Math.Pow((f - centre) / width, 2));
}
