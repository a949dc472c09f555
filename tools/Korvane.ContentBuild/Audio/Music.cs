// The music engine: a style (key, mode, tempo, progression, instruments, groove) becomes a looping track of
// melody, bass, arpeggio or pad and drums. Notes that ring past the end wrap to the start, so the loop is seamless.
namespace Korvane.ContentBuild.Audio;

/// <summary>
/// Turns a MusicStyle into samples, and also renders short one-shot jingles. Render counts time in
/// sixteenth steps, 16 to a bar and 128 to an eight-bar section. It lays out one chord per bar,
/// composes two melodies over them with Melody, then adds the instruments to a shared SoundBuffer
/// through the Play methods. Pitches stay scale degrees until Note turns them into MIDI numbers and
/// Hz into frequencies, so a progression can be moved to another key or mode. One generator, seeded
/// from the style, is passed to each step, so adding or moving draws in Melody changes the tune.
/// </summary>
public enum BassPattern { Eighths, RootFifth, Octaves, Gallop, Walking }
/// <summary>
/// Pattern has no arm for Rock but falls back to its beat, so a new value without an arm of its own
/// plays as Rock.
/// </summary>
public enum Groove { Rock, Drive, HalfTime, March, Metal, Calm }

public sealed class MusicStyle
{
    public required string Name;
    public required int Tonic;          // MIDI note of the key's tonic around the lead's octave (60 = middle C)
    public required int[] Mode;         // seven semitone offsets
    public required double Bpm;
    /// <summary>
    /// Render indexes these with bar % 4, so fewer than four entries throws and further ones are
    /// never reached. Even sections use A, odd ones B.
    /// </summary>
    public required int[] ProgressionA, ProgressionB; // scale degree (0-based) of each bar's chord, four bars each
    public Wave Lead = Wave.Pulse25;
    public double LeadCutoff = 0;       // low-pass on the lead (0 = open)
    public bool LeadDouble;             // a quieter copy an octave down
    public Wave Bass = Wave.Triangle;
    public BassPattern BassPattern = BassPattern.Eighths;
    public Groove Groove = Groove.Rock;
    public bool Arpeggio = true;        // sixteenth-note chord arpeggio
    public bool Pad;                    // sustained chords
    /// <summary>
    /// Time applies this to odd steps: at 0.33, step 3 sounds at 3.33 steps while step 4 stays put.
    /// </summary>
    public double Swing;                // delay of off-beat sixteenths, as a fraction of a sixteenth
    public int Seed;
}

public static class Music
{
    public const int RATE = 22050;

