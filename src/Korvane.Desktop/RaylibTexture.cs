// Textures of the window host. A picture file is decoded on a worker thread when it is prepared or first drawn,
// and uploaded on the game thread; released, it goes back to its size alone and is read again when drawn.
using System.Runtime.InteropServices;
using Korvane.Platform;
using Raylib_cs;

namespace Korvane.Desktop;

public sealed partial class RaylibTexture : ITexture
{
    // Uploads per frame of decoded pages that no draw is waiting for: one 2048 page is 16 MB to copy.
    const int UPLOADS_PER_FRAME = 1;

    // Decodes at once: each holds a page's pixels until uploaded, so more would only raise the peak memory.
    const int PARALLEL_DECODES = 2;

    static readonly List<RaylibTexture> decoding = new();
    static readonly SemaphoreSlim decodeSlots = new(PARALLEL_DECODES);
    static readonly HashSet<string> waitLogged = new(StringComparer.Ordinal);

    Texture2D texture;
    readonly string? file;
    Task<Image>? decode;
    bool failed;

    public RaylibTexture(string name, Texture2D texture)
    {
        Name = name;
        this.texture = texture;
        Width = texture.Width;
        Height = texture.Height;
    }

    RaylibTexture(string name, string file, int width, int height)
    {
        Name = name;
        this.file = file;
        Width = width;
        Height = height;
    }

    const int M_MMAP_THRESHOLD = -3;
    const int DIRECT_MAPPED_BYTES = 1 << 20;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);

    /// <summary>Decoded pages are freed on worker threads; glibc would keep every freed page in that thread's heap
    /// once it raises its own threshold, so large blocks are always mapped and go back to the system when freed.</summary>
    public static void ReturnFreedPixelsToTheSystem()
    {
        if (OperatingSystem.IsLinux())
        {
            try { MallocOption(M_MMAP_THRESHOLD, DIRECT_MAPPED_BYTES); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
    }

    /// <summary>A texture of a picture file whose pixels are read when first needed.</summary>
    public static RaylibTexture FromFile(string name, string file, int width, int height) => new(name, file, width, height);

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
    /// <summary>The pixels are on the GPU.</summary>
    public bool Resident => texture.Id != 0;
    public uint Id => texture.Id;

    public void Prepare()
    {
        if (Resident || decode != null || file == null || failed) return;
        string path = file;
        decode = Task.Run(async () =>
        {
            await decodeSlots.WaitAsync();
            try { return Raylib.LoadImage(path); }
            finally { decodeSlots.Release(); }
        });
        decoding.Add(this);
    }

    /// <summary>Uploads the pixels, decoding them first when nobody prepared them; with <paramref name="wait"/>
    /// false only a decode already finished is taken. False while the pixels are not on the GPU.</summary>
    public bool MakeResident(bool wait) => Upload(wait, reportWait: true);

    bool Upload(bool wait, bool reportWait)
    {
        if (Resident) return true;
        Prepare();
        if (decode == null || (!wait && !decode.IsCompleted)) return false;
        long waitStart = System.Diagnostics.Stopwatch.GetTimestamp();
        bool stalled = !decode.IsCompleted;
        var image = decode.Result;
        // a picture nobody prepared holds the frame up: worth knowing which one
        if (stalled && reportWait && waitLogged.Add(Name))
            Log.Info("[HOST] a frame waited " + System.Diagnostics.Stopwatch.GetElapsedTime(waitStart).TotalMilliseconds.ToString("0") + " ms for " + Name);
        decode = null;
        decoding.Remove(this);
        unsafe
        {
            if (image.Data != null && image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Data == null || image.Width != Width || image.Height != Height)
            {
                failed = true;
                Log.Warn("[CONTENT] cannot load image " + Name);
                if (image.Data != null) Raylib.UnloadImage(image);
                return false;
            }
        }
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            failed = true;
            Log.Warn("[CONTENT] cannot upload image " + Name);
            return false;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return true;
    }

    public void Release()
    {
        if (file == null) return;
        if (decode != null)
        {
            var image = decode.Result;
            decode = null;
            decoding.Remove(this);
            unsafe { if (image.Data != null) Raylib.UnloadImage(image); }
        }
        if (Resident) Raylib.UnloadTexture(texture);
        texture = default;
    }

    /// <summary>Once a frame: uploads a few pages whose decode has finished, so a prepared page is ready when drawn.</summary>
    public static void UploadDecoded()
    {
        int uploads = 0;
        for (int i = decoding.Count - 1; i >= 0 && uploads < UPLOADS_PER_FRAME; i--)
        {
            if (i >= decoding.Count || !decoding[i].decode!.IsCompleted) continue;
            decoding[i].Upload(false, reportWait: false);
            uploads++;
        }
    }

    /// <summary>Waits for every decode under way and uploads it (at start-up, before the first frame).</summary>
    public static void FinishDecoding()
    {
        while (decoding.Count > 0) decoding[^1].Upload(true, reportWait: false);
    }
}
