/*
 * Checks how KeyBindings gives key codes to game keys, one at a time through TryBind and as a
 * whole set through From. Two tables feed the theories: Binds holds single changes with the
 * refusal each should meet, Files holds sets with the codes that should result. Every case starts
 * from fresh bindings, so nothing carries over, and a refused change is proved harmless by
 * comparing with a new KeyBindings.
 */
using Whetstone.Platform;

namespace Whetstone.Tests.Options;

public class KeyBindingsTests
{
    /// <summary>
    /// The last column is the refusal expected, naming the code and the game key that holds it;
    /// null means the change is accepted. F11 is refused with no holder, since it belongs to no
    /// game key. N, Up and keypad Enter are refused although they are not among the five bindable
    /// defaults.
    /// </summary>
    public static TheoryData<GameKey, int, KeyBindRefusal?> Binds() => new()
    {
        { GameKey.Enter, 'E', null },
        // What the key already does: no change and no refusal.
        { GameKey.Space, KeyCodes.Space, null },
        { GameKey.Enter, KeyCodes.Space, new KeyBindRefusal(KeyCodes.Space, GameKey.Space) },
        { GameKey.Left, KeyCodes.Right, new KeyBindRefusal(KeyCodes.Right, GameKey.Right) },
        { GameKey.F1, KeyCodes.Escape, new KeyBindRefusal(KeyCodes.Escape, GameKey.Escape) },
        { GameKey.F1, KeyCodes.F10, new KeyBindRefusal(KeyCodes.F10, GameKey.Options) },
        { GameKey.Right, KeyCodes.F11, new KeyBindRefusal(KeyCodes.F11, null) },
        { GameKey.Space, KeyCodes.N, new KeyBindRefusal(KeyCodes.N, GameKey.N) },
        { GameKey.Space, KeyCodes.KeypadEnter, new KeyBindRefusal(KeyCodes.KeypadEnter, GameKey.Enter) },
        { GameKey.Left, KeyCodes.Up, new KeyBindRefusal(KeyCodes.Up, GameKey.Up) },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void AKeyThatAlreadyDoesSomethingElseIsRefusedAndChangesNothing(GameKey key, int code, KeyBindRefusal? refused)
    {
        var bindings = new KeyBindings();
        Assert.Equal(refused, bindings.TryBind(key, code));
        // An accepted code must be found both ways, from key to code and from code to key.
        if (refused == null)
        {
            Assert.Equal(code, bindings.CodeOf(key));
            Assert.Equal(key, bindings.KeyFor(code));
        }
        else Assert.Equal(new KeyBindings(), bindings);
    }

    [Fact]
    public void AMovedKeyFreesItsOldOneAndDefaultsPutEverythingBack()
    {
        var bindings = new KeyBindings();
        Assert.Null(bindings.TryBind(GameKey.Enter, 'E'));
        Assert.Null(bindings.KeyFor(KeyCodes.Enter));
        // The old key is free now, for another game key.
        Assert.Null(bindings.TryBind(GameKey.Space, KeyCodes.Enter));
        Assert.False(bindings.AreDefaults);
        Assert.NotEqual(new KeyBindings(), bindings);

        // Enter's old code now belongs to Space, so the reset has to undo both moves.
        bindings.ResetToDefaults();
        Assert.True(bindings.AreDefaults);
        Assert.Equal(GameKey.Enter, bindings.KeyFor(KeyCodes.Enter));
        // Escape cannot be bound: this throws instead of returning a refusal, even though E is
        // free again.
        Assert.Throws<ArgumentException>(() => bindings.TryBind(GameKey.Escape, 'E'));
    }

    /// <summary>
    /// Expected codes stand in the order of Bindable: Enter, Space, Left, Right, F1. A rejected
    /// entry falls back to its default; with Left and Right both on A, both do.
    /// </summary>
    public static TheoryData<Dictionary<GameKey, int>, int[], string?> Files() => new()
    {
        // Enter and Space swapped: each alone would clash with the other's old key, together they are fine.
        { new() { [GameKey.Enter] = KeyCodes.Space, [GameKey.Space] = KeyCodes.Enter }, [KeyCodes.Space, KeyCodes.Enter, KeyCodes.Left, KeyCodes.Right, KeyCodes.F1], null },
        { new() { [GameKey.F1] = KeyCodes.F11 }, [KeyCodes.Enter, KeyCodes.Space, KeyCodes.Left, KeyCodes.Right, KeyCodes.F1], "stays for its own use" },
        { new() { [GameKey.Left] = 'A', [GameKey.Right] = 'A' }, [KeyCodes.Enter, KeyCodes.Space, KeyCodes.Left, KeyCodes.Right, KeyCodes.F1], "another key has too" },
        // Only Enter given, on Space's key, which keeps its default: no one key may do both.
        { new() { [GameKey.Enter] = KeyCodes.Space }, [KeyCodes.Enter, KeyCodes.Space, KeyCodes.Left, KeyCodes.Right, KeyCodes.F1], "clash" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void BindingsFromAFileAreCheckedAsAPlayersWouldBe(Dictionary<GameKey, int> given, int[] expected, string? problem)
    {
        var problems = new List<string>();
        var bindings = KeyBindings.From(given, problems);
        Assert.Equal(expected, KeyBindings.Bindable.Select(bindings.CodeOf));
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem));
    }

    /// <summary>
    /// F1 to F12 have consecutive codes, so F1 + 11 is F12. A code without a name is shown as its
    /// number after a hash.
    /// </summary>
    [Theory]
    [InlineData(KeyCodes.Space, "Space")]
    [InlineData('E', "E")]
    [InlineData('7', "7")]
    [InlineData(KeyCodes.F1 + 11, "F12")]
    [InlineData(323, "Keypad 3")]
    [InlineData(KeyCodes.Left, "Left")]
    [InlineData(9999, "#9999")]
    public void AKeyIsNamedAsItsCapSaysIt(int code, string name) => Assert.Equal(name, KeyCodes.NameOf(code));
}
