// A mono float buffer with the synthesis primitives every recipe is made of: oscillators, filtered noise,
// envelopes, mixing with wrap-around (for seamless loops) and the finishing pass (DC removal, fades, level).
namespace Korvane.ContentBuild.Audio;

public enum Wave { Sine, Triangle, Saw, Square, Pulse25, Pulse12, Noise }

public sealed class SoundBuffer
{
    public readonly int Rate;
    public readonly float[] Samples;
    public bool Wrap; // mixing past the end continues at the start (looping music)

    public SoundBuffer(int rate, double seconds)
    {
        Rate = rate;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * rate))];
    }

    public int Length => Samples.Length;
    public double Seconds => (double)Samples.Length / Rate;

    public void Add(int index, double value)
    {
        if (index >= Samples.Length)
        {
            if (!Wrap) return;
            index %= Samples.Length;
        }
        if (index >= 0) Samples[index] += (float)value;
    }

    /// <summary>
    /// One oscillator sample at <paramref name="phase"/> (cycles, any value); <paramref name="step"/> is the phase
    /// advance per sample, used to smooth the jumps of saw and pulse waves (poly-BLEP) so high notes do not alias.
    /// </summary>
    public static double Osc(Wave wave, double phase, double step, Rng rng)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Triangle => p < 0.5 ? 4 * p - 1 : 3 - 4 * p,
            Wave.Saw => 2 * p - 1 - Blep(p, step),
            Wave.Square => Pulse(p, 0.5, step),
            Wave.Pulse25 => Pulse(p, 0.25, step),
            Wave.Pulse12 => Pulse(p, 0.125, step),
            _ => rng.NextSigned(),
        };
    }

    static double Pulse(double p, double duty, double step)
    {
        double q = p + 1 - duty;
        return (p < duty ? 1 : -1) + Blep(p, step) - Blep(q - Math.Floor(q), step);
    }

    static double Blep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>
    /// A tone from <paramref name="f0"/> to <paramref name="f1"/> Hz (exponential glide) with a quick attack and a
    /// decay of shape (1 − x)^<paramref name="curve"/>; optional vibrato (depth in semitones) and a low-pass.
    /// </summary>
    public void Tone(double start, double dur, double f0, double f1, Wave wave, double amp, Rng rng,
        double attack = 0.005, double curve = 1.5, double vibRate = 0, double vibDepth = 0, double lowpass = 0)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        double phase = 0;
        var lp = new Svf();
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n, t = (double)i / Rate;
            double f = f0 * Math.Pow(f1 / f0, x);
            if (vibDepth > 0) f *= Math.Pow(2, vibDepth / 12 * Math.Sin(2 * Math.PI * vibRate * t));
            phase += f / Rate;
            double v = Osc(wave, phase, f / Rate, rng);
            if (lowpass > 0) v = lp.Low(v, lowpass, 0.8, Rate);
            Add(s0 + i, v * amp * Envelope(t, dur, attack, curve));
        }
    }

    /// <summary>Noise through a state-variable filter whose cutoff glides from <paramref name="c0"/> to <paramref name="c1"/> Hz.</summary>
    public void Noise(double start, double dur, double amp, Rng rng, double c0, double c1, FilterMode mode = FilterMode.Low,
        double q = 0.8, double attack = 0.003, double curve = 2)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        var f = new Svf();
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n, t = (double)i / Rate;
            double cutoff = c0 * Math.Pow(c1 / c0, x);
            double v = f.Run(rng.NextSigned(), cutoff, q, Rate, mode);
            Add(s0 + i, v * amp * Envelope(t, dur, attack, curve));
        }
    }

    /// <summary>Inharmonic partials with their own decays: bells, clanks, chimes.</summary>
    public void Partials(double start, double dur, double baseFreq, double[] ratios, double[] gains, double amp, double decayRate)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        for (int k = 0; k < ratios.Length; k++)
        {
            double f = baseFreq * ratios[k], g = gains[k] * amp, d = decayRate * (1 + k * 0.6);
            if (f >= Rate / 2.0) continue;
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / Rate;
                Add(s0 + i, Math.Sin(2 * Math.PI * f * t) * g * Math.Exp(-d * t) * Math.Min(1, t / 0.002));
            }
        }
    }

    /// <summary>
    /// A voice: a buzzy glottal source gliding from <paramref name="p0"/> to <paramref name="p1"/> Hz through formant
    /// band-passes, with breath noise and an optional growl (amplitude wobble).
    /// </summary>
    public void Voice(double start, double dur, double p0, double p1, double[] formants, double amp, Rng rng,
        double breath = 0.15, double growl = 0, double vibDepth = 0.3, double attack = 0.02, double curve = 1.2)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        var filters = new Svf[formants.Length];
        for (int k = 0; k < filters.Length; k++) filters[k] = new Svf();
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n, t = (double)i / Rate;
            double f = p0 * Math.Pow(p1 / p0, x) * Math.Pow(2, vibDepth / 12 * Math.Sin(2 * Math.PI * 5.5 * t));
            phase += f / Rate;
            double p = phase - Math.Floor(phase);
            double src = (1 - 2 * p) * 0.8 + rng.NextSigned() * breath; // saw-like pulse train plus breath
            double v = 0;
            for (int k = 0; k < formants.Length; k++)
                v += filters[k].Run(src, formants[k], 6 + k * 2, Rate, FilterMode.Band) * (1.0 / (k + 1));
            if (growl > 0) v *= 1 - growl * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 31 * t));
            Add(s0 + i, v * amp * Envelope(t, dur, attack, curve));
        }
    }

    public static double Envelope(double t, double dur, double attack, double curve)
    {
        if (t < attack) return t / attack;
        double x = Math.Clamp((t - attack) / Math.Max(1e-6, dur - attack), 0, 1);
        return Math.Pow(1 - x, curve);
    }

    /// <summary>Adds <paramref name="other"/> at <paramref name="start"/> seconds, scaled.</summary>
    public void Mix(SoundBuffer other, double start, double gain)
    {
        int s0 = (int)(start * Rate);
        for (int i = 0; i < other.Length; i++) Add(s0 + i, other.Samples[i] * gain);
    }

    /// <summary>Soft saturation for grit: tanh(drive·x)/tanh(drive).</summary>
    public void Saturate(double drive)
    {
        double norm = Math.Tanh(drive);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = (float)(Math.Tanh(drive * Samples[i]) / norm);
    }

    /// <summary>
    /// The last pass of every clip: removes DC, fades the edges (not for loops, whose ends meet) and scales the
    /// peak to <paramref name="peak"/>, so no clip clips and loudness is set by the recipe.
    /// </summary>
    public SoundBuffer Finish(double peak)
    {
        // One-pole high-pass around 20 Hz, run twice over a loop so its start has settled state.
        double r = 1 - 2 * Math.PI * 20 / Rate, prevIn = 0, prevOut = 0;
        int passes = Wrap ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < Samples.Length; i++)
            {
                double x = Samples[i], y = x - prevIn + r * prevOut;
                prevIn = x; prevOut = y;
                if (pass == passes - 1) Samples[i] = (float)y;
            }
        if (!Wrap)
        {
            int fadeIn = Math.Min(Samples.Length / 4, Rate / 500), fadeOut = Math.Min(Samples.Length / 4, Rate / 50);
            for (int i = 0; i < fadeIn; i++) Samples[i] *= (float)i / fadeIn;
            for (int i = 0; i < fadeOut; i++) Samples[Samples.Length - 1 - i] *= (float)i / fadeOut;
        }
        float max = 0;
        foreach (float s in Samples) max = Math.Max(max, Math.Abs(s));
        if (max > 1e-9f)
        {
            float k = (float)(peak / max);
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        }
        return this;
    }
}

