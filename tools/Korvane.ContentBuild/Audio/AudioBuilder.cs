// Renders every registered sound to "Audio/<name>.wav" (16-bit PCM mono), in parallel.
using System.Buffers.Binary;
using Korvane.ContentBuild.Registry;

namespace Korvane.ContentBuild.Audio;

/// <summary>
/// Renders each recipe in SoundRegistry.All on parallel workers, encodes the samples through Wav
/// and writes the result under outDir. Recipes must be registered before Build runs, since it takes
/// its list once at the start. A failure while handling one sound is caught and logged as a
/// warning, so the rest still render. The returned paths are relative to outDir.
/// </summary>
public static class AudioBuilder
{
    public static List<string> Build(string outDir, Action<string> log)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Long music tracks first, handed out one at a time, so none of them starts last.
        var recipes = SoundRegistry.All.Values.OrderBy(r => r.IsMusic ? 0 : 1).ThenBy(r => r.Name, StringComparer.Ordinal).ToArray();
        // One slot per recipe, written by the worker that holds that index, so the returned list
        // follows recipe order and not finishing order.
        var files = new string?[recipes.Length];
        long bytes = 0;
        var order = System.Collections.Concurrent.Partitioner.Create(Enumerable.Range(0, recipes.Length), System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(order, i =>
        {
            var r = recipes[i];
            try
            {
                var buffer = r.Render();
                var wav = Wav.Encode(buffer);
                files[i] = Path.Combine("Audio", r.Name + ".wav");
                OutputFiles.Write(Path.Combine(outDir, files[i]!), wav);
                Interlocked.Add(ref bytes, wav.Length);
            }
            catch (Exception e)
            {
                // Workers may fail at the same time; the lock keeps their log calls from
                // overlapping.
                lock (recipes) log($"warning: sound '{r.Name}' failed to render: {e.GetType().Name}: {e.Message}");
            }
        });
        log($"audio: {recipes.Count(r => r.IsMusic)} music and {recipes.Count(r => !r.IsMusic)} effect clips, {bytes / (1024.0 * 1024.0):0.0} MB in {clock.Elapsed.TotalSeconds:0.0} s");
        return files.Where(f => f != null).Select(f => f!).ToList();
    }
}

/// <summary>The RIFF/WAVE container: 16-bit PCM, one channel.</summary>
public static class Wav
{
    public static byte[] Encode(SoundBuffer b)
    {
        int dataBytes = b.Length * 2;
        var wav = new byte[44 + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 44 - 8 = 36, plus the data. 100 samples make
        // 200 data bytes, a 244-byte file and 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);          // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);           // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);           // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], b.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], b.Rate * 2);  // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);           // block align
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);          // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < b.Length; i++)
        {
            // The clamp keeps v within -32767 to 32767, so the cast to short cannot overflow; a
            // sample of 1.5 is stored as 32767.
            int v = (int)Math.Round(Math.Clamp(b.Samples[i], -1f, 1f) * 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)v);
        }
        return wav;
    }
}
