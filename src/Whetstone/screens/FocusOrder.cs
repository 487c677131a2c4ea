using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Where the focus goes among stops placed on the canvas: reading order (rows top to bottom, each row left to
/// right) and the nearest stop in a direction. Pure geometry over rectangles, so it is tested without a scene.
/// </summary>
public static class FocusOrder
{
    /// <summary>
    /// Indexes of <paramref name="rects"/> in reading order. Rectangles whose tops lie within half the height of the
    /// first of a row belong to that row, so a row of buttons of slightly different heights reads left to right.
    /// </summary>
    public static int[] Reading(IReadOnlyList<Rect> rects)
    {
        var byTop = Enumerable.Range(0, rects.Count).OrderBy(i => rects[i].Y).ThenBy(i => rects[i].X).ToList();
        var order = new List<int>(rects.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            var first = rects[byTop[start]];
            int end = start + 1;
            while (end < byTop.Count && rects[byTop[end]].Y < first.Y + MathF.Max(1f, first.H / 2f)) end++;
            order.AddRange(byTop.GetRange(start, end - start).OrderBy(i => rects[i].X).ThenBy(i => rects[i].Y));
            start = end;
        }
        return order.ToArray();
    }

    /// <summary>
    /// The index of the stop nearest to <paramref name="from"/> in a direction, or -1 when none lies that way. A stop
    /// lies that way when it reaches no further back than the middle of <paramref name="from"/>, so the neighbours of a
    /// row are never above or below one another. Stops in line (overlapping across the direction) come first, the
    /// nearest of them; only when none is in line does the nearest off to the side count, by the gap between
    /// their nearest edges.
    /// </summary>
    public static int Nearest(Rect from, IReadOnlyList<Rect> rects, FocusMove direction)
    {
        int best = -1;
        (bool InLine, float Score) bestKey = (false, float.MaxValue);
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            if (r == from) continue;
            var (ahead, along, alongGap, sideGap, side) = direction switch
            {
                FocusMove.Up => (r.Y + r.H <= from.CenterY, from.CenterY - r.CenterY, from.Y - (r.Y + r.H), Gap(from.X, from.W, r.X, r.W), MathF.Abs(r.CenterX - from.CenterX)),
                FocusMove.Down => (r.Y >= from.CenterY, r.CenterY - from.CenterY, r.Y - (from.Y + from.H), Gap(from.X, from.W, r.X, r.W), MathF.Abs(r.CenterX - from.CenterX)),
                FocusMove.Left => (r.X + r.W <= from.CenterX, from.CenterX - r.CenterX, from.X - (r.X + r.W), Gap(from.Y, from.H, r.Y, r.H), MathF.Abs(r.CenterY - from.CenterY)),
                FocusMove.Right => (r.X >= from.CenterX, r.CenterX - from.CenterX, r.X - (from.X + from.W), Gap(from.Y, from.H, r.Y, r.H), MathF.Abs(r.CenterY - from.CenterY)),
                _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a direction"),
            };
            if (!ahead) continue;
            bool inLine = sideGap <= 0f;
            // Off to the side, the stop whose nearest edge is nearest: a button just below and beside wins over one
            // far along the row above, as the eye would have it.
            float score = inLine ? along + 0.25f * side : MathF.Sqrt(Sq(MathF.Max(0f, alongGap)) + Sq(sideGap)) + 0.25f * side;
            if ((inLine && !bestKey.InLine) || (inLine == bestKey.InLine && score < bestKey.Score))
            {
                bestKey = (inLine, score);
                best = i;
            }
        }
        return best;
    }

    private static float Sq(float x) => x * x;

    /// <summary>How far apart two spans on one axis lie; 0 when they overlap.</summary>
    private static float Gap(float a, float aLength, float b, float bLength) =>
        MathF.Max(0f, MathF.Max(a - (b + bLength), b - (a + aLength)));
}