    /// <summary>
    /// Styles share these arrays, also across tracks rendered in parallel, so treat them as
    /// read-only.
    /// </summary>
    public static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 }, Minor = { 0, 2, 3, 5, 7, 8, 10 },
        Dorian = { 0, 2, 3, 5, 7, 9, 10 }, Mixolydian = { 0, 2, 4, 5, 7, 9, 10 }, HarmonicMinor = { 0, 2, 3, 5, 7, 8, 11 },
        Phrygian = { 0, 1, 3, 5, 7, 8, 10 };

    /// <summary>
    /// Equal temperament from MIDI 69 at 440 Hz: 12 semitones double the frequency, so 57 gives
    /// 220.
    /// </summary>
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>MIDI note of scale degree <paramref name="degree"/> (any integer; 7 is the octave).</summary>
    public static int Note(int tonic, int[] mode, int degree)
    {
        // Floor, unlike integer division, keeps negative degrees valid: -1 gives octave -1 and
        // index 6, which in Major is tonic - 12 + 11, one semitone below the tonic.
        int oct = (int)Math.Floor(degree / 7.0);
        return tonic + 12 * oct + mode[degree - 7 * oct];
    }

    // Melody rhythms for one bar: (start step, length in sixteenths).
    static readonly (int at, int len)[][] Rhythms =
    {
        new[] { (0, 4), (4, 2), (6, 2), (8, 4), (12, 4) },
        new[] { (0, 2), (2, 2), (4, 4), (8, 2), (10, 2), (12, 4) },
        new[] { (0, 6), (6, 2), (8, 6), (14, 2) },
        new[] { (0, 3), (3, 3), (6, 2), (8, 4), (12, 2), (14, 2) },
        new[] { (0, 2), (2, 2), (4, 2), (6, 2), (8, 2), (10, 2), (12, 4) },
        new[] { (0, 1), (2, 1), (3, 1), (4, 2), (6, 2), (8, 3), (11, 1), (12, 4) },
    };
    /// <summary>
    /// Melody sets the last of these notes to the tonic; it fills the second half of the bar.
    /// </summary>
    static readonly (int at, int len)[] Cadence = { (0, 4), (4, 4), (8, 8) };

    /// <summary>
    /// Step counts from the start of the section (0 to 127), not of the track, which lets Render
    /// replay the same list in a later section.
    /// </summary>
    readonly record struct Voice(int Step, int Len, int Midi);

    /// <summary>Renders a style as a loop of whole eight-bar sections lasting 30 to 60 seconds.</summary>
    public static SoundBuffer Render(MusicStyle s)
    {
        var rng = new Rng((ulong)(s.Seed * 7919 + 17));
        // A beat is four steps: at 120 bpm a step lasts 0.125 s and a bar 2 s.
        double stepSec = 60.0 / s.Bpm / 4, barSec = stepSec * 16;
        // Melody B reads chords 8 to 15, so there must be at least two sections. At 120 bpm two
        // last 32 s; at 168 bpm they last only about 22.9 s, so a third is added, giving 34.3 s.
        int sections = 2;
        while (sections * 8 * barSec < 30 && sections < 8) sections++;
        int bars = sections * 8;
        var buf = new SoundBuffer(RATE, bars * barSec) { Wrap = true };

        var chords = new int[bars];
        for (int bar = 0; bar < bars; bar++)
        {
            // Each section goes through its four chords twice: bar 13 lies in section 1 and takes
            // ProgressionB[1].
            var prog = (bar / 8) % 2 == 0 ? s.ProgressionA : s.ProgressionB;
            chords[bar] = prog[bar % 4];
        }
        // Sections alternate A and B; the same letter repeats its melody, the last section ends on the tonic.
        var melodyA = Melody(s, chords, 0, rng);
        var melodyB = Melody(s, chords, 8, rng);
        for (int sec = 0; sec < sections; sec++)
        {
            // A third section has the same chords as the first, so melody A still fits over it.
            var mel = sec % 2 == 0 ? melodyA : melodyB;
            foreach (var v in mel) PlayLead(buf, s, Time(s, sec * 128 + v.Step, stepSec), v.Len * stepSec, v.Midi, rng);
        }
        for (int bar = 0; bar < bars; bar++)
        {
            int chord = chords[bar];
            PlayBass(buf, s, bar, chord, stepSec, rng);
            if (s.Arpeggio) PlayArpeggio(buf, s, bar, chord, stepSec, rng);
            if (s.Pad) PlayPad(buf, s, bar * barSec, barSec, chord, rng);
            PlayDrums(buf, s, bar, stepSec, rng, fill: bar % 8 == 7, crash: bar % 8 == 0);
        }
        return buf.Finish(0.85);
    }

    static double Time(MusicStyle s, int step, double stepSec) => (step + (step % 2 == 1 ? s.Swing : 0)) * stepSec;

    /// <summary>
    /// An eight-bar melody in four two-bar phrases: a (strong beats on chord tones, steps between), a moved onto
    /// the chords under it, a again, and a cadence that comes home to the tonic.
    /// </summary>
    static List<Voice> Melody(MusicStyle s, int[] chords, int firstBar, Rng rng)
    {
        // Moves of one degree fill four of the seven entries, so the line mostly walks to a
        // neighbouring note.
        int[] moves = { -2, -1, -1, 1, 1, 2, 0 };
        var result = new List<Voice>();
        // One rhythm for the first bar of a phrase and one for the second. Later phrases reuse
        // them, which is why each motif key they look up exists.
        var rhythms = new[] { Rhythms[rng.Int(Rhythms.Length)], Rhythms[rng.Int(Rhythms.Length)] };
        var motif = new Dictionary<int, int>(); // phrase a's degrees by half * 16 + note index
        // Starts an octave above the chord's root; for chords 0 to 6 that is 7 to 13, inside the
        // range used below.
        int cur = chords[firstBar] + 7;
        for (int phrase = 0; phrase < 4; phrase++)
            for (int half = 0; half < 2; half++)
            {
                int bar = firstBar + phrase * 2 + half, chord = chords[bar];
                bool cadence = phrase == 3 && half == 1;
                var rhythm = cadence ? Cadence : rhythms[half];
                for (int n = 0; n < rhythm.Length; n++)
                {
                    var (at, len) = rhythm[n];
                    int key = half * 16 + n, deg;
                    if (phrase == 0)
                    {
                        deg = at % 8 == 0 ? NearestChordTone(chord, cur + rng.Int(3) - 1) : cur + moves[rng.Int(moves.Length)];
                        // Bounds the walk. The clamped value also becomes cur, so the next note
                        // moves on from the edge instead of drifting further out.
                        deg = Math.Clamp(deg, 3, 13);
                        motif[key] = deg;
                    }
                    else if (phrase == 2) deg = motif[key];
                    else if (cadence)
                    {
                        const int home = 7; // the tonic an octave above the key note
                        // From cur = 4 over chord 4 the three notes are 4 (already a chord tone),
                        // 5 (one degree towards home) and 7.
                        deg = n == rhythm.Length - 1 ? home : n == 0 ? NearestChordTone(chord, cur) : cur + Math.Sign(home - cur);
                    }
                    else
                    {
                        int first = motif[half * 16];
                        // The whole bar moves by one shift, which keeps its contour: if it opened
                        // on degree 7 and the chord is now 4, the nearest tone is 6, so each note
                        // drops by 1 before the clamp. Bar 6 has the chord of bar 2 and so repeats
                        // it.
                        deg = Math.Clamp(motif[key] + NearestChordTone(chord, first) - first, 3, 13);
                        // Snapping comes after the clamp, so on steps 0 and 8 fitting the chord
                        // takes priority over the range.
                        if (at % 8 == 0) deg = NearestChordTone(chord, deg);
                    }
                    cur = deg;
                    result.Add(new Voice(bar % 8 * 16 + at, len, Note(s.Tonic, s.Mode, deg)));
                }
            }
        return result;
    }

    static int NearestChordTone(int chordRoot, int degree)
    {
        // Candidates are tried from low to high and only a strictly smaller distance wins, so ties
        // go to the lower tone: degree 8 over chord 0 is as near to 7 as to 9 and gives 7.
        int best = degree, bestDist = int.MaxValue;
        for (int octave = -1; octave <= 2; octave++)
            foreach (int t in new[] { 0, 2, 4 })
            {
                int d = chordRoot + t + 7 * octave;
                int dist = Math.Abs(d - degree);
                if (dist < bestDist) { best = d; bestDist = dist; }
            }
        return best;
    }


    static void PlayLead(SoundBuffer b, MusicStyle s, double t, double dur, int midi, Rng rng)
    {
        double f = Hz(midi), d = dur * 0.95;
        // Vibrato is kept for notes over 0.3 s: at 120 bpm a length of 3 steps (0.375 s) has it, a
        // length of 2 (0.25 s) does not.
        b.Tone(t, d, f, f, s.Lead, 0.22, rng, attack: 0.006, curve: 0.7, vibRate: 5.5, vibDepth: dur > 0.3 ? 0.18 : 0, lowpass: s.LeadCutoff);
        if (s.LeadDouble) b.Tone(t, d, f / 2, f / 2, Wave.Saw, 0.07, rng, attack: 0.01, curve: 0.8, lowpass: 1500);
    }

    static void PlayBass(SoundBuffer b, MusicStyle s, int bar, int chord, double stepSec, Rng rng)
    {
        // Third and fifth are counted in scale degrees, so their size follows the mode: in Major
        // the fifth is 7 semitones above chord 0 but 6 above chord 6. The walking pattern's last
        // note, fifth + 1, is a semitone up instead and may leave the scale.
        int root = Note(s.Tonic - 24, s.Mode, chord), fifth = Note(s.Tonic - 24, s.Mode, chord + 4), third = Note(s.Tonic - 24, s.Mode, chord + 2);
        (int step, int len, int midi)[] pattern = s.BassPattern switch
        {
            BassPattern.RootFifth => new[] { (0, 4, root), (4, 4, fifth), (8, 4, root + 12), (12, 4, fifth) },
            BassPattern.Octaves => Enumerable.Range(0, 8).Select(i => (i * 2, 2, root + (i % 2) * 12)).ToArray(),
            BassPattern.Gallop => new[] { 0, 2, 3, 4, 6, 7, 8, 10, 11, 12, 14, 15 }.Select(i => (i, 1, root)).ToArray(),
            BassPattern.Walking => new[] { (0, 4, root), (4, 4, third), (8, 4, fifth), (12, 4, fifth + 1) },
            _ => Enumerable.Range(0, 8).Select(i => (i * 2, 2, i >= 6 ? fifth : root)).ToArray(),
        };
        foreach (var (step, len, midi) in pattern)
        {
            double f = Hz(midi);
            b.Tone(Time(s, bar * 16 + step, stepSec), len * stepSec * 0.9, f, f, s.Bass, 0.32, rng, attack: 0.004, curve: 1.1, lowpass: 900);
        }
    }

    static void PlayArpeggio(SoundBuffer b, MusicStyle s, int bar, int chord, double stepSec, Rng rng)
    {
        // Six tones over sixteen steps put the root on steps 0, 6 and 12, across the beat. The
        // cycle restarts with each bar, whose last step plays the octave (7).
        int[] tones = { 0, 2, 4, 7, 4, 2 };
        for (int i = 0; i < 16; i++)
        {
            double f = Hz(Note(s.Tonic, s.Mode, chord + tones[i % tones.Length]));
            b.Tone(Time(s, bar * 16 + i, stepSec), stepSec * 0.8, f, f, Wave.Pulse12, 0.06, rng, attack: 0.002, curve: 2, lowpass: 4000);
        }
    }

    static void PlayPad(SoundBuffer b, MusicStyle s, double t, double dur, int chord, Rng rng)
    {
        foreach (int tone in new[] { 0, 2, 4 })
        {
            // Two copies 0.3% below and above the pitch beat slowly against each other: at 220 Hz
            // they lie 1.32 Hz apart.
            double f = Hz(Note(s.Tonic - 12, s.Mode, chord + tone));
            b.Tone(t, dur, f * 0.997, f * 0.997, Wave.Saw, 0.045, rng, attack: dur * 0.3, curve: 0.5, lowpass: 1100);
            b.Tone(t, dur, f * 1.003, f * 1.003, Wave.Saw, 0.045, rng, attack: dur * 0.3, curve: 0.5, lowpass: 1100);
        }
    }

    // Sixteen-step patterns: kick, snare, closed hat ('o' = open hat).
    static (string kick, string snare, string hat) Pattern(Groove g) => g switch
    {
        Groove.Drive => ("x...x...x...x...", "....x.......x...", "..o...o...o...o."),
        Groove.HalfTime => ("x.........x.....", "........x.......", "x.x.x.x.x.x.x.x."),
        Groove.March => ("x.......x.......", "....x.x.....x.xx", "x...x...x...x..."),
        Groove.Metal => ("x.x.x.x.x.x.x.x.", "....x.......x...", "xxxxxxxxxxxxxxxx"),
        Groove.Calm => ("x.......x.......", "....x.......x...", "x...x...x...x..."),
        _ => ("x.......x.x.....", "....x.......x...", "x.x.x.x.x.x.x.x."),
    };

    static void PlayDrums(SoundBuffer b, MusicStyle s, int bar, double stepSec, Rng rng, bool fill, bool crash)
    {
        // Each string is indexed by step, so it needs 16 characters.
        var (kick, snare, hat) = Pattern(s.Groove);
        for (int i = 0; i < 16; i++)
        {
            double t = Time(s, bar * 16 + i, stepSec);
            // The fill takes over the last beat: snares on steps 12 to 15 grow through 0.5, 0.65,
            // 0.8 and 0.95 and the hats drop out, while the kick keeps its pattern.
            bool fillStep = fill && i >= 12;
            if (kick[i] == 'x') Kick(b, t, rng);
            if (snare[i] == 'x' || fillStep) Snare(b, t, rng, fillStep ? 0.5 + 0.15 * (i - 12) : 1);
            if (hat[i] == 'x' && !fillStep) b.Noise(t, 0.035, 0.12, rng, 7000, 9000, FilterMode.High, 0.7, 0.0005, 3);
            if (hat[i] == 'o' && !fillStep) b.Noise(t, 0.18, 0.1, rng, 6000, 8000, FilterMode.High, 0.7, 0.001, 2);
        }
        if (crash) b.Noise(Time(s, bar * 16, stepSec), 1.4, 0.18, rng, 4000, 6000, FilterMode.High, 0.6, 0.001, 2.2);
    }

    static void Kick(SoundBuffer b, double t, Rng rng)
    {
        b.Tone(t, 0.22, 150, 45, Wave.Sine, 0.5, rng, attack: 0.001, curve: 2.2);
        b.Noise(t, 0.01, 0.15, rng, 3000, 1000, attack: 0.0003, curve: 2);
    }

    static void Snare(SoundBuffer b, double t, Rng rng, double gain)
    {
        b.Noise(t, 0.16, 0.3 * gain, rng, 1800, 1500, FilterMode.Band, 0.7, 0.0005, 2.2);
        b.Noise(t, 0.12, 0.12 * gain, rng, 6000, 5000, FilterMode.High, 0.7, 0.0005, 2.5);
        b.Tone(t, 0.08, 210, 160, Wave.Triangle, 0.2 * gain, rng, attack: 0.0005, curve: 2);
    }

    /// <summary>
    /// A short scored piece (not looping): notes as (step, length, scale degree) on sixteenths at <paramref name="bpm"/>,
    /// over one chord per bar, with a bass, a sparkle on top and a closing crash.
    /// </summary>
    public static SoundBuffer Jingle(int tonic, int[] mode, double bpm, (int step, int len, int degree)[] notes, int[] chords,
        Wave lead, Rng rng, double tail = 1.2, bool drums = true, double peak = 0.75)
    {
        double stepSec = 60.0 / bpm / 4;
        int steps = chords.Length * 16;
        // The length comes from the chords, not the notes: two chords at 120 bpm give 4 s plus the
        // tail. Wrap is not set here as it is in Render.
        var b = new SoundBuffer(Sfx.RATE, steps * stepSec + tail);
        foreach (var (step, len, degree) in notes)
        {
            double f = Hz(Note(tonic, mode, degree)), t = step * stepSec, d = len * stepSec;
            b.Tone(t, d + 0.05, f, f, lead, 0.3, rng, attack: 0.004, curve: 0.9, vibRate: 5.5, vibDepth: d > 0.3 ? 0.2 : 0, lowpass: 6000);
            b.Tone(t, d + 0.05, f * 2, f * 2, Wave.Sine, 0.08, rng, attack: 0.004, curve: 1.5);
        }
        for (int bar = 0; bar < chords.Length; bar++)
        {
            bool last = bar == chords.Length - 1;
            // The last chord is held through the tail, so the piece rings out instead of stopping
            // at the bar line.
            double t = bar * 16 * stepSec, d = last ? 16 * stepSec + tail : 16 * stepSec;
            double f = Hz(Note(tonic - 24, mode, chords[bar]));
            b.Tone(t, d, f, f, Wave.Triangle, 0.35, rng, attack: 0.005, curve: 1.4, lowpass: 900);
            foreach (int tone in new[] { 0, 2, 4 })
            {
                double pf = Hz(Note(tonic - 12, mode, chords[bar] + tone));
                b.Tone(t, d, pf, pf, Wave.Saw, 0.05, rng, attack: 0.02, curve: 1, lowpass: 1800);
            }
            if (drums)
            {
                Kick(b, t, rng);
                if (!last) Snare(b, t + 8 * stepSec, rng, 0.8);
            }
        }
        // Starts with the last bar, together with its kick; that bar has no snare.
        if (drums) b.Noise((steps - 16) * stepSec, 1.5, 0.2, rng, 4000, 6000, FilterMode.High, 0.6, 0.001, 2.2);
        return b.Finish(peak);
    }
}
