/*
 * Checks two things the window's input rests on: ElfSymbols.Find, which looks up function names in
 * the raw bytes of a Linux library, and WindowInput.GameKeyOf, which turns a Raylib key into a
 * game key or null. The tests share no state and open no window.
 */
using Raylib_cs;
using Whetstone.Desktop.Input;

namespace Whetstone.Tests.Desktop;

public class ClickCaptureTests
{
    [Fact]
    public void TheWindowLibrarysHandlerSetterIsFoundInTheShippedRaylib()
    {
        // Only Linux builds of Raylib keep the symbol table the capture reads; elsewhere the window falls back.
        if (!OperatingSystem.IsLinux()) return;
        string library = Directory.GetFiles(AppContext.BaseDirectory, "libraylib.so*", SearchOption.AllDirectories).First();
        // One call looks up all the names. A name that is not there is left out of the result, so
        // test for the key before indexing.
        var found = ElfSymbols.Find(File.ReadAllBytes(library), "InitWindow", "glfwSetMouseButtonCallback", "noSuchFunction");
        Assert.True(found.ContainsKey("InitWindow"));
        Assert.True(found.ContainsKey("glfwSetMouseButtonCallback"));
        Assert.False(found.ContainsKey("noSuchFunction"));
        Assert.NotEqual(found["InitWindow"], found["glfwSetMouseButtonCallback"]);
    }

    [Fact]
    public void AFileThatIsNoLibraryHasNoSymbols()
    {
        Assert.Empty(ElfSymbols.Find("not an ELF file at all, just words"u8.ToArray(), "InitWindow"));
        // Bytes 4 and 5 say 64-bit and little-endian, and the section table offset at 0x28 reads
        // 255, beyond the 64 bytes given. The lookup has to answer with an empty result, not an
        // index error.
        var truncated = new byte[64];
        "\u007fELF"u8.CopyTo(truncated);
        truncated[4] = 2;
        truncated[5] = 1;
        truncated[0x28] = 0xff;
        Assert.Empty(ElfSymbols.Find(truncated, "InitWindow"));
    }

    [Fact]
    public void KeysMapToTheGamesKeysAndNothingElse()
    {
        var keys = new Whetstone.Platform.KeyBindings();
        Assert.Equal(Whetstone.Platform.GameKey.Enter, WindowInput.GameKeyOf(KeyboardKey.KpEnter, keys));
        Assert.Equal(Whetstone.Platform.GameKey.F1, WindowInput.GameKeyOf(KeyboardKey.F1, keys));
        Assert.Null(WindowInput.GameKeyOf(KeyboardKey.A, keys));
        Assert.Null(WindowInput.GameKeyOf(KeyboardKey.F11, keys));
        // Shift turns Tab into BackTab but leaves keypad Enter as it was.
        Assert.Equal(Whetstone.Platform.GameKey.Tab, WindowInput.GameKeyOf(KeyboardKey.Tab, keys, shift: false));
        Assert.Equal(Whetstone.Platform.GameKey.BackTab, WindowInput.GameKeyOf(KeyboardKey.Tab, keys, shift: true));
        Assert.Equal(Whetstone.Platform.GameKey.Enter, WindowInput.GameKeyOf(KeyboardKey.KpEnter, keys, shift: true));
        Assert.Equal(Whetstone.Platform.GameKey.Down, WindowInput.GameKeyOf(KeyboardKey.Down, keys));
    }
}
