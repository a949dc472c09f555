// The sound-effect families: each builds one clip from a few parameters (whooshes, impacts, explosions,
// metal, wood, voices, magic, fire, UI blips ...). The catalogue maps every clip name to one of these.
namespace Korvane.ContentBuild.Audio;

public static class Sfx
{
    public const int RATE = 32000;

    // Vowel formants (Hz): the colour of voices and roars.
    public static readonly double[] Ah = { 800, 1200, 2500 }, Uh = { 600, 1000, 2400 }, Oh = { 450, 800, 2600 },
        Eh = { 530, 1840, 2480 }, Ee = { 300, 2300, 3000 }, Ow = { 500, 700, 2400 };

    static SoundBuffer New(double seconds) => new(RATE, seconds);

    /// <summary>Air cut by a blade or a limb: band-passed noise whose centre rises and falls.</summary>
    public static SoundBuffer Whoosh(Rng rng, double dur, double lo, double hi, double q = 2.5)
    {
        var b = New(dur + 0.05);
        var f = new Svf();
        int n = (int)(dur * RATE);
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n;
            double hump = Math.Sin(Math.PI * Math.Pow(x, 0.7));
            double v = f.Run(rng.NextSigned(), lo * Math.Pow(hi / lo, hump), q, RATE, FilterMode.Band);
            b.Add(i, v * hump * hump);
        }
        return b.Finish(0.7);
    }

    /// <summary>A body blow: a falling low thump with a short filtered crack on top.</summary>
    public static SoundBuffer Impact(Rng rng, double f0, double f1, double dur, double noise, double noiseCut, double peak = 0.85)
    {
        var b = New(dur + 0.05);
        b.Tone(0, dur, f0, f1, Wave.Sine, 1, rng, attack: 0.001, curve: 2.5);
        b.Noise(0, dur * 0.5, noise, rng, noiseCut, noiseCut * 0.25, attack: 0.0005, curve: 3);
        b.Saturate(1.6);
        return b.Finish(peak);
    }

    /// <summary>An explosion: a deep thump, a roar of noise closing from bright to dark, and crackle.</summary>
    public static SoundBuffer Explosion(Rng rng, double dur, double thump = 70, double peak = 0.95)
    {
        var b = New(dur + 0.1);
        b.Tone(0, dur * 0.5, thump * 1.8, thump * 0.45, Wave.Sine, 1.2, rng, attack: 0.001, curve: 2);
        b.Noise(0, dur, 1.3, rng, 4000, 90, attack: 0.002, curve: 1.6);
        for (int k = 0; k < (int)(dur * 30); k++)
        {
            double t = rng.Range(0.02, dur * 0.7);
            b.Noise(t, 0.012, 0.5 * (1 - t / dur), rng, 2500, 1200, FilterMode.Band, 1.5, 0.0005, 3);
        }
        b.Saturate(2);
        return b.Finish(peak);
    }

    /// <summary>Metal struck: inharmonic ringing partials and a sharp click.</summary>
    public static SoundBuffer Clank(Rng rng, double baseFreq, double dur, double peak = 0.75)
    {
        var b = New(dur);
        b.Partials(0, dur, baseFreq, new[] { 1, 2.76, 5.40, 8.93, 13.34 }, new[] { 1, 0.7, 0.5, 0.35, 0.2 }, 0.5, 7);
        b.Noise(0, 0.03, 0.9, rng, 6000, 2000, FilterMode.High, 0.7, 0.0005, 2);
        b.Tone(0, 0.08, 220, 110, Wave.Sine, 0.5, rng, attack: 0.001, curve: 2);
        return b.Finish(peak);
    }

    /// <summary>Wood breaking: a few band-passed cracks over a dull thud.</summary>
    public static SoundBuffer Crack(Rng rng, int cracks, double dur, double peak = 0.85)
    {
        var b = New(dur);
        b.Tone(0, 0.18, 160, 60, Wave.Sine, 0.9, rng, attack: 0.001, curve: 2);
        for (int k = 0; k < cracks; k++)
        {
            double t = k == 0 ? 0 : rng.Range(0.01, dur * 0.6);
            double c = rng.Range(700, 1600);
            b.Noise(t, rng.Range(0.03, 0.08), k == 0 ? 1.2 : 0.6, rng, c, c * 0.6, FilterMode.Band, 3, 0.0005, 2.5);
        }
        b.Noise(0.02, dur * 0.8, 0.15, rng, 3000, 800, FilterMode.Band, 1, 0.01, 2); // debris rattle
        return b.Finish(peak);
    }

    /// <summary>A row of chip-tune notes (MIDI numbers), each <paramref name="noteDur"/> long.</summary>
    public static SoundBuffer Blips(Rng rng, int[] notes, double noteDur, Wave wave, double peak = 0.6, double tail = 1.5, double lead = 0)
    {
        var b = New(lead + notes.Length * noteDur + noteDur * tail);
        for (int k = 0; k < notes.Length; k++)
        {
            double f = Music.Hz(notes[k]);
            double d = k == notes.Length - 1 ? noteDur * (1 + tail) : noteDur * 1.1;
            b.Tone(lead + k * noteDur, d, f, f, wave, 1, rng, attack: 0.002, curve: 1.2);
        }
        return b.Finish(peak);
    }

    /// <summary>Bell-like notes (MIDI numbers) struck one after another.</summary>
    public static SoundBuffer Chimes(Rng rng, int[] notes, double step, double ring, double peak = 0.6, double lead = 0)
    {
        var b = New(lead + notes.Length * step + ring);
        for (int k = 0; k < notes.Length; k++)
            b.Partials(lead + k * step, ring, Music.Hz(notes[k]), new[] { 1, 2.0, 3.01, 4.2, 5.43 }, new[] { 1, 0.45, 0.25, 0.12, 0.08 }, 0.6, 3.5);
        return b.Finish(peak);
    }

    /// <summary>An electric or magic zap: a buzzing saw sweep with fast wobble and hiss.</summary>
    public static SoundBuffer Zap(Rng rng, double f0, double f1, double dur, double peak = 0.7)
    {
        var b = New(dur + 0.05);
        b.Tone(0, dur, f0, f1, Wave.Saw, 0.8, rng, attack: 0.003, curve: 1.2, vibRate: 40, vibDepth: 1.5, lowpass: 5000);
        b.Tone(0, dur, f0 * 1.5, f1 * 1.5, Wave.Square, 0.3, rng, attack: 0.003, curve: 1.5, vibRate: 33, vibDepth: 2);
        b.Noise(0, dur, 0.4, rng, 8000, 3000, FilterMode.High, 0.7, 0.002, 1.5);
        return b.Finish(peak);
    }

    /// <summary>Fire: dark rushing noise with a wavering level and popping embers.</summary>
    public static SoundBuffer Fire(Rng rng, double dur, double brightness = 1200, double peak = 0.85)
    {
        var b = New(dur + 0.1);
        var f = new Svf();
        int n = (int)(dur * RATE);
        double wobble = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / RATE, x = (double)i / n;
            wobble += (rng.NextSigned() * 0.02 - wobble * 0.0005);
            double env = Math.Min(1, t / 0.08) * Math.Pow(1 - x, 0.8);
            double v = f.Run(rng.NextSigned(), brightness * (1 + 0.5 * Math.Sin(t * 13) + wobble), 0.9, RATE, FilterMode.Low);
            b.Add(i, v * env * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 7 * t)));
        }
        for (int k = 0; k < (int)(dur * 25); k++)
            b.Noise(rng.Range(0, dur * 0.9), 0.006, 0.35, rng, 3500, 2500, FilterMode.Band, 2, 0.0003, 3);
        b.Saturate(1.5);
        return b.Finish(peak);
    }

    /// <summary>A beast's roar: a low growling voice, saturated, over rumbling noise.</summary>
    public static SoundBuffer Roar(Rng rng, double pitch, double dur, double[] vowel, double growl = 0.6, double peak = 0.9)
    {
        var b = New(dur + 0.1);
        b.Voice(0, dur, pitch * 1.25, pitch * 0.7, vowel, 1, rng, breath: 0.5, growl: growl, vibDepth: 0.8, attack: 0.08, curve: 0.9);
        b.Voice(0.01, dur, pitch * 0.63, pitch * 0.36, vowel, 0.6, rng, breath: 0.4, growl: growl, vibDepth: 0.5, attack: 0.1, curve: 0.9);
        b.Noise(0, dur, 0.25, rng, 900, 300, attack: 0.1, curve: 1);
        b.Saturate(2.5);
        return b.Finish(peak);
    }

    /// <summary>A short vocal sound (grunt, cry, groan) gliding between two pitches.</summary>
    public static SoundBuffer Vocal(Rng rng, double p0, double p1, double dur, double[] vowel, double growl = 0, double peak = 0.75)
    {
        var b = New(dur + 0.05);
        b.Voice(0, dur, p0, p1, vowel, 1, rng, breath: 0.2, growl: growl, vibDepth: 0.4, attack: 0.015, curve: 1.3);
        b.Saturate(1.3);
        return b.Finish(peak);
    }

    /// <summary>A dog's bark: one or two quick rising-falling yaps.</summary>
    public static SoundBuffer Bark(Rng rng, double pitch, int barks, double peak = 0.8)
    {
        var b = New(barks * 0.22 + 0.1);
        for (int k = 0; k < barks; k++)
        {
            double t = k * 0.2;
            b.Voice(t, 0.06, pitch, pitch * 1.6, Ow, 1, rng, breath: 0.35, attack: 0.005, curve: 0.4);
            b.Voice(t + 0.055, 0.1, pitch * 1.6, pitch * 0.8, Ah, 1, rng, breath: 0.35, attack: 0.002, curve: 1.5);
        }
        b.Saturate(1.8);
        return b.Finish(peak);
    }

    /// <summary>Magic: a shimmering cluster rising (or falling) with sparkles.</summary>
    public static SoundBuffer Magic(Rng rng, int rootNote, double dur, bool rising, double peak = 0.7)
    {
        var b = New(dur + 0.4);
        int[] steps = { 0, 4, 7, 12, 16, 19, 24 };
        for (int k = 0; k < steps.Length; k++)
        {
            int note = rootNote + (rising ? steps[k] : steps[^(k + 1)]);
            double t = k * dur / steps.Length;
            double f = Music.Hz(note);
            b.Tone(t, dur * 0.6, f, f * 1.01, Wave.Triangle, 0.5, rng, attack: 0.01, curve: 1.5, vibRate: 6, vibDepth: 0.3);
            b.Tone(t, dur * 0.5, f * 2.003, f * 2.01, Wave.Sine, 0.25, rng, attack: 0.01, curve: 2);
        }
        for (int k = 0; k < 14; k++)
        {
            double f = Music.Hz(rootNote + 24 + rng.Int(19));
            b.Partials(rng.Range(0, dur), 0.25, f, new[] { 1.0, 2.7 }, new[] { 1, 0.3 }, 0.2, 14);
        }
        b.Noise(0, dur, 0.12, rng, rising ? 2000 : 9000, rising ? 9000 : 2000, FilterMode.Band, 1.2, dur * 0.3, 1);
        return b.Finish(peak);
    }

    /// <summary>A low rumble: earth moving, something burrowing.</summary>
    public static SoundBuffer Rumble(Rng rng, double dur, double cutoff = 220, double peak = 0.85)
    {
        var b = New(dur + 0.1);
        b.Noise(0, dur, 1.5, rng, cutoff, cutoff * 0.6, attack: dur * 0.2, curve: 1.2);
        b.Tone(0, dur, 55, 40, Wave.Triangle, 0.4, rng, attack: dur * 0.2, curve: 1.2, vibRate: 8, vibDepth: 1);
        for (int k = 0; k < (int)(dur * 12); k++)
            b.Noise(rng.Range(0, dur * 0.8), 0.05, 0.3, rng, 1200, 500, FilterMode.Band, 1.5, 0.002, 2);
        b.Saturate(1.5);
        return b.Finish(peak);
    }

    /// <summary>A wet splat: a falling blob of low tone with a squelching band sweep.</summary>
    public static SoundBuffer Splat(Rng rng, double dur, double pitch = 220, double peak = 0.85)
    {
        var b = New(dur + 0.05);
        b.Tone(0, dur * 0.6, pitch, pitch * 0.3, Wave.Sine, 1, rng, attack: 0.001, curve: 2);
        b.Noise(0, dur, 0.9, rng, 2500, 300, FilterMode.Band, 4, 0.001, 2);
        b.Noise(0, dur * 0.3, 0.6, rng, 1800, 400, attack: 0.0005, curve: 3);
        b.Saturate(1.4);
        return b.Finish(peak);
    }

    /// <summary>A crowd murmuring: many soft voices with wandering vowels and pitches.</summary>
    public static SoundBuffer Crowd(Rng rng, double dur, int voices, double peak = 0.6)
    {
        var b = New(dur + 0.3);
        double[][] vowels = { Ah, Uh, Oh, Eh, Ee };
        for (int v = 0; v < voices; v++)
        {
            double t = rng.Range(0, dur * 0.6);
            double p = rng.Range(100, 260);
            for (int s = 0; s < 4 && t < dur; s++)
            {
                double d = rng.Range(0.12, 0.3);
                b.Voice(t, d, p, p * rng.Range(0.85, 1.2), vowels[rng.Int(vowels.Length)], 0.5, rng, breath: 0.3, attack: 0.03, curve: 1);
                t += d + rng.Range(0.02, 0.12);
            }
        }
        return b.Finish(peak);
    }

    /// <summary>Many boots marching: rhythmic thuds with a rattle of gear.</summary>
    public static SoundBuffer March(Rng rng, double dur, double interval, double peak = 0.7)
    {
        var b = New(dur + 0.2);
        for (double t = 0; t < dur; t += interval)
            for (int m = 0; m < 5; m++)
            {
                double tt = t + rng.Range(0, 0.03);
                b.Tone(tt, 0.09, 120, 50, Wave.Sine, 0.6, rng, attack: 0.001, curve: 2);
                b.Noise(tt, 0.05, 0.35, rng, 1500, 400, attack: 0.0005, curve: 2);
                b.Partials(tt + 0.01, 0.08, rng.Range(2500, 4000), new[] { 1, 1.51 }, new[] { 1, 0.5 }, 0.05, 40);
            }
        return b.Finish(peak);
    }

    /// <summary>A bomb whistling down and bursting.</summary>
    public static SoundBuffer BombFall(Rng rng, double peak = 0.9)
    {
        var whistle = New(0.6);
        whistle.Tone(0, 0.55, 2200, 700, Wave.Sine, 0.35, rng, attack: 0.05, curve: 0.3);
        return Layer(peak, (whistle, 0, 1), (Explosion(rng, 0.8, 80), 0.5, 1));
    }

    /// <summary>Acid bubbling and hissing.</summary>
    public static SoundBuffer Sizzle(Rng rng, double dur, double peak = 0.75)
    {
        var b = New(dur + 0.1);
        for (int k = 0; k < (int)(dur * 40); k++)
        {
            double t = rng.Range(0, dur * 0.9), f = rng.Range(250, 900);
            b.Tone(t, 0.05, f, f * 1.8, Wave.Sine, 0.4, rng, attack: 0.002, curve: 2);
        }
        b.Noise(0, dur, 0.5, rng, 5000, 3000, FilterMode.High, 0.7, 0.05, 1.2);
        return Layer(peak, (b, 0, 1), (Splat(rng, 0.3, 180), 0, 0.8));
    }

    /// <summary>Ice: a glassy crack and tinkling shards.</summary>
    public static SoundBuffer Ice(Rng rng, double dur, double peak = 0.75)
    {
        var b = New(dur + 0.2);
        b.Noise(0, 0.05, 1, rng, 7000, 3000, FilterMode.High, 0.7, 0.0005, 2);
        for (int k = 0; k < 10; k++)
            b.Partials(rng.Range(0, dur * 0.7), 0.3, rng.Range(1800, 4200), new[] { 1, 2.32, 4.25 }, new[] { 1, 0.6, 0.3 }, 0.25, 9);
        b.Tone(0, dur, 900, 1400, Wave.Triangle, 0.15, rng, attack: 0.02, curve: 1.5, vibRate: 9, vibDepth: 0.5);
        return b.Finish(peak);
    }

    /// <summary>Wind spinning: band noise whose centre swings back and forth.</summary>
    public static SoundBuffer Wind(Rng rng, double dur, double rate, double peak = 0.75)
    {
        var b = New(dur + 0.1);
        var f = new Svf();
        int n = (int)(dur * RATE);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / RATE, x = (double)i / n;
            double c = 500 * Math.Pow(5, 0.5 + 0.5 * Math.Sin(2 * Math.PI * rate * t));
            b.Add(i, f.Run(rng.NextSigned(), c, 3, RATE, FilterMode.Band) * Math.Sin(Math.PI * x));
        }
        return b.Finish(peak);
    }

    /// <summary>Slot reels: clicks that speed up, run, and slow to a stop.</summary>
    public static SoundBuffer Reels(Rng rng, double dur, double peak = 0.55)
    {
        var b = New(dur + 0.2);
        double t = 0;
        while (t < dur)
        {
            double x = t / dur;
            double gap = 0.03 + 0.09 * Math.Pow(Math.Abs(2 * x - 1), 3);
            b.Partials(t, 0.03, 1800 + 300 * Math.Sin(t * 9), new[] { 1, 1.7 }, new[] { 1, 0.4 }, 0.4, 120);
            b.Noise(t, 0.008, 0.3, rng, 5000, 3000, FilterMode.High, 0.7, 0.0002, 2);
            t += gap;
        }
        return b.Finish(peak);
    }

    /// <summary>Coins tumbling: a handful of bright two-note coin pings.</summary>
    public static SoundBuffer CoinShower(Rng rng, int coins, double spread, double peak = 0.6)
    {
        var b = New(spread + 0.5);
        for (int k = 0; k < coins; k++)
        {
            double t = k == 0 ? 0 : rng.Range(0, spread);
            int note = 83 + rng.Int(5);
            b.Partials(t, 0.35, Music.Hz(note), new[] { 1, 2.4, 3.9, 5.6 }, new[] { 1, 0.5, 0.3, 0.2 }, 0.3, 9);
            b.Partials(t + 0.06, 0.3, Music.Hz(note + 5), new[] { 1, 2.4, 3.9 }, new[] { 1, 0.4, 0.2 }, 0.25, 10);
        }
        return b.Finish(peak);
    }

    /// <summary>A blade drawn or a weapon readied: bright metallic ring over a short scrape.</summary>
    public static SoundBuffer Shing(Rng rng, double peak = 0.65)
    {
        var b = New(0.8);
        b.Noise(0, 0.15, 0.6, rng, 3000, 9000, FilterMode.Band, 2, 0.01, 1);
        b.Partials(0.08, 0.7, 1900, new[] { 1, 1.504, 2.71, 3.93 }, new[] { 1, 0.6, 0.4, 0.2 }, 0.5, 4);
        return b.Finish(peak);
    }

    /// <summary>Mixes <paramref name="parts"/> at their start times into one clip as long as the last of them.</summary>
    public static SoundBuffer Layer(double peak, params (SoundBuffer part, double at, double gain)[] parts)
    {
        double seconds = 0;
        foreach (var (part, at, _) in parts) seconds = Math.Max(seconds, at + part.Seconds);
        var b = New(seconds);
        foreach (var (part, at, gain) in parts) b.Mix(part, at, gain);
        return b.Finish(peak);
    }
}
