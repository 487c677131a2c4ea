using System.Runtime.InteropServices;

namespace Whetstone.Desktop.Art;

/// <summary>
/// A picture being painted on the CPU: shapes given as signed distances in design units, smoothed over one
/// pixel, composited premultiplied. Pure arithmetic, so painting needs no window.
/// </summary>
public sealed unsafe partial class PaintCanvas
{
    // The pixels live outside the managed heap: a large picture would otherwise leave megabytes of garbage
    // behind each painting until a full collection. Released when the picture is made, or when the canvas is collected.
    private float* px;
    private readonly int length;

    public PaintCanvas(int width, int height, float designWidth, float designHeight)
    {
        Width = width;
        Height = height;
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        ScaleX = width / designWidth;
        ScaleY = height / designHeight;
        length = width * height * 4;
        px = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        GC.AddMemoryPressure((long)length * sizeof(float));
    }

    /// <summary>Frees the pixels once the picture is made; the canvas must not be painted or read afterwards.</summary>
    public void Release()
    {
        if (px == null) return;
        NativeMemory.Free(px);
        px = null;
        GC.RemoveMemoryPressure((long)length * sizeof(float));
        GC.SuppressFinalize(this);
    }

    ~PaintCanvas() => Release();

    public int Width { get; }
    public int Height { get; }
    public float DesignWidth { get; }
    public float DesignHeight { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public List<PictureText> Texts { get; } = new();

    public void Fill(Shape s, Brush brush, float opacity = 1f) => Paint(s, brush, opacity, 0f, false);

    /// <summary>Fills the shape behind what is already painted, as if it had been painted first.</summary>
    public void FillBehind(Shape s, Brush brush, float opacity = 1f) => Paint(s, brush, opacity, 0f, true);

    /// <summary>A soft halo around the shape, fading out over <paramref name="radius"/> design units.</summary>
    public void Glow(Shape s, Rgba color, float radius, float opacity = 1f) =>
        Paint(s.Grow(radius), color, opacity, radius, false);

    public void Stroke(Shape s, Brush brush, float width, float opacity = 1f) => Fill(s.Outline(width), brush, opacity);

    public void Text(string text, float x, float y, float w, float h, float size, Rgba color) =>
        Texts.Add(new PictureText(text, x, y, w, h, size, color));

    private void Paint(Shape s, Brush brush, float opacity, float soft, bool behind)
    {
        int ix0 = Math.Max(0, (int)MathF.Floor(s.X0 * ScaleX) - 1);
        int iy0 = Math.Max(0, (int)MathF.Floor(s.Y0 * ScaleY) - 1);
        int ix1 = Math.Min(Width, (int)MathF.Ceiling(s.X1 * ScaleX) + 1);
        int iy1 = Math.Min(Height, (int)MathF.Ceiling(s.Y1 * ScaleY) + 1);
        if (ix1 <= ix0 || iy1 <= iy0) return;
        // Large shapes are painted in bands side by side; every band owns its own rows, so nothing is shared.
        if ((long)(ix1 - ix0) * (iy1 - iy0) < 40_000)
        {
            PaintRows(s, brush, opacity, soft, behind, ix0, ix1, iy0, iy1);
            return;
        }
        const int band = 16;
        int bands = (iy1 - iy0 + band - 1) / band;
        Parallel.For(0, bands, b =>
        {
            int y0 = iy0 + b * band;
            PaintRows(s, brush, opacity, soft, behind, ix0, ix1, y0, Math.Min(iy1, y0 + band));
        });
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void PaintRows(Shape s, Brush brush, float opacity, float soft, bool behind, int ix0, int ix1, int iy0, int iy1)
    {
        // A local copy: the pixels never move, and the compiler need not read the field at every step.
        float* p = px;
        float scale = MathF.Min(ScaleX, ScaleY);
        var dist = s.Distance;
        for (int iy = iy0; iy < iy1; iy++)
        {
            float y = (iy + 0.5f) / ScaleY;
            int row = iy * Width;
            for (int ix = ix0; ix < ix1; ix++)
            {
                float x = (ix + 0.5f) / ScaleX;
                float d = dist(x, y);
                float cover;
                if (soft > 0)
                {
                    // d runs from -soft (the shape's own edge) to 0 (the halo's rim).
                    float t = Math.Clamp(-d / soft, 0, 1);
                    cover = t * t;
                }
                else cover = Math.Clamp(0.5f - d * scale, 0, 1);
                if (cover <= 0)
                {
                    // Every distance here changes no faster than the point moves, so the pixels nearer
                    // than the clear margin are outside too: step over them.
                    float clear = soft > 0 ? d : d - 0.5f / scale;
                    ix += Math.Max(0, (int)(clear * ScaleX) - 1);
                    continue;
                }
                var c = brush.At(x, y);
                float a = c.A * cover * opacity;
                if (a <= 0) continue;
                int i = (row + ix) * 4;
                if (behind)
                {
                    // Only what still shows through the painting so far takes the new colour.
                    float through = (1 - p[i + 3]) * a;
                    p[i] += c.R * through;
                    p[i + 1] += c.G * through;
                    p[i + 2] += c.B * through;
                    p[i + 3] += through;
                    continue;
                }
                float keep = 1 - a;
                p[i] = c.R * a + p[i] * keep;
                p[i + 1] = c.G * a + p[i + 1] * keep;
                p[i + 2] = c.B * a + p[i + 2] * keep;
                p[i + 3] = a + p[i + 3] * keep;
            }
        }
    }

    /// <summary>Keeps only what lies inside <paramref name="s"/>, smoothed at its edge.</summary>
    public void ClipTo(Shape s)
    {
        // A local copy: the pixels never move, and the compiler need not read the field at every step.
        float* p = px;
        float scale = MathF.Min(ScaleX, ScaleY);
        for (int iy = 0; iy < Height; iy++)
        {
            float y = (iy + 0.5f) / ScaleY;
            for (int ix = 0; ix < Width; ix++)
            {
                int i = (iy * Width + ix) * 4;
                if (p[i + 3] <= 0) continue;
                float cover = Math.Clamp(0.5f - s.Distance((ix + 0.5f) / ScaleX, y) * scale, 0, 1);
                if (cover >= 1) continue;
                p[i] *= cover; p[i + 1] *= cover; p[i + 2] *= cover; p[i + 3] *= cover;
            }
        }
    }

    /// <summary>Multiplies every pixel's colour by <paramref name="tint"/>, as a tinted draw would.</summary>
    public void Multiply(Rgba tint)
    {
        float* p = px;
        for (int i = 0; i < length; i += 4) { p[i] *= tint.R; p[i + 1] *= tint.G; p[i + 2] *= tint.B; }
    }

    /// <summary>
    /// Light catching the edge of whatever is painted: a band <paramref name="width"/> design units wide just
    /// inside the outline, strongest where the edge faces (<paramref name="lightX"/>, <paramref name="lightY"/>)
    /// and <paramref name="ambient"/> of that elsewhere. Stays inside the picture's own coverage.
    /// </summary>
    public void RimLight(Rgba color, float width, float lightX, float lightY, float ambient) =>
        RimLight(width, [new Lamp(color, lightX, lightY, ambient)]);

    /// <summary>Several lights on the same rim, worked out in one pass over the outline.</summary>
    public void RimLight(float width, ReadOnlySpan<Lamp> lamps)
    {
        float* p = px;
        int w = Width, h = Height, n = w * h;
        int r = Math.Max(1, (int)MathF.Round(width * MathF.Min(ScaleX, ScaleY)));
        // Only the box round what is painted has an outline to light.
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (p[(y * w + x) * 4 + 3] > 0.01f) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y); }
        if (x1 < 0) return;
        x0 = Math.Max(0, x0 - r - 1); y0 = Math.Max(0, y0 - r - 1); x1 = Math.Min(w - 1, x1 + r + 1); y1 = Math.Min(h - 1, y1 + r + 1);
        int bw = x1 - x0 + 1, bh = y1 - y0 + 1, bn = bw * bh;
        var pool = System.Buffers.ArrayPool<float>.Shared;
        float[] alpha = pool.Rent(bn), blur = pool.Rent(bn), rows = pool.Rent(bn);
        for (int y = 0; y < bh; y++)
            for (int x = 0; x < bw; x++) alpha[y * bw + x] = p[((y + y0) * w + x + x0) * 4 + 3];
        BoxBlur(alpha, rows, blur, bw, bh, r);
        Span<(float X, float Y)> toward = stackalloc (float, float)[lamps.Length];
        for (int l = 0; l < lamps.Length; l++)
        {
            float len = MathF.Sqrt(lamps[l].X * lamps[l].X + lamps[l].Y * lamps[l].Y) + 1e-9f;
            toward[l] = (lamps[l].X / len, lamps[l].Y / len);
        }
        for (int y = 0; y < bh; y++)
        {
            int up = Math.Max(0, y - 1) * bw, down = Math.Min(bh - 1, y + 1) * bw, row = y * bw;
            for (int x = 0; x < bw; x++)
            {
                int i = row + x;
                float a = alpha[i];
                if (a <= 0.01f) continue;
                // How far inside the edge: the blurred coverage falls towards the outline.
                float edge = Math.Clamp(2.2f * (a - blur[i]), 0, 1);
                if (edge <= 0) continue;
                // The outline's outward direction is down the blurred coverage's slope.
                float gx = blur[row + Math.Max(0, x - 1)] - blur[row + Math.Min(bw - 1, x + 1)];
                float gy = blur[up + x] - blur[down + x];
                float gl = MathF.Sqrt(gx * gx + gy * gy);
                int k = ((y + y0) * w + x + x0) * 4;
                for (int l = 0; l < lamps.Length; l++)
                {
                    var lamp = lamps[l];
                    float facing = gl > 1e-5f ? MathF.Max(0, (gx * toward[l].X + gy * toward[l].Y) / gl) : 0;
                    float t = edge * (lamp.Ambient + (1 - lamp.Ambient) * facing) * lamp.Color.A;
                    p[k] = p[k] * (1 - t) + lamp.Color.R * t * a;
                    p[k + 1] = p[k + 1] * (1 - t) + lamp.Color.G * t * a;
                    p[k + 2] = p[k + 2] * (1 - t) + lamp.Color.B * t * a;
                }
            }
        }
        pool.Return(alpha);
        pool.Return(blur);
        pool.Return(rows);
    }

