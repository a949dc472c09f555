// One content build: copies the authored files and, when the generation stamp changed, renders the atlas,
// the bitmap fonts and the audio. With a cache folder the generated files are made once (under a lock) and
// shared by every output folder; a build with nothing to do touches only its stamp.
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Korvane.ContentBuild.Atlas;
using Korvane.ContentBuild.Audio;
using Korvane.ContentBuild.Fonts;
using Korvane.ContentBuild.Registry;

namespace Korvane.ContentBuild;

public static class ContentBuilder
{
    public const string STAMP_FILE = ".korvane-content-stamp";
    const string STAMP_HEADER = "korvane-content 1";

    /// <summary>Builds into <paramref name="outDir"/>; returns the process exit code.</summary>
    public static int Run(string contentDir, string outDir, string? cacheDir, Action<string> log)
    {
        var clock = Stopwatch.StartNew();
        if (!Directory.Exists(contentDir))
        {
            log($"error: content folder '{contentDir}' not found");
            return 1;
        }
        Directory.CreateDirectory(outDir);
        string genStamp = GenerationStamp(contentDir);
        var previous = StampFile.Read(outDir);

        var authored = AuthoredFiles(contentDir);
        int copied = CopyAuthored(contentDir, outDir, authored);
        int removed = RemoveStale(outDir, previous.Authored, authored, keep: null);

        if (previous.Generation == genStamp && previous.Generated.All(f => File.Exists(Path.Combine(outDir, f))))
        {
            StampFile.Write(outDir, genStamp, previous.Generated, authored);
            log(copied + removed == 0
                ? "content: up to date"
                : $"content: {copied} authored file(s) copied, {removed} removed; generated content up to date");
            return 0;
        }

        List<string> generated;
        if (cacheDir == null)
        {
            generated = Generate(contentDir, outDir, log);
            RemoveStale(outDir, previous.Generated, generated, keep: authored);
        }
        else
        {
            Directory.CreateDirectory(cacheDir);
            using (CacheLock.Acquire(cacheDir, log))
            {
                var cached = StampFile.Read(cacheDir);
                if (cached.Generation == genStamp && cached.Generated.All(f => File.Exists(Path.Combine(cacheDir, f))))
                    generated = cached.Generated;
                else
                {
                    generated = Generate(contentDir, cacheDir, log);
                    RemoveStale(cacheDir, cached.Generated, generated, keep: null);
                    StampFile.Write(cacheDir, genStamp, generated, new List<string>());
                }
            }
            foreach (var f in generated) CopyIfChanged(Path.Combine(cacheDir, f), Path.Combine(outDir, f));
            RemoveStale(outDir, previous.Generated, generated, keep: authored);
        }
        StampFile.Write(outDir, genStamp, generated, authored);
        log($"content: {generated.Count} generated and {authored.Count} authored file(s) in {clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s");
        return 0;
    }

    /// <summary>Renders everything generated into <paramref name="dir"/>; the three kinds run side by side.</summary>
    static List<string> Generate(string contentDir, string dir, Action<string> log)
    {
        SpriteRegistry.RegisterAllModules();
        const int SHOWN = 8;
        foreach (var problem in SpriteRegistry.Problems.Take(SHOWN)) log("warning: " + problem);
        if (SpriteRegistry.Problems.Count > SHOWN) log($"warning: ... and {SpriteRegistry.Problems.Count - SHOWN} more sprite registration problem(s)");
        SoundRegistry.RegisterAll();
        var atlas = Task.Run(() => AtlasBuilder.Build(dir, log));
        var fonts = Task.Run(() => BitmapFontBuilder.BuildAll(Path.Combine(contentDir, "Fonts"), Path.Combine(contentDir, "Localization", "strings.json"), dir, log));
        var audio = Task.Run(() => AudioBuilder.Build(dir, log));
        Task.WaitAll(atlas, fonts, audio);
        var all = atlas.Result.Concat(fonts.Result).Concat(audio.Result).Append(WriteWeaponTable(dir)).Append(Art.CloudCover.Write(dir)).Select(Normalize).ToList();
        all.Sort(StringComparer.Ordinal);
        return all;
    }

    /// <summary>The held-weapon table comes from the hero rig's hand positions, so it always matches the frames.</summary>
    static string WeaponTableFile => Path.Combine("Data", "char1anim.json");

