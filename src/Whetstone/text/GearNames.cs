namespace Whetstone.Text;

/// <summary>The name of each of a subclass's 48 gear pieces: its tier (index mod 8) and its slot (index / 8).</summary>
public static class GearNames
{
    private static readonly Phrase[] Slots =
        [Phrases.SlotBlade, Phrases.SlotHelm, Phrases.SlotChest, Phrases.SlotGloves, Phrases.SlotLegs, Phrases.SlotCharm];

    private static readonly Phrase[] Tiers =
    [
        Phrases.TierRough, Phrases.TierPlain, Phrases.TierSturdy, Phrases.TierFine,
        Phrases.TierTempered, Phrases.TierHoned, Phrases.TierRuned, Phrases.TierStarsteel,
    ];

    // Made once: labels ask for a name every frame.
    private static readonly PieceName[] Names = Enumerable.Range(0, GameManager.NUM_GEAR).Select(g => new PieceName(g)).ToArray();

    public static ILocalized Of(int gear) =>
        (uint)gear < (uint)Names.Length ? Names[gear] : throw new ArgumentOutOfRangeException(nameof(gear));

    private sealed class PieceName(int gear) : ILocalized
    {
        private string? english, korean;

        public string In(int language) => language == Platform.LanguageCodes.English
            ? english ??= Phrases.PieceName.In(language, Tiers[gear % 8], Slots[gear / 8])
            : korean ??= Phrases.PieceName.In(language, Tiers[gear % 8], Slots[gear / 8]);

        public override string ToString() => In(Platform.LanguageCodes.English);
    }
}