public enum FilterMode { Low, Band, High }

/// <summary>A state-variable filter (trapezoidal form) that stays stable while its cutoff moves.</summary>
public struct Svf
{
    double ic1, ic2, lastCutoff, lastQ, a1, a2, a3, k;

    public double Run(double input, double cutoff, double q, int rate, FilterMode mode)
    {
        if (cutoff != lastCutoff || q != lastQ)
        {
            double g = Math.Tan(Math.PI * Math.Min(cutoff, rate * 0.45) / rate);
            k = 1 / q;
            a1 = 1 / (1 + g * (g + k)); a2 = g * a1; a3 = g * a2;
            lastCutoff = cutoff; lastQ = q;
        }
        double v3 = input - ic2, v1 = a1 * ic1 + a2 * v3, v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1; ic2 = 2 * v2 - ic2;
        return mode switch { FilterMode.Low => v2, FilterMode.Band => v1, _ => input - k * v1 - v2 };
    }

    public double Low(double input, double cutoff, double q, int rate) => Run(input, cutoff, q, rate, FilterMode.Low);
}

/// <summary>A small seeded generator (xorshift), so every clip is the same on every build.</summary>
public sealed class Rng
{
    ulong state;

    public Rng(ulong seed) { state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL; if (state == 0) state = 1; }

    /// <summary>A generator seeded from a name (FNV-1a; the runtime's string hash is randomised per process).</summary>
    public static Rng For(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in name) { h ^= c; h *= 1099511628211UL; }
        return new Rng(h);
    }

    public ulong NextBits()
    {
        state ^= state << 13; state ^= state >> 7; state ^= state << 17;
        return state;
    }

    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));   // [0, 1)
    public double NextSigned() => Next() * 2 - 1;                        // [-1, 1)
    public double Range(double a, double b) => a + (b - a) * Next();
    public int Int(int n) => (int)(Next() * n);                          // [0, n)
}