    /// <summary>A box blur of radius <paramref name="r"/>, rows into <paramref name="tmp"/> then columns into <paramref name="dst"/>, by running sums.</summary>
    private static void BoxBlur(float[] src, float[] tmp, float[] dst, int w, int h, int r)
    {
        float k = 1f / (2 * r + 1);
        for (int y = 0; y < h; y++)
        {
            int row = y * w;
            float sum = 0;
            for (int x = 0; x <= r && x < w; x++) sum += src[row + x];
            for (int x = 0; x < w; x++)
            {
                tmp[row + x] = sum * k;
                int add = x + r + 1, drop = x - r;
                if (add < w) sum += src[row + add];
                if (drop >= 0) sum -= src[row + drop];
            }
        }
        for (int x = 0; x < w; x++)
        {
            float sum = 0;
            for (int y = 0; y <= r && y < h; y++) sum += tmp[y * w + x];
            for (int y = 0; y < h; y++)
            {
                dst[y * w + x] = sum * k;
                int add = y + r + 1, drop = y - r;
                if (add < h) sum += tmp[add * w + x];
                if (drop >= 0) sum -= tmp[drop * w + x];
            }
        }
    }

    /// <summary>The picture as premultiplied RGBA bytes, top row first.</summary>
    public byte[] ToPremultipliedBytes()
    {
        // A local copy: the pixels never move, and the compiler need not read the field at every step.
        float* p = px;
        var b = new byte[length];
        for (int i = 0; i < length; i++) b[i] = (byte)Math.Clamp((int)(p[i] * 255f + 0.5f), 0, 255);
        return b;
    }

    /// <summary>Straight-alpha RGBA bytes (for drawing text onto the picture).</summary>
    public byte[] ToStraightBytes()
    {
        // A local copy: the pixels never move, and the compiler need not read the field at every step.
        float* p = px;
        var b = new byte[length];
        for (int i = 0; i < length; i += 4)
        {
            float a = p[i + 3];
            float k = a > 1e-5f ? 1f / a : 0f;
            b[i] = (byte)Math.Clamp((int)(p[i] * k * 255f + 0.5f), 0, 255);
            b[i + 1] = (byte)Math.Clamp((int)(p[i + 1] * k * 255f + 0.5f), 0, 255);
            b[i + 2] = (byte)Math.Clamp((int)(p[i + 2] * k * 255f + 0.5f), 0, 255);
            b[i + 3] = (byte)Math.Clamp((int)(a * 255f + 0.5f), 0, 255);
        }
        return b;
    }

    /// <summary>Premultiplied colour of one pixel, for tests.</summary>
    public Rgba PixelAt(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}x{Height} canvas");
        if (px == null) throw new ObjectDisposedException(nameof(PaintCanvas));
        int i = (y * Width + x) * 4;
        return new Rgba(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }
}
