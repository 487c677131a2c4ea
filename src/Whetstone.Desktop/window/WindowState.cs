using System.Globalization;
using Whetstone.Desktop.Files;
using System.Text;
using Whetstone.Platform;

namespace Whetstone.Desktop.Window;

/// <summary>
/// The window as it was left: where it stood and how big it was when not full screen, and whether it was;
/// whether the player wants motion reduced and the honing result shorter, and the keys they chose (a file
/// without those lines reads as not, and as the usual keys).
/// </summary>
public sealed record WindowState(int X, int Y, int Width, int Height, bool FullScreen, bool ReduceMotion = false,
    bool ShortResult = false, KeyBindings? Bindings = null)
{
    /// <summary>The keys, the usual ones when the file named none.</summary>
    public KeyBindings Keys => Bindings ?? new KeyBindings();

    private const string KeyPrefix = "key.";

    /// <summary>The smallest window in which the smallest label is still 12 pixels tall on screen.</summary>
    public static int MinWidth => (int)MathF.Ceiling(Scene.CanvasWidth * MinScale);
    public static int MinHeight => (int)MathF.Ceiling(Scene.CanvasHeight * MinScale);

    private static float MinScale => 12f / Layout.SmallestLabel;

    /// <summary>A window's size grown, where it falls short, to the smallest window.</summary>
    public static (int Width, int Height) AtLeastSmallest(int width, int height) => (Math.Max(width, MinWidth), Math.Max(height, MinHeight));

    /// <summary>The state as text: one "name=value" line each.</summary>
    public string Format()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture,
            $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={Word(FullScreen)}\nreducemotion={Word(ReduceMotion)}\nshortresult={Word(ShortResult)}\n");
        foreach (var key in KeyBindings.Bindable)
            sb.Append(CultureInfo.InvariantCulture, $"{KeyPrefix}{key.ToString().ToLowerInvariant()}={Keys.CodeOf(key)}\n");
        return sb.ToString();
    }

    private static string Word(bool on) => on ? "true" : "false";

    /// <summary>Reads <see cref="Format"/>'s text; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static WindowState Parse(string text) => Parse(text, new List<string>());

    /// <summary>
    /// Reads <see cref="Format"/>'s text. A damaged window line throws <see cref="FormatException"/> saying what is
    /// wrong; a damaged key line is only added to <paramref name="problems"/>, and that key stays as it was at first.
    /// </summary>
    public static WindowState Parse(string text, List<string> problems)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0) throw new FormatException($"'{Snippet.Of(line)}' is not name=value");
            values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        int Int(string name)
        {
            if (!values.TryGetValue(name, out var v)) throw new FormatException($"{name} is missing");
            if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                throw new FormatException($"{name} is '{Snippet.Of(v)}', not a whole number");
            return n;
        }
        bool Bool(string name) => values.TryGetValue(name, out var f) ? f switch
        {
            "true" => true,
            "false" => false,
            _ => throw new FormatException($"{name} is '{Snippet.Of(f)}', not true or false"),
        } : false;
        var state = new WindowState(Int("x"), Int("y"), Int("width"), Int("height"), Bool("fullscreen"), Bool("reducemotion"),
            Bool("shortresult"), ReadKeys(values, problems));
        if (state.Width <= 0 || state.Height <= 0 || state.Width > 16384 || state.Height > 16384)
            throw new FormatException($"the size {state.Width}x{state.Height} is not a window size");
        return state;
    }

    private static KeyBindings? ReadKeys(Dictionary<string, string> values, List<string> problems)
    {
        var given = new Dictionary<GameKey, int>();
        foreach (var (name, value) in values)
        {
            if (!name.StartsWith(KeyPrefix, StringComparison.Ordinal)) continue;
            string which = name[KeyPrefix.Length..];
            var key = KeyBindings.Bindable.FirstOrDefault(k => k.ToString().Equals(which, StringComparison.OrdinalIgnoreCase), GameKey.Escape);
            if (key == GameKey.Escape) problems.Add($"'{Snippet.Of(name)}' is no key that can be moved");
            else if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int code) || code <= 0 || code > 1024)
                problems.Add($"{name} is '{Snippet.Of(value)}', not a key's number");
            else given[key] = code;
        }
        if (given.Count == 0) return null;
        var bindings = KeyBindings.From(given, problems);
        return bindings.AreDefaults ? null : bindings;
    }

    /// <summary>
    /// The same window moved and shrunk as needed so that it fits on a monitor and enough of its top shows
    /// to grab it; a window whose monitor is gone comes back centred on the first one.
    /// </summary>
    public WindowState OnScreen(IReadOnlyList<Rect> monitors)
    {
        if (monitors.Count == 0) return this with { Width = Math.Max(Width, MinWidth), Height = Math.Max(Height, MinHeight) };
        // The monitor holding most of the window's top strip, where its title bar is.
        var strip = new Rect(X, Y, Width, Math.Min(Height, 48));
        int best = -1;
        float most = 0f;
        for (int i = 0; i < monitors.Count; i++)
        {
            var overlap = strip.Intersect(monitors[i]);
            float area = overlap.W * overlap.H;
            if (area > most) { most = area; best = i; }
        }
        var m = monitors[best < 0 ? 0 : best];
        int w = (int)Math.Clamp(Width, MinWidth, Math.Max(MinWidth, m.W));
        int h = (int)Math.Clamp(Height, MinHeight, Math.Max(MinHeight, m.H));
        // Less than a grip's worth showing counts as lost.
        bool visible = best >= 0 && strip.Intersect(m).W >= Math.Min(120, w) && strip.Intersect(m).H >= Math.Min(24, strip.H);
        int x, y;
        if (!visible)
        {
            x = (int)(m.X + (m.W - w) / 2);
            y = (int)(m.Y + (m.H - h) / 2);
        }
        else
        {
            x = (int)Math.Clamp(X, m.X, Math.Max(m.X, m.X + m.W - w));
            y = (int)Math.Clamp(Y, m.Y, Math.Max(m.Y, m.Y + m.H - h));
        }
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
