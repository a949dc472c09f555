// Every music track the game plays: the title and world map ("bgm0"), one per stage ("bgm1".."bgm14", also
// used by the special stages and survival waves) and the two boss themes. Each differs in key, mode, tempo,
// progression, instruments and groove.
using Korvane.ContentBuild.Registry;
using static Korvane.ContentBuild.Audio.Music;

namespace Korvane.ContentBuild.Audio;

/// <summary>
/// Holds the settings of the music tracks and hands them to the sound registry. Styles is plain
/// data; Register wraps each entry in a recipe that calls Music.Render only when AudioBuilder
/// renders it, and the style's fields are read at that point. Register therefore has to run before
/// AudioBuilder.Build takes its list, and a style should stay unchanged until its track is
/// rendered. Name becomes the name of the WAV file, so renaming an entry renames the output.
/// </summary>
public static class MusicCatalog
{
    /// <summary>
    /// Each entry has two progressions of four chords, with degrees 0 to 6, and a Seed that no
    /// other entry uses. Fields left out take the MusicStyle defaults: no entry sets Bass or
    /// Arpeggio, so all tracks have a triangle bass and the arpeggio. The saw leads each set a
    /// LeadCutoff; the other leads leave it at 0, which is open. Tempo also decides the length: up
    /// to 128 bpm a track here has two sections, above that three, so bgm8 at 128 lasts 30 s and
    /// bgm2 at 132 about 43.6 s.
    /// </summary>
    public static readonly MusicStyle[] Styles =
    {
        new() { Name = "bgm0", Tonic = 60, Mode = Major, Bpm = 116, ProgressionA = new[] { 0, 4, 5, 3 }, ProgressionB = new[] { 3, 4, 2, 5 },
                Lead = Wave.Pulse25, BassPattern = BassPattern.Octaves, Groove = Groove.Rock, Pad = true, Seed = 100 },
        new() { Name = "bgm1", Tonic = 55, Mode = Major, Bpm = 126, ProgressionA = new[] { 0, 3, 4, 0 }, ProgressionB = new[] { 5, 3, 0, 4 },
                Lead = Wave.Square, BassPattern = BassPattern.Eighths, Groove = Groove.Drive, Seed = 1 },
        new() { Name = "bgm2", Tonic = 62, Mode = Minor, Bpm = 132, ProgressionA = new[] { 0, 5, 6, 4 }, ProgressionB = new[] { 3, 0, 6, 4 },
                Lead = Wave.Saw, LeadCutoff = 2500, LeadDouble = true, BassPattern = BassPattern.RootFifth, Groove = Groove.Rock, Seed = 2 },
        new() { Name = "bgm3", Tonic = 57, Mode = Minor, Bpm = 120, ProgressionA = new[] { 0, 3, 4, 0 }, ProgressionB = new[] { 5, 6, 0, 4 },
                Lead = Wave.Pulse25, BassPattern = BassPattern.Walking, Groove = Groove.HalfTime, Pad = true, Seed = 3 },
        new() { Name = "bgm4", Tonic = 53, Mode = Mixolydian, Bpm = 138, ProgressionA = new[] { 0, 6, 3, 0 }, ProgressionB = new[] { 4, 3, 6, 0 },
                Lead = Wave.Square, BassPattern = BassPattern.Gallop, Groove = Groove.Drive, Seed = 4 },
        new() { Name = "bgm5", Tonic = 64, Mode = Dorian, Bpm = 144, ProgressionA = new[] { 0, 3, 0, 6 }, ProgressionB = new[] { 5, 3, 6, 4 },
                Lead = Wave.Saw, LeadCutoff = 3000, BassPattern = BassPattern.Octaves, Groove = Groove.Drive, Seed = 5 },
        new() { Name = "bgm6", Tonic = 58, Mode = Major, Bpm = 112, ProgressionA = new[] { 0, 5, 3, 4 }, ProgressionB = new[] { 1, 4, 0, 5 },
                Lead = Wave.Pulse25, BassPattern = BassPattern.RootFifth, Groove = Groove.March, Pad = true, Seed = 6 },
        new() { Name = "bgm7", Tonic = 60, Mode = HarmonicMinor, Bpm = 150, ProgressionA = new[] { 0, 5, 3, 4 }, ProgressionB = new[] { 0, 3, 5, 4 },
                Lead = Wave.Saw, LeadCutoff = 2800, LeadDouble = true, BassPattern = BassPattern.Gallop, Groove = Groove.Metal, Seed = 7 },
        new() { Name = "bgm8", Tonic = 62, Mode = Dorian, Bpm = 128, ProgressionA = new[] { 0, 3, 0, 3 }, ProgressionB = new[] { 6, 3, 4, 0 },
                Lead = Wave.Square, BassPattern = BassPattern.Walking, Groove = Groove.Rock, Swing = 0.33, Seed = 8 },
        new() { Name = "bgm9", Tonic = 54, Mode = Minor, Bpm = 136, ProgressionA = new[] { 0, 5, 2, 6 }, ProgressionB = new[] { 3, 4, 0, 0 },
                Lead = Wave.Pulse25, BassPattern = BassPattern.Octaves, Groove = Groove.Drive, Seed = 9 },
        new() { Name = "bgm10", Tonic = 63, Mode = Major, Bpm = 120, ProgressionA = new[] { 0, 2, 3, 4 }, ProgressionB = new[] { 5, 3, 1, 4 },
                Lead = Wave.Triangle, BassPattern = BassPattern.Eighths, Groove = Groove.Calm, Pad = true, Seed = 10 },
        new() { Name = "bgm11", Tonic = 55, Mode = HarmonicMinor, Bpm = 140, ProgressionA = new[] { 0, 6, 5, 4 }, ProgressionB = new[] { 3, 0, 4, 4 },
                Lead = Wave.Saw, LeadCutoff = 2200, BassPattern = BassPattern.RootFifth, Groove = Groove.Rock, Seed = 11 },
        new() { Name = "bgm12", Tonic = 57, Mode = Phrygian, Bpm = 132, ProgressionA = new[] { 0, 1, 0, 6 }, ProgressionB = new[] { 5, 6, 1, 0 },
                Lead = Wave.Square, BassPattern = BassPattern.Gallop, Groove = Groove.Metal, Seed = 12 },
        new() { Name = "bgm13", Tonic = 59, Mode = Minor, Bpm = 146, ProgressionA = new[] { 0, 5, 6, 0 }, ProgressionB = new[] { 3, 6, 2, 4 },
                Lead = Wave.Pulse25, LeadDouble = true, BassPattern = BassPattern.Octaves, Groove = Groove.Drive, Seed = 13 },
        new() { Name = "bgm14", Tonic = 64, Mode = HarmonicMinor, Bpm = 152, ProgressionA = new[] { 0, 5, 3, 4 }, ProgressionB = new[] { 0, 6, 5, 4 },
                Lead = Wave.Saw, LeadCutoff = 3500, LeadDouble = true, BassPattern = BassPattern.Gallop, Groove = Groove.Metal, Pad = true, Seed = 14 },
        new() { Name = "bgmboss1", Tonic = 62, Mode = HarmonicMinor, Bpm = 160, ProgressionA = new[] { 0, 0, 5, 4 }, ProgressionB = new[] { 3, 4, 0, 4 },
                Lead = Wave.Saw, LeadCutoff = 3000, LeadDouble = true, BassPattern = BassPattern.Gallop, Groove = Groove.Metal, Seed = 21 },
        new() { Name = "bgmboss2", Tonic = 61, Mode = Phrygian, Bpm = 168, ProgressionA = new[] { 0, 1, 0, 6 }, ProgressionB = new[] { 5, 4, 1, 0 },
                Lead = Wave.Square, LeadDouble = true, BassPattern = BassPattern.Octaves, Groove = Groove.Metal, Seed = 22 },
    };

    /// <summary>
    /// Only registers the tracks, without rendering them, so a style that makes Render throw shows
    /// up later, as a warning from AudioBuilder.
    /// </summary>
    public static void Register()
    {
        foreach (var style in Styles)
        {
            // Local to one pass of the loop, so each closure below keeps its own style.
            var s = style;
            // RATE is also the rate Render gives its buffer, so the two must change together. The
            // music flag puts the track in the group that AudioBuilder starts first.
            SoundRegistry.Add(s.Name, RATE, () => Render(s), isMusic: true);
        }
    }
}
