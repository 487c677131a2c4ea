/*
 * Checks the shared table that ties each material to its save field, honing base, boss rewards,
 * icon and cost row. It also checks the two orders derived from it: the load order and the
 * materials a gear piece consumes.
 */
namespace Whetstone.Tests.Core;

/// <summary>The one table of the seven materials, checked once against the game's own numbers.</summary>
public class MaterialsTests
{
    [Fact]
    public void TableHoldsEachMaterialsFieldBaseAndBossReward()
    {
        // A bare GameManager is enough, since its constructor already fills the reward tables.
        var gm = new GameManager();
        // field, honing base, boss 0's base reward
        var expected = new (string Field, int Base, int Boss0)[]
        {
            ("destructionStoneFragment", 11, 150), ("guardianStoneFragment", 23, 250), ("leapStone", 4, 100),
            ("fusionMaterial", 2, 50), ("shard", 5, 200), ("shilling", 7, 1000), ("gold", 10, 100),
        };
        Assert.Equal(expected, Materials.All.Select(m => (m.Field, m.HoningBase, m.Reward(gm)[0])));
        // Icon and cost row both equal the position in Materials.All, so reordering that list
        // breaks these two lines.
        Assert.Equal(Enumerable.Range(0, 7), Materials.All.Select(m => m.Icon));
        Assert.Equal(Enumerable.Range(0, 7), Materials.All.Select(m => m.CostRow));
        Assert.Equal("gold07", Materials.Of(Material.Gold).Key(7));
        Assert.Equal(188171494, Materials.Of(Material.DestructionStoneFragment).Reward(gm)[32]);
    }

    /// <summary>
    /// This order differs from Materials.All and decides the order in which the balances are read
    /// from the save.
    /// </summary>
    [Fact]
    public void BalancesLoadGoldFirstAndShardsLast() =>
        Assert.Equal(new[] { "gold", "shilling", "destructionStoneFragment", "guardianStoneFragment", "leapStone", "fusionMaterial", "shard" },
            Materials.LoadOrder.Select(m => m.Field));

    /// <summary>
    /// Pieces 0 to 7 use one fragment kind and 8 to 47 the other; the rows test both sides of that
    /// border.
    /// </summary>
    [Theory]
    [InlineData(0, Material.DestructionStoneFragment)]
    [InlineData(7, Material.DestructionStoneFragment)]
    [InlineData(8, Material.GuardianStoneFragment)]
    [InlineData(47, Material.GuardianStoneFragment)]
    public void APieceIsHonedWithItsFragmentKindThenTheOtherFive(int gear, Material fragment)
    {
        var expected = new[] { fragment, Material.LeapStone, Material.FusionMaterial, Material.Shard, Material.Shilling, Material.Gold };
        Assert.Equal(expected, Materials.HonedWith(gear).Select(m => m.Material));
    }
}
