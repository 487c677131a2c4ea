using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// The cap of a key line: its usual sign while the game keys it names are on their usual keys, else the
/// names of the keys the player moved them to. Worked out again only when the bindings change.
/// </summary>
public sealed class KeyCapText(GameOptions options, string usual, GameKey[] bound) : TextView
{
    private KeyBindings? seen;
    private string cap = "";

    protected override string Compose(GameManager gm, StringManager sm)
    {
        if (seen != null && seen.Equals(options.Bindings)) return cap;
        seen = options.Bindings.Copy();
        cap = bound.All(k => options.Bindings.CodeOf(k) == KeyBindings.DefaultOf(k)) ? usual
            : string.Join("  ", bound.Select(k => KeyCodes.NameOf(options.Bindings.CodeOf(k))));
        return cap;
    }
}
