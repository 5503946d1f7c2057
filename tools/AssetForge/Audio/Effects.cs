namespace CatBoutique.AssetForge.Audio;

/// <summary>The short effects of the interface, by the game's sound id 5048 to 5057.</summary>
public static class Effects
{
    public const int First = 5048, Last = 5057;

    public static float[] Render(int id)
    {
        Synth s;
        switch (id)
        {
            case 5048: // dianji: a soft pop under the finger
                s = new Synth(Synth.Samples(0.09));
                s.Sweep(0, 0.08, u => 1300 - 500 * u, u => Math.Exp(-u * 6), (f, u) => 1, 2, 0.6f);
                s.Noise(0, 0.01, 0.15f, 5000, true, "tick");
                break;
            case 5049: // addfishorshit: two bright coin pings
                s = new Synth(Synth.Samples(0.6));
                s.Bell(0, Synth.Midi(95), 0.35, 0.4f);
                s.Bell(0.09, Synth.Midi(100), 0.45, 0.4f);
                break;
            case 5050: // jiezhang: the register drawer and a chime
                s = new Synth(Synth.Samples(0.9));
                s.Noise(0, 0.12, 0.35f, 1800, false, "drawer", t => Math.Exp(-t * 20));
                foreach (var (t, n) in new[] { (0.08, 84), (0.08, 88), (0.08, 91), (0.2, 96) }) s.Bell(t, Synth.Midi(n), 0.6, 0.25f);
                break;
            case 5051: // loading: a whoosh of air with a rising chime
                s = new Synth(Synth.Samples(1.3));
                s.Noise(0, 1.2, 0.3f, 1200, false, "whoosh", t => Math.Sin(Math.PI * t / 1.2));
                for (int i = 0; i < 5; i++) s.Bell(0.2 + i * 0.12, Synth.Midi(72 + new[] { 0, 4, 7, 12, 16 }[i]), 0.5, 0.18f);
                break;
            case 5052: // jiangli: a little fanfare
                s = new Synth(Synth.Samples(1.2));
                foreach (var (t, n) in new[] { (0.0, 72), (0.1, 76), (0.2, 79), (0.32, 84) }) s.Pluck(t, Synth.Midi(n), 0.5, 0.35f);
                foreach (var n in new[] { 84, 88, 91 }) s.Bell(0.45, Synth.Midi(n), 0.7, 0.2f);
                break;
            case 5053: // huanjiaju: a wooden knock and a sparkle
                s = new Synth(Synth.Samples(0.9));
                s.Pluck(0, 180, 0.25, 0.6f);
                s.Noise(0, 0.05, 0.2f, 900, false, "knock");
                for (int i = 0; i < 6; i++) s.Bell(0.15 + i * 0.05, Synth.Midi(88 + i * 2), 0.35, 0.12f);
                break;
            case 5054: // chanshi: a scrape of the shovel and a soft plop
                s = new Synth(Synth.Samples(0.8));
                s.Noise(0, 0.3, 0.4f, 2500, true, "scrape", t => Math.Sin(Math.PI * t / 0.3));
                s.Sweep(0.32, 0.2, u => 320 - 200 * u, u => Math.Exp(-u * 4), (f, u) => 1, 3, 0.6f);
                break;
            case 5055: // yaoyiyao: a rattle shaken a few times
                s = new Synth(Synth.Samples(0.9));
                for (int i = 0; i < 6; i++) s.Noise(i * 0.13, 0.09, 0.35f, 5000, true, "shake" + i, t => Math.Exp(-t * 40));
                for (int i = 0; i < 3; i++) s.Bell(0.05 + i * 0.26, Synth.Midi(91 + i), 0.25, 0.12f);
                break;
            case 5056: // shengji: a run up the scale into a shimmering chord
                s = new Synth(Synth.Samples(1.7));
                int[] run = [60, 62, 64, 65, 67, 69, 71, 72];
                for (int i = 0; i < run.Length; i++) s.Pluck(i * 0.06, Synth.Midi(run[i] + 12), 0.3, 0.25f);
                foreach (var n in new[] { 72, 76, 79, 84 }) s.Bell(0.5, Synth.Midi(n + 12), 1.1, 0.18f);
                break;
            case 5057: // xinjiangli: a glittering sweep and a ta-da
                s = new Synth(Synth.Samples(1.3));
                for (int i = 0; i < 10; i++) s.Bell(i * 0.03, Synth.Midi(84 + i * 2), 0.3, 0.08f);
                s.Pluck(0.35, Synth.Midi(79), 0.3, 0.3f);
                foreach (var n in new[] { 84, 88, 91 }) s.Bell(0.5, Synth.Midi(n), 0.75, 0.22f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(id), id, "no effect is composed for this sound id");
        }
        return s.Finish();
    }
}