    static string WriteWeaponTable(string dir)
    {
        string path = Path.Combine(dir, WeaponTableFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        OutputFiles.WriteText(path, Art.Characters.HeroWeaponAnim.BuildJson());
        return WeaponTableFile;
    }

    /// <summary>
    /// Hash over the builder assembly (all drawing and synthesis code) and every input the generators read:
    /// the committed fonts, the string table, and the builder's own source fonts.
    /// </summary>
    public static string GenerationStamp(string contentDir)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void AddFile(string label, string path)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(label + "\n"));
            sha.AppendData(File.ReadAllBytes(path));
        }
        AddFile("builder", typeof(ContentBuilder).Assembly.Location);
        foreach (var (root, label) in new[] { (Path.Combine(contentDir, "Fonts"), "fonts/"), (Path.Combine(contentDir, "Localization"), "loc/"), (FontSources.Folder, "src/") })
        {
            if (!Directory.Exists(root)) continue;
            foreach (var f in Directory.GetFiles(root, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
                AddFile(label + Normalize(Path.GetRelativePath(root, f)), f);
        }
        return Convert.ToHexString(sha.GetHashAndReset());
    }

    /// <summary>Files under the content folder, as relative paths with '/' (hidden files left out).</summary>
    static List<string> AuthoredFiles(string contentDir)
    {
        var list = Directory.GetFiles(contentDir, "*", SearchOption.AllDirectories)
            .Select(f => Normalize(Path.GetRelativePath(contentDir, f)))
            .Where(r => !r.Split('/').Any(part => part.StartsWith('.')))
            .ToList();
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    static int CopyAuthored(string contentDir, string outDir, List<string> authored)
    {
        int n = 0;
        foreach (var rel in authored)
            if (CopyIfChanged(Path.Combine(contentDir, rel), Path.Combine(outDir, rel))) n++;
        return n;
    }

    /// <summary>Copies when the target is missing or differs in size or time; the copy keeps the source's time.</summary>
    static bool CopyIfChanged(string from, string to)
    {
        var src = new FileInfo(from);
        var dst = new FileInfo(to);
        if (dst.Exists && dst.Length == src.Length && dst.LastWriteTimeUtc == src.LastWriteTimeUtc) return false;
        Directory.CreateDirectory(dst.DirectoryName!);
        File.Copy(from, to, true);
        File.SetLastWriteTimeUtc(to, src.LastWriteTimeUtc);
        return true;
    }

    /// <summary>Deletes files listed before but not now (unless another list still owns them).</summary>
    static int RemoveStale(string dir, List<string> before, List<string> now, List<string>? keep)
    {
        var current = new HashSet<string>(now, StringComparer.Ordinal);
        if (keep != null) current.UnionWith(keep);
        int n = 0;
        foreach (var rel in before)
        {
            if (current.Contains(rel)) continue;
            var path = Path.Combine(dir, rel);
            if (File.Exists(path)) { File.Delete(path); n++; }
        }
        return n;
    }

    static string Normalize(string rel) => rel.Replace('\\', '/');

    /// <summary>The stamp file: the generation hash and the files each list owns.</summary>
    sealed class StampFile
    {
        public string Generation = "";
        public List<string> Generated = new(), Authored = new();

        public static StampFile Read(string dir)
        {
            var s = new StampFile();
            var path = Path.Combine(dir, STAMP_FILE);
            if (!File.Exists(path)) return s;
            var lines = File.ReadAllLines(path);
            if (lines.Length == 0 || lines[0] != STAMP_HEADER) return s;
            foreach (var line in lines.Skip(1))
            {
                if (line.StartsWith("gen ", StringComparison.Ordinal)) s.Generation = line[4..];
                else if (line.StartsWith("g ", StringComparison.Ordinal)) s.Generated.Add(line[2..]);
                else if (line.StartsWith("a ", StringComparison.Ordinal)) s.Authored.Add(line[2..]);
            }
            return s;
        }

        public static void Write(string dir, string generation, List<string> generated, List<string> authored)
        {
            var sb = new StringBuilder().Append(STAMP_HEADER).Append('\n').Append("gen ").Append(generation).Append('\n');
            foreach (var f in generated) sb.Append("g ").Append(f).Append('\n');
            foreach (var f in authored) sb.Append("a ").Append(f).Append('\n');
            var path = Path.Combine(dir, STAMP_FILE);
            OutputFiles.WriteText(path, sb.ToString());
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow); // MSBuild compares against this time
        }
    }

    /// <summary>An exclusive lock file, so parallel project builds share one generation.</summary>
    sealed class CacheLock : IDisposable
    {
        readonly FileStream stream;
        CacheLock(FileStream s) { stream = s; }

        public static CacheLock Acquire(string dir, Action<string> log)
        {
            var path = Path.Combine(dir, ".lock");
            var waited = Stopwatch.StartNew();
            bool told = false;
            while (true)
            {
                try { return new CacheLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)); }
                catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(15))
                {
                    if (!told) { log("content: waiting for another build of the shared content cache"); told = true; }
                    Thread.Sleep(200);
                }
            }
        }

        public void Dispose() => stream.Dispose();
    }
}
