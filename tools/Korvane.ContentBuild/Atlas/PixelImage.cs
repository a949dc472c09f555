// A plain straight-alpha RGBA image: the form pictures take between rendering and the PNG files,
// with the edge treatments that keep filtered sampling from bleeding across atlas neighbours.
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvane.ContentBuild.Atlas;

public sealed class PixelImage
{
    public readonly int Width, Height;
    public readonly byte[] Rgba; // straight alpha, rows top to bottom

    public PixelImage(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    /// <summary>Converts a rendered (premultiplied) bitmap to straight alpha.</summary>
    public static PixelImage FromBitmap(SKBitmap bitmap)
    {
        var image = new PixelImage(bitmap.Width, bitmap.Height);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(image.Rgba, GCHandleType.Pinned);
        try { bitmap.PeekPixels().ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes); }
        finally { handle.Free(); }
        return image;
    }

    /// <summary>
    /// Gives fully transparent pixels next to visible ones the colour of their visible neighbours (alpha stays 0),
    /// so bilinear filtering at a shape's edge blends towards its own colour instead of black.
    /// </summary>
    public void BleedIntoTransparent(int passes)
    {
        var done = new bool[Width * Height];
        for (int i = 0; i < done.Length; i++) done[i] = Rgba[i * 4 + 3] != 0;
        var next = new List<int>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    int i = y * Width + x;
                    if (done[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int ny = y + dy;
                        if (ny < 0 || ny >= Height) continue;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx;
                            if (nx < 0 || nx >= Width || (dx == 0 && dy == 0)) continue;
                            int j = ny * Width + nx;
                            if (!done[j]) continue;
                            r += Rgba[j * 4]; g += Rgba[j * 4 + 1]; b += Rgba[j * 4 + 2]; n++;
                        }
                    }
                    if (n == 0) continue;
                    Rgba[i * 4] = (byte)(r / n); Rgba[i * 4 + 1] = (byte)(g / n); Rgba[i * 4 + 2] = (byte)(b / n);
                    next.Add(i);
                }
            if (next.Count == 0) break;
            foreach (int i in next) done[i] = true;
        }
    }

    /// <summary>Copies <paramref name="src"/> to (x, y) and repeats its outermost rows and columns <paramref name="extrude"/> times around it.</summary>
    public void BlitExtruded(PixelImage src, int x, int y, int extrude)
    {
        int rowBytes = src.Width * 4;
        for (int sy = -extrude; sy < src.Height + extrude; sy++)
        {
            int ty = y + sy;
            if (ty < 0 || ty >= Height) continue;
            int from = Math.Clamp(sy, 0, src.Height - 1) * rowBytes;
            Buffer.BlockCopy(src.Rgba, from, Rgba, (ty * Width + x) * 4, rowBytes);
            for (int e = 1; e <= extrude; e++)
            {
                if (x - e >= 0) Buffer.BlockCopy(src.Rgba, from, Rgba, (ty * Width + x - e) * 4, 4);
                if (x + src.Width - 1 + e < Width) Buffer.BlockCopy(src.Rgba, from + rowBytes - 4, Rgba, (ty * Width + x + src.Width - 1 + e) * 4, 4);
            }
        }
    }

    /// <summary>Copies <paramref name="src"/> to (x, y) as it is.</summary>
    public void Blit(PixelImage src, int x, int y) => BlitExtruded(src, x, y, 0);

    /// <summary>The top-left <paramref name="width"/> × <paramref name="height"/> part.</summary>
    public PixelImage Crop(int width, int height)
    {
        if (width == Width && height == Height) return this;
        var c = new PixelImage(width, height);
        for (int y = 0; y < height; y++) Buffer.BlockCopy(Rgba, y * Width * 4, c.Rgba, y * width * 4, width * 4);
        return c;
    }

    public void SavePng(string path)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(Rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
                ?? throw new InvalidOperationException($"PNG encoding failed for '{path}'");
            OutputFiles.Write(path, data.AsSpan());
        }
        finally { handle.Free(); }
    }
}
