/*
 * Paints sprites on the CPU and lays them out in grids, saved as PNG files for judging the art by
 * eye. Write drives it: each sheet-building method works out its grid, sizes a Sheet to fit, gets
 * pictures from Painted and blends them on with Put, and Write saves the result. The nested Sheet
 * holds the pixels as floats, and its Put methods all end in Over, which clips and blends one
 * pixel. Later puts cover earlier ones, so the order of calls is the stacking order: backdrop
 * before boss, tile before gear before ring. Positions are pixels from the top left.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Bench;

/// <summary>
/// Contact sheets of the painted art, to look at it all side by side: every portrait, every tier with its
/// gear and selection ring, every boss on its backdrop with its thumbnail, and the backdrops.
/// Run with `dotnet run -c Release --project bench/Whetstone.Bench -- --art-sheets DIR`.
/// </summary>
internal static class ArtSheets
{
    private static readonly Rgba Ground = Rgba.Hex(0x1b2130);

    public static void Write(string folder)
    {
        // Set before the first export so that raylib's informational log lines don't mix with the
        // "wrote" lines of Save.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Directory.CreateDirectory(folder);
        Portraits().Save(Path.Combine(folder, "portraits.png"));
        for (int f = 0; f < 6; f++) CloseUps(f).Save(Path.Combine(folder, $"portraits-{f}.png"));
        Tiers().Save(Path.Combine(folder, "tiers.png"));
        Bosses().Save(Path.Combine(folder, "bosses.png"));
        // Six bosses to a sheet at twice the overview's scale. The starts are 0, 6, 12, 18, 24 and
        // 30, and the Min cuts the last sheet to bosses 30 to 32.
        for (int b = 0; b < 33; b += 6) Bosses(b, Math.Min(33, b + 6), 0.3f, 3).Save(Path.Combine(folder, $"bosses-{b:00}.png"));
        Backdrops().Save(Path.Combine(folder, "backdrops.png"));
        Thumbnails().Save(Path.Combine(folder, "thumbnails.png"));
    }

    /// <summary>
    /// Family f owns the portraits from entry f up to, but not including, entry f + 1. Family 1 is
    /// 4 to 8, for example. The closing 22 is only an end mark, so seven entries describe six
    /// families, and the loops to 6 here and in Write depend on that.
    /// </summary>
    private static readonly int[] FamilyStarts = [0, 4, 9, 14, 18, 21, 22];

    private static Sheet Portraits()
    {
        const int w = 200, h = 256, small = 50, pad = 12;
        // Room for five large and five small portraits, since the biggest family has five; shorter
        // families leave ground showing at the right of each group.
        int rowW = 5 * (w + pad) + 5 * (small + 6) + pad * 2;
        var sheet = new Sheet(rowW, 6 * (h + pad) + pad, Ground);
        for (int f = 0; f < 6; f++)
        {
            int y = pad + f * (h + pad);
            for (int s = FamilyStarts[f]; s < FamilyStarts[f + 1]; s++)
            {
                int i = s - FamilyStarts[f];
                sheet.Put(Painted(new Sprite(Whetstone.Pictures.SubClass, s), w, h), pad + i * (w + pad), y);
                // The small copy is 50 x 64, and the offset of h - 64 lines its foot up with that
                // of the large portraits.
                sheet.Put(Painted(new Sprite(Whetstone.Pictures.SubClass, s), small, small * 128 / 100), 5 * (w + pad) + pad + i * (small + 6), y + h - 64);
            }
        }
        return sheet;
    }

    /// <summary>One family's portraits large, to judge faces and detail.</summary>
    private static Sheet CloseUps(int family)
    {
        const int w = 320, h = 410, pad = 8;
        int n = FamilyStarts[family + 1] - FamilyStarts[family];
        var sheet = new Sheet(n * (w + pad) + pad, h + pad * 2, Ground);
        for (int i = 0; i < n; i++) sheet.Put(Painted(new Sprite(Whetstone.Pictures.SubClass, FamilyStarts[family] + i), w, h), pad + i * (w + pad), pad);
        return sheet;
    }

    private static Sheet Tiers()
    {
        const int pad = 14;
        int[] sizes = [66, 132];
        // The height adds up the loop's steps: three small rows of 80, three large of 146, then 98
        // for the stone row and a pad above and below, 804 in all.
        var sheet = new Sheet(8 * (132 + pad) + pad, 3 * (66 + pad) + 3 * (132 + pad) + 98 + pad * 2, Rgba.Hex(0x141821));
        int y = pad;
        for (int row = 0; row < 6; row++)
        {
            int size = sizes[row % 2];
            // Rows go in pairs, small then large: 0 and 1 plain, 2 and 3 with the ring, 4 and 5
            // with the ring and in grey.
            bool ring = row >= 2, grey = row >= 4;
            for (int t = 0; t < 8; t++)
            {
                int x = pad + t * (132 + pad);
                var tile = Painted(new Sprite(Whetstone.Pictures.Tier, t), size, size);
                // Each row shows eight different gear pictures: row 0 takes 0 to 7, row 1 takes 8
                // to 15, and row 2 starts at 9 * 48 + 16 = 448. Size and offsets scale from a 132
                // pixel tile, so on a 66 pixel one the gear is 52 wide, set in by 7 and 5.
                var gear = Painted(new Sprite(Whetstone.Pictures.Gear, (row / 2 % 2 == 0 ? 0 : 9) * 48 + (t + 8 * (row % 6)) % 48), size * 104 / 132, size * 104 / 132);
                // Grey tiles are put together in colour on a sheet of their own, because PutGrey
                // converts a finished picture. Its margin of 4 holds the ring, which reaches 3
                // pixels past the tile, and placing it at x - 4, y - 4 brings the tile back to x,
                // y.
                var target = grey ? new Sheet(size + 8, size + 8, Rgba.Hex(0x141821)) : sheet;
                int ox = grey ? 4 : x, oy = grey ? 4 : y;
                target.Put(tile, ox, oy);
                target.Put(gear, ox + size * 14 / 132, oy + size * 10 / 132);
                if (ring) target.PutRing(Painted(new Sprite(Whetstone.Pictures.SelectionOutline, 0), 64, 64), ox - 3, oy - 3, size + 6, size + 6, 20);
                if (grey) sheet.PutGrey(target, x - 4, y - 4);
            }
            y += size + pad;
        }
        // The stone tiles are the same backgrounds stretched wider.
        for (int t = 0; t < 8; t++)
        {
            var tile = Painted(new Sprite(Whetstone.Pictures.Tier, t), 132, 98);
            sheet.Put(tile, pad + t * (132 + pad), y);
            sheet.Put(Painted(new Sprite(Whetstone.Pictures.Stone, t), 60, 60), pad + t * (132 + pad) + 36, y + 4);
        }
        return sheet;
    }

    /// <summary>Each boss where the fight screen puts it, over its tinted backdrop, <paramref name="k"/> of the canvas's size.</summary>
    private static Sheet Bosses(int from = 0, int to = 33, float k = 0.15f, int cols = 6)
    {
        // Built only to read the scene's layout: the boss's box comes from the scene itself, so
        // the sheet follows if that object is moved.
        var game = new HeadlessGame();
        var at = game.Scene.Find("BossAttack").WorldRect;
        float scale = k;
        int cw = (int)(Scene.CanvasWidth * scale), ch = (int)(Scene.CanvasHeight * scale), thumb = (int)(360 * scale), pad = 10;
        // Rounds up, so a part-filled last row still gets its height: 33 bosses in 6 columns need
        // (33 + 5) / 6 = 6 rows.
        int rows = (to - from + cols - 1) / cols;
        var sheet = new Sheet(cols * (cw + pad) + pad, rows * (ch + pad) + pad, Ground);
        for (int b = from; b < to; b++)
        {
            int x = pad + (b - from) % cols * (cw + pad), y = pad + (b - from) / cols * (ch + pad);
            sheet.Put(Painted(new Sprite(Whetstone.Pictures.Backdrop, 2, b), cw, ch), x, y);
            sheet.Put(Painted(new Sprite(Whetstone.Pictures.Boss, b), (int)(at.W * scale), (int)(at.H * scale)), x + (int)(at.X * scale), y + (int)(at.Y * scale));
            sheet.Put(Painted(new Sprite(Whetstone.Pictures.BossThumbnail, b), thumb, thumb), x + cw - thumb - 4, y + 4);
        }
        return sheet;
    }

    /// <summary>Every boss thumbnail at the honing screen's size in a 1280 x 720 window, on its card's colour.</summary>
    private static Sheet Thumbnails()
    {
        const int side = 147, pad = 10, cols = 11;
        var sheet = new Sheet(cols * (side + pad) + pad, 3 * (side + pad) + pad, Rgba.Hex(0x232a38));
        for (int b = 0; b < 33; b++) sheet.Put(Painted(new Sprite(Whetstone.Pictures.BossThumbnail, b), side, side), pad + b % cols * (side + pad), pad + b / cols * (side + pad));
        return sheet;
    }

    private static Sheet Backdrops()
    {
        const int w = 960, h = 540;
        var sheet = new Sheet(w, 3 * h, Ground);
        for (int i = 0; i < 3; i++) sheet.Put(Painted(new Sprite(Whetstone.Pictures.Backdrop, i), w, h), 0, i * h);
        return sheet;
    }

    private static PaintCanvas Painted(Sprite s, int w, int h)
    {
        // The canvas takes both the pixel size asked for and the sprite's own design size, which
        // is how one sprite can be painted at several sizes.
        var info = ArtBook.Describe(s);
        var c = new PaintCanvas(w, h, info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(s, c);
        return c;
    }

    /// <summary>An opaque picture the painted ones are laid onto, premultiplied over.</summary>
    private sealed class Sheet
    {
        /// <summary>
        /// Three floats a pixel, row by row, with no alpha as the sheet is opaque. Values stay
        /// unrounded until Save, so stacked layers don't add up rounding errors.
        /// </summary>
        private readonly float[] px;
        public int W { get; }
        public int H { get; }

        public Sheet(int w, int h, Rgba ground)
        {
            W = w; H = h;
            px = new float[w * h * 3];
            for (int i = 0; i < w * h; i++) { px[i * 3] = ground.R; px[i * 3 + 1] = ground.G; px[i * 3 + 2] = ground.B; }
        }

        public void Put(PaintCanvas c, int x0, int y0, Rgba? tint = null)
        {
            var t = tint ?? new Rgba(1, 1, 1);
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++) Over(x0 + x, y0 + y, c.PixelAt(x, y), t);
        }

        /// <summary>A nine-patch picture stretched over a box, its corners kept <paramref name="border"/> pixels.</summary>
        public void PutRing(PaintCanvas patch, int x0, int y0, int w, int h, int border)
        {
            int n = patch.Width;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // The near border copies the patch one to one, the far border counts back from
                    // its far edge, and the middle is stretched by nearest pixel. With n = 64,
                    // border = 20 and w = 72, x = 51 reads 20 + 31 * 24 / 32 = 43 and x = 52 reads
                    // 64 - 20 = 44, so the parts meet without a gap. Max avoids dividing by zero
                    // when the box has no middle.
                    int sx = x < border ? x : x >= w - border ? n - (w - x) : border + (x - border) * (n - 2 * border) / Math.Max(1, w - 2 * border);
                    int sy = y < border ? y : y >= h - border ? n - (h - y) : border + (y - border) * (n - 2 * border) / Math.Max(1, h - 2 * border);
                    Over(x0 + x, y0 + y, patch.PixelAt(Math.Clamp(sx, 0, n - 1), Math.Clamp(sy, 0, n - 1)), new Rgba(1, 1, 1));
                }
        }

        /// <summary>Another sheet in grey, as the eye sees it without hue.</summary>
        public void PutGrey(Sheet s, int x0, int y0)
        {
            for (int y = 0; y < s.H; y++)
                for (int x = 0; x < s.W; x++)
                {
                    int i = (y * s.W + x) * 3;
                    // Luminance is weighed in linear light and then encoded again. The weights add
                    // up to 1, so greys keep their value, while pure green becomes about 0.86.
                    float l = MathF.Pow(0.2126f * Lin(s.px[i]) + 0.7152f * Lin(s.px[i + 1]) + 0.0722f * Lin(s.px[i + 2]), 1 / 2.2f);
                    Over(x0 + x, y0 + y, new Rgba(l, l, l, 1), new Rgba(1, 1, 1));
                }
        }

        private static float Lin(float v) => MathF.Pow(v, 2.2f);

        private void Over(int x, int y, Rgba p, Rgba tint)
        {
            // A negative coordinate cast to uint becomes huge, so one comparison per axis rejects
            // both sides. Pictures may therefore overhang the sheet and are simply cut off.
            if ((uint)x >= (uint)W || (uint)y >= (uint)H || p.A <= 0) return;
            int i = (y * W + x) * 3;
            float keep = 1 - p.A;
            // The colour already carries its alpha, so only the pixel below is scaled: red 0.5 at
            // alpha 0.5 over 0.2 gives 0.5 + 0.1 = 0.6. Multiplying by alpha again would darken
            // soft edges.
            px[i] = p.R * tint.R + px[i] * keep;
            px[i + 1] = p.G * tint.G + px[i + 1] * keep;
            px[i + 2] = p.B * tint.B + px[i + 2] * keep;
        }

        public unsafe void Save(string path)
        {
            // Generated for its native buffer of four bytes a pixel, which the copy below
            // overwrites entirely; the byte array must keep that same RGBA layout and length.
            var image = Raylib.GenImageColor(W, H, Raylib_cs.Color.Black);
            var bytes = new byte[W * H * 4];
            for (int i = 0; i < W * H; i++)
            {
                // Adding 0.5 before the cast rounds to nearest, and clamping as an int keeps
                // values outside 0 to 1 from wrapping round in the byte.
                for (int k = 0; k < 3; k++) bytes[i * 4 + k] = (byte)Math.Clamp((int)(px[i * 3 + k] * 255 + 0.5f), 0, 255);
                bytes[i * 4 + 3] = 255;
            }
            Marshal.Copy(bytes, 0, (IntPtr)image.Data, bytes.Length);
            Raylib.ExportImage(image, path);
            // The pixels live in native memory that the garbage collector doesn't free, so they
            // are released here, once the export has read them.
            Raylib.UnloadImage(image);
            Console.WriteLine($"wrote {path} ({W}x{H})");
        }
    }
}
