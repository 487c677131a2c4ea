using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>
/// The save cannot be used as it stands. The message is one sentence for the player: which file,
/// what is wrong, and what to do. Nothing of the save was changed or lost.
/// </summary>
public class SaveUnavailableException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>One of the game's phrases with its values: the message is its English, the error window reads the player's language.</summary>
    public SaveUnavailableException(Phrase phrase, object[] args, Exception? inner = null)
        : this(phrase.In(Platform.LanguageCodes.English, args), inner) => words = new Said(phrase, args);

    private readonly ILocalized? words;

    /// <summary>The message in any language; a message that has no phrase reads the same in both.</summary>
    public ILocalized Words => words ?? new Said(new Phrase(Message, Message), []);

    private sealed class Said(Phrase phrase, object[] args) : ILocalized
    {
        public string In(int language) => phrase.In(language, args);
    }
}
