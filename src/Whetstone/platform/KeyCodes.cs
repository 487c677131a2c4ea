namespace Whetstone.Platform;

/// <summary>
/// Keys by the numbers the window gives them (printable keys by their capital's character code, the rest
/// from 256 up), and the name a key cap shows. The library names no window type: these are plain numbers.
/// </summary>
public static class KeyCodes
{
    public const int Space = 32;
    public const int Escape = 256;
    public const int Enter = 257;
    public const int Tab = 258;
    public const int Right = 262;
    public const int Left = 263;
    public const int Down = 264;
    public const int Up = 265;
    public const int F1 = 290;
    public const int F10 = 299;
    public const int F11 = 300;
    public const int KeypadEnter = 335;
    public const int N = 'N';

    private static readonly Dictionary<int, string> Named = new()
    {
        [Space] = "Space", [39] = "'", [44] = ",", [45] = "-", [46] = ".", [47] = "/", [59] = ";", [61] = "=",
        [91] = "[", [92] = "\\", [93] = "]", [96] = "`",
        [Escape] = "Esc", [Enter] = "Enter", [Tab] = "Tab", [259] = "Backspace", [260] = "Insert", [261] = "Delete",
        [Right] = "Right", [Left] = "Left", [Down] = "Down", [Up] = "Up",
        [266] = "Page Up", [267] = "Page Down", [268] = "Home", [269] = "End",
        [280] = "Caps Lock", [281] = "Scroll Lock", [282] = "Num Lock", [283] = "Print Screen", [284] = "Pause",
        [330] = "Keypad .", [331] = "Keypad /", [332] = "Keypad *", [333] = "Keypad -", [334] = "Keypad +",
        [KeypadEnter] = "Keypad Enter", [336] = "Keypad =",
        [340] = "Left Shift", [341] = "Left Ctrl", [342] = "Left Alt", [343] = "Left Super",
        [344] = "Right Shift", [345] = "Right Ctrl", [346] = "Right Alt", [347] = "Right Super", [348] = "Menu",
    };

    /// <summary>What the key's cap says; a key with no name known here shows its number.</summary>
    public static string NameOf(int code)
    {
        if (Named.TryGetValue(code, out var name)) return name;
        if (code is >= '0' and <= '9' or >= 'A' and <= 'Z') return ((char)code).ToString();
        if (code is >= F1 and <= F1 + 24) return "F" + (code - F1 + 1);
        if (code is >= 320 and <= 329) return "Keypad " + (code - 320);
        return "#" + code;
    }
}
