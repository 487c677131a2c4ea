/*
 * Gives each boss its looks as data: a body kind, two colours, a feature and a menace figure. A
 * boss's index is its row in BossLooks, and the same index picks its entry in StageTints, so rows
 * must keep their order and the two lists their equal length of 33. The list is built once, when
 * the class is initialised, and passes through WithMenace, which fills in the menace from the
 * row's place. PaintCreature then picks a painter by body kind, while PaintBoss and FaceOf read
 * the same row for size, aura and framing.
 */
namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- how each boss looks ------------------------------------------------------------------

    private enum Body { Humanoid, Beast, Crawler, Winged, Wraith, Golem, Construct, Toad }

    /// <summary>What sets one creature apart from the others of its body kind.</summary>
    private enum Feature
    {
        /// <summary>
        /// A row with this value gets its body kind's plain form, and FaceOf falls back to the face
        /// position for that body.
        /// </summary>
        None,
        Dummy,
        Rat,
        Tin,
        Bat,
        Hound,
        Centipede,
        Brigand,
        Wolf,
        Boar,
        AnvilWraith,
        Bellows,
        Ogre,
        Witch,
        Knight,
        Baron,
        Hammerjaw,
        Warlock,
        Tyrant,
        KilnDrake,
        Headsman,
        Colossus,
        Lord,
        Queen,
        Archfiend,
        Behemoth,
        Smith,
        Eclipse,
        Meteor,
        Devourer,
        LivingFire,
    }

    /// <summary>A boss's body kind, skin and accent colour (eyes, cracks, fire), its own feature, and its menace 0..1.</summary>
    private readonly record struct BossLook(Body Body, uint Skin, uint Accent, Feature Feature)
    {
        /// <summary>
        /// Left at 0 by the rows themselves and set by WithMenace, so moving a row changes its
        /// boss's size, spikes and glow too.
        /// </summary>
        public float Menace { get; init; }
    }

    // One look per boss, picked to suit its name; the list rises in menace from the dummy to the grinder.
    private static readonly BossLook[] BossLooks = WithMenace(
    [
        new(Body.Humanoid, 0xc9a55a, 0x3a2a1a, Feature.Dummy),        // 0
        new(Body.Beast, 0x9a5a38, 0xffcf5a, Feature.Rat),             // 1
        new(Body.Humanoid, 0x8f98a3, 0x7fe0ff, Feature.Tin),          // 2
        new(Body.Toad, 0x6b6458, 0xff8a2a, Feature.None),             // 3
        new(Body.Winged, 0x3a3a48, 0xff4a4a, Feature.Bat),            // 4
        new(Body.Beast, 0x5a3a32, 0xff9a2a, Feature.Hound),           // 5
        new(Body.Crawler, 0x8a8580, 0xffd24a, Feature.Centipede),     // 6
        new(Body.Humanoid, 0x6a5440, 0xffe08a, Feature.Brigand),      // 7
        new(Body.Beast, 0x4e4a52, 0xff7a1a, Feature.Wolf),            // 8
        new(Body.Beast, 0x5c6470, 0xff5a3a, Feature.Boar),            // 9
        new(Body.Wraith, 0x5a6a8a, 0x9ad8ff, Feature.AnvilWraith),    // 10
        new(Body.Golem, 0x8a5a3a, 0xffb04a, Feature.Bellows),         // 11
        new(Body.Crawler, 0x3e3848, 0xc07aff, Feature.None),          // 12
        new(Body.Golem, 0x6a7050, 0xffd040, Feature.Ogre),            // 13
        new(Body.Wraith, 0xa0482a, 0x9aff6a, Feature.Witch),          // 14
        new(Body.Humanoid, 0xa8b0bc, 0x6ad0ff, Feature.Knight),       // 15
        new(Body.Humanoid, 0x3c3234, 0xff8a3a, Feature.Baron),        // 16
        new(Body.Winged, 0x4a6a5a, 0xffe04a, Feature.Hammerjaw),      // 17
        new(Body.Wraith, 0x6a3a8a, 0xff9a3a, Feature.Warlock),        // 18
        new(Body.Humanoid, 0x50485a, 0xff3a3a, Feature.Tyrant),       // 19
        new(Body.Winged, 0xb0502a, 0xffd05a, Feature.KilnDrake),      // 20
        new(Body.Humanoid, 0x221e2a, 0xc060ff, Feature.Headsman),     // 21
        new(Body.Golem, 0x3a2a26, 0xff7a1a, Feature.Colossus),        // 22
        new(Body.Wraith, 0x8a3a1e, 0xffb05a, Feature.Lord),           // 23
        new(Body.Humanoid, 0xc0c4d0, 0xffd870, Feature.Queen),        // 24
        new(Body.Winged, 0x8a1e1e, 0xffa02a, Feature.Archfiend),      // 25
        new(Body.Beast, 0x4a4238, 0xff5a2a, Feature.Behemoth),        // 26
        new(Body.Golem, 0x5a5048, 0xffc04a, Feature.Smith),           // 27
        new(Body.Construct, 0x24242e, 0xfff0b0, Feature.Eclipse),     // 28
        new(Body.Construct, 0x4a3a3a, 0xff8a3a, Feature.Meteor),      // 29
        new(Body.Crawler, 0x5a2020, 0xffb03a, Feature.Devourer),      // 30
        new(Body.Wraith, 0xf08030, 0xfff4c0, Feature.LivingFire),     // 31
        new(Body.Construct, 0x30303a, 0xffd060, Feature.None),        // 32
    ]);

    /// <summary>
    /// Spreads menace evenly over the list. With 33 rows the divisor is 32, so row 0 gets 0, row 16
    /// gets 0.5 and row 32 gets 1; adding a row shifts the values of the others between the ends.
    /// </summary>
    private static BossLook[] WithMenace(BossLook[] looks)
    {
        // The cast to float matters, since whole-number division would give 0 for all but the last
        // row. The array passed in is changed in place.
        for (int i = 0; i < looks.Length; i++) looks[i] = looks[i] with { Menace = i / (float)(looks.Length - 1) };
        return looks;
    }
}
