namespace Whetstone.Platform;

/// <summary>
/// Which key stands for each of the game's keys a player may move (Enter, Space, Left, Right, F1), by the
/// window's key numbers (<see cref="KeyCodes"/>). No key does two things: a key bound to another game key,
/// or one of the keys that stay where they are (Escape, F10, F11, N, Tab, Up, Down, keypad Enter), is refused.
/// Two sets are equal when every game key has the same key.
/// </summary>
public sealed class KeyBindings : IEquatable<KeyBindings>
{
    public static readonly IReadOnlyList<GameKey> Bindable = [GameKey.Enter, GameKey.Space, GameKey.Left, GameKey.Right, GameKey.F1];

    private static readonly int[] Defaults = [KeyCodes.Enter, KeyCodes.Space, KeyCodes.Left, KeyCodes.Right, KeyCodes.F1];

    /// <summary>The keys that cannot be moved, and the game key each stands for; null is the window's full-screen key.</summary>
    public static readonly IReadOnlyDictionary<int, GameKey?> Fixed = new Dictionary<int, GameKey?>
    {
        [KeyCodes.Escape] = GameKey.Escape,
        [KeyCodes.KeypadEnter] = GameKey.Enter,
        [KeyCodes.N] = GameKey.N,
        [KeyCodes.F10] = GameKey.Options,
        [KeyCodes.F11] = null,
        [KeyCodes.Tab] = GameKey.Tab,
        [KeyCodes.Up] = GameKey.Up,
        [KeyCodes.Down] = GameKey.Down,
    };

    private readonly int[] codes = (int[])Defaults.Clone();

    public static bool IsBindable(GameKey key) => IndexOf(key) >= 0;

    public static int DefaultOf(GameKey key) => Defaults[Require(key)];

    /// <summary>The key now standing for <paramref name="key"/>.</summary>
    public int CodeOf(GameKey key) => codes[Require(key)];

    /// <summary>The game key a key stands for by these bindings, or null (a fixed key is the window's to map).</summary>
    public GameKey? KeyFor(int code)
    {
        for (int i = 0; i < codes.Length; i++)
            if (codes[i] == code) return Bindable[i];
        return null;
    }

    public bool AreDefaults => codes.AsSpan().SequenceEqual(Defaults);

    /// <summary>
    /// Binds <paramref name="code"/> to <paramref name="key"/> unless it already does something else; then nothing
    /// changes and the refusal says what the key does. Binding a key to what it already does is no change and no refusal.
    /// </summary>
    public KeyBindRefusal? TryBind(GameKey key, int code)
    {
        int i = Require(key);
        if (Fixed.TryGetValue(code, out var fixedKey)) return new KeyBindRefusal(code, fixedKey);
        if (KeyFor(code) is { } other && other != key) return new KeyBindRefusal(code, other);
        codes[i] = code;
        return null;
    }

    public void ResetToDefaults() => Defaults.CopyTo(codes, 0);

    public KeyBindings Copy()
    {
        var copy = new KeyBindings();
        codes.CopyTo(copy.codes, 0);
        return copy;
    }

    /// <summary>
    /// Bindings as a file gave them, each checked as a player's binding would be. A key the others already hold,
    /// or a fixed key, keeps its default and is said so in <paramref name="problems"/>; if the defaults would then
    /// clash with the rest, every key goes back to its default.
    /// </summary>
    public static KeyBindings From(IReadOnlyDictionary<GameKey, int> given, List<string> problems)
    {
        var bindings = new KeyBindings();
        var wanted = (int[])Defaults.Clone();
        for (int i = 0; i < Bindable.Count; i++)
        {
            if (!given.TryGetValue(Bindable[i], out int code)) continue;
            if (Fixed.ContainsKey(code)) problems.Add($"{Bindable[i]} cannot be {KeyCodes.NameOf(code)}, which stays for its own use");
            else if (given.Count(g => g.Value == code && IsBindable(g.Key)) > 1)
                problems.Add($"{Bindable[i]} cannot be {KeyCodes.NameOf(code)}, which another key has too");
            else wanted[i] = code;
        }
        if (wanted.Distinct().Count() != wanted.Length)
        {
            problems.Add("the keys clash with one another, so all of them are as they were at first");
            return bindings;
        }
        wanted.CopyTo(bindings.codes, 0);
        return bindings;
    }

    public bool Equals(KeyBindings? other) => other != null && codes.AsSpan().SequenceEqual(other.codes);

    public override bool Equals(object? obj) => Equals(obj as KeyBindings);

    public override int GetHashCode()
    {
        var h = new HashCode();
        foreach (int c in codes) h.Add(c);
        return h.ToHashCode();
    }

    private static int IndexOf(GameKey key)
    {
        for (int i = 0; i < Bindable.Count; i++)
            if (Bindable[i] == key) return i;
        return -1;
    }

    private static int Require(GameKey key) =>
        IndexOf(key) is var i and >= 0 ? i : throw new ArgumentException($"{key} is not a key a player may move", nameof(key));
}
