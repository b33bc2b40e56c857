/*
 * Exercises the upgrade catalogue and the purchases made from it, through static state that tests
 * share. Counts per upgrade id are the source of truth: LoadCounts turns them into the variables
 * that GetVar reads, and Upgrades.Buy raises both while charging the player. Most tests set the
 * city or load counts first, then check prices, tier gates or the outcome of a purchase. Row, Load
 * and MaxTiers build that starting point, on top of the reset done in the constructor.
 */
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Content;

/// <summary>
/// The catalogue counts, variables and player are statics, so the collection keeps these tests from
/// running in parallel with others that join it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class UpgradeDefsTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no case inherits
    /// counts, coins or city from the one before.
    /// </summary>
    public UpgradeDefsTests() => GameReset.All();

    /// <summary>
    /// Single throws when an id is absent or used twice, so a misspelt id fails at once.
    /// </summary>
    static UpgradeRow Row(string id) => UpgradeDefs.items.Single(r => r.Id == id);

    /// <summary>"rtax0=50,stax0=5" → counts, loaded the way a save is.</summary>
    static void Load(string counts) => UpgradeDefs.LoadCounts(counts.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(p => p.Split('='))
        .ToDictionary(p => p[0], p => int.Parse(p[1])));

    /// <summary>
    /// Brings tiers 1 to lastTier to their Max and replaces whatever was loaded before. Tier 0, the
    /// game upgrades, is left out, and lastTier 0 selects no row, which means nothing bought.
    /// </summary>
    static void MaxTiers(int lastTier) => UpgradeDefs.LoadCounts(UpgradeDefs.items
        .Where(r => UpgradeDefs.IsUpgrade(r) && r.Tier >= 1 && r.Tier <= lastTier)
        .ToDictionary(r => r.Id, r => r.Max));

    [Fact]
    public void CatalogueHasFourUpgradesPerTierWithSpacersBetweenThenTheGameUpgrades()
    {
        // Writes each upgrade as its tier digit and each spacer as a bar: 8 tiers of 4 with 7 bars
        // between, then 14 game upgrades with no bar before them.
        var shape = string.Concat(UpgradeDefs.items.Select(r => UpgradeDefs.IsUpgrade(r) ? r.Tier.ToString() : "|"));
        Assert.Equal("1111|2222|3333|4444|5555|6666|7777|8888" + new string('0', 14), shape);
        Assert.Equal(UpgradeDefs.items.Count(UpgradeDefs.IsUpgrade), UpgradeDefs.items.Where(UpgradeDefs.IsUpgrade).Select(r => r.Id).Distinct().Count());
        // Tier 0 and an Epic variable must go together in both directions, because resets and
        // counts treat the two families apart.
        Assert.All(UpgradeDefs.items.Where(UpgradeDefs.IsUpgrade), r =>
            Assert.Equal(r.Tier == 0, r.Var.ToString().StartsWith("Epic", StringComparison.Ordinal)));
    }

    /// <summary>
    /// City upgrades cost 1000 times more in the second run of eight cities: ltax0 goes from 24.82
    /// in city 1 to 24820 in city 9. The game upgrade ebmult stays at 28.08 in both.
    /// </summary>
    [Theory]
    [InlineData("ltax0", 0, 1, 24.82, 0.005)]
    [InlineData("ltax0", 1, 1, 28.92, 0.005)]
    [InlineData("rtax0", 0, 1, 366288.9, 0.05)]
    [InlineData("ebmult", 0, 1, 28.08, 0.005)]
    [InlineData("ltax0", 0, 9, 24820, 0.5)]
    [InlineData("rtax0", 0, 10, 366288906, 500)]
    [InlineData("ebmult", 0, 9, 28.08, 0.005)]
    public void CostCurve(string id, int count, int city, double expected, double tolerance)
    {
        Player.cityLvl = city;
        Assert.Equal(expected, UpgradeDefs.CostAt(Row(id), count), tolerance);
    }

    [Fact]
    public void NextCostFollowsTheCountAndIsZeroOnceMaxed()
    {
        Load("ltax0=1,bumult=1");
        Assert.Equal(28.92, UpgradeDefs.NextCost(Row("ltax0")), 0.005);
        Assert.Equal(0, UpgradeDefs.NextCost(Row("bumult")));
        // Index 4 is the first spacer, right after the four tier 1 rows; it has to be priced at
        // zero rather than throw.
        Assert.Equal(0, UpgradeDefs.NextCost(UpgradeDefs.items[4]));
    }

    [Fact]
    public void LoadCountsRebuildsEveryVariableFromTheCountsAlone()
    {
        // Stray values that no count backs; loading must wipe them instead of adding to them.
        UpgradeDefs.IncVar(UpgradeVar.BusEarnMult, 5);
        UpgradeDefs.IncVar(UpgradeVar.EpicLCC, 7);
        var counts = new Dictionary<string, int> { ["ltax0"] = 3, ["eLCC"] = 2 };

        UpgradeDefs.LoadCounts(counts);

        // The dictionary handed in becomes the live one and is not copied, so the caller shares it
        // from then on.
        Assert.Same(counts, UpgradeDefs.uCounts);
        Assert.Equal(2, UpgradeDefs.uvars["EpicLCC"]);
        foreach (var v in Enum.GetValues<UpgradeVar>())
        {
            // Three purchases of ltax0 at 0.1 each give 0.3, and two of eLCC give 2; everything
            // else must be back at zero.
            var expected = v switch { UpgradeVar.AllLotMult => 0.3, UpgradeVar.EpicLCC => 2, _ => 0 };
            Assert.Equal(expected, UpgradeDefs.GetVar(v), 1e-12);
        }
    }

    [Fact]
    public void LoadCountsAddsEveryRowThatRaisesTheSameVariable()
    {
        Load("ltax0=2,ltax2=1,ltax4=3");
        Assert.Equal(0.2 + 1 + 0.3, UpgradeDefs.GetVar(UpgradeVar.AllLotMult), 1e-12);
    }

    [Fact]
    public void MissingCountsAreLoggedAndLoadAsNoneBought()
    {
        // Loaded first so that the null load has something to drop.
        Load("ltax0=3,eLCC=2");
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
        {
            UpgradeDefs.LoadCounts(null);
        }

        Assert.Equal(["upgrade counts missing, starting with none bought"], lines);
        Assert.Empty(UpgradeDefs.uCounts);
        Assert.Equal(0, UpgradeDefs.GetVar(UpgradeVar.AllLotMult));
        Assert.Equal(0, UpgradeDefs.GetVar(UpgradeVar.EpicLCC));
        // A purchase after the null load shows that the empty counts accept an id they do not hold
        // yet.
        Assert.True(Upgrades.Buy(Row("ltax0")).Done);
        Assert.Equal(1, UpgradeDefs.uCounts["ltax0"]);
    }

    [Fact]
    public void ClearCountsForgetsCityUpgradesOnly()
    {
        Load("ltax0=3,eLCC=2");

        UpgradeDefs.ClearCounts();

        // Read through the indexer, so the cleared upgrade must still answer with 0.
        Assert.Equal(0, UpgradeDefs.uCounts["ltax0"]);
        Assert.Equal(2, UpgradeDefs.uCounts["eLCC"]);
        Assert.Equal(2, UpgradeDefs.GetVar(UpgradeVar.EpicLCC));
        Assert.Equal(0, UpgradeDefs.GetVar(UpgradeVar.AllLotMult));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachResetZeroesOneFamilyOfVariables(bool epic)
    {
        UpgradeDefs.IncVar(UpgradeVar.CarGiftMult, 0.4);
        UpgradeDefs.IncVar(UpgradeVar.EpicKeyBonus, 0.2);

        if (epic)
        {
            UpgradeDefs.ResetEpicVars();
        }
        else
        {
            UpgradeDefs.ResetNonEpicVars();
        }

        Assert.Equal(epic ? 0.4 : 0, UpgradeDefs.GetVar(UpgradeVar.CarGiftMult));
        Assert.Equal(epic ? 0 : 0.2, UpgradeDefs.GetVar(UpgradeVar.EpicKeyBonus));
    }

    /// <summary>
    /// Two maxed rows are enough whatever the others hold: rtax0=50 with stax0=5 passes even with
    /// ctax1 at 0. With stax0 at 4, one short, the tier stays incomplete.
    /// </summary>
    [Theory]
    [InlineData("rtax0=50,stax0=5,ctax1=0", true)]
    [InlineData("rtax0=50,stax0=5,ctax1=3,cgift1=10", true)]
    [InlineData("rtax0=50", false)]
    [InlineData("rtax0=50,stax0=4,ctax1=2", false)]
    [InlineData("", false)]
    public void TierTwoCompleteWithTwoOfFourMaxed(string counts, bool complete)
    {
        Load(counts);
        Assert.Equal(complete, UpgradeDefs.IsTierComplete(2));
    }

    /// <summary>
    /// A tier needs both the city's place within its run of eight and the tiers below it complete.
    /// City 10 counts as place 2, so tier 2 opens and tier 3 does not, even with all eight maxed;
    /// city 3 with only tier 1 maxed keeps tier 3 shut.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, 8, 2, false)]
    [InlineData(2, 8, 2, true)]
    [InlineData(2, 8, 3, false)]
    [InlineData(2, 0, 2, false)]
    [InlineData(3, 8, 3, true)]
    [InlineData(3, 1, 3, false)]
    [InlineData(8, 8, 8, true)]
    [InlineData(9, 8, 2, false)]
    [InlineData(10, 8, 2, true)]
    [InlineData(10, 8, 3, false)]
    [InlineData(16, 7, 8, true)]
    public void TierAvailability(int city, int maxedThroughTier, int tier, bool available)
    {
        Player.cityLvl = city;
        MaxTiers(maxedThroughTier);
        Assert.Equal(available, UpgradeDefs.IsTierAvailable(tier));
    }

    [Fact]
    public void RemainEpicCountCountsGameUpgradesShortOfMax()
    {
        Assert.Equal(14, UpgradeDefs.RemainEpicCount());
        // Exactly one of the two game upgrades reaches its Max here, and ltax0 is a city upgrade
        // that must not count, so 14 drops to 13.
        Load("ebmult=10,eLCC=4,ltax0=50");
        Assert.Equal(13, UpgradeDefs.RemainEpicCount());
    }

    /// <summary>
    /// The price of 28.08 is charged as 28: 29.3 bux leave 1.3, exactly 28 suffice, and 27.4 are
    /// refused and kept.
    /// </summary>
    [Theory]
    [InlineData(28, true, 0)]
    [InlineData(29.3, true, 1.3)]
    [InlineData(27.4, false, 27.4)]
    public void GameUpgradeIsPaidInWholeBux(double bux, bool bought, double buxAfter)
    {
        Player.bux = bux;

        Assert.Equal(bought, Upgrades.Buy(Row("ebmult")).Done);

        Assert.Equal(buxAfter, Player.bux, 1e-9);
        Assert.Equal(bought ? 1 : 0, UpgradeDefs.Count(Row("ebmult")));
        Assert.Equal(bought ? 10 : 0, Player.pig);
        Assert.Equal(bought ? 0.25 : 0, UpgradeDefs.GetVar(UpgradeVar.EpicBankCapMult));
        Assert.Equal(50000, Player.coins);
    }

    [Fact]
    public void CityUpgradeIsPaidInCoinsAndAnnounced()
    {
        Player.coins = 100;
        var bought = new List<UpgradeRow>();
        // The event is static, so the handler is removed in the finally block; otherwise later
        // tests would still call into this list.
        Upgrades.Bought += bought.Add;
        try
        {
            Assert.True(Upgrades.Buy(Row("ltax0")).Done);
            Assert.Equal(100 - 24.82, Player.coins, 0.005);
            Assert.Equal(1, Player.pig);
            Assert.Equal(0.1, UpgradeDefs.GetVar(UpgradeVar.AllLotMult));
            Assert.Same(Row("ltax0"), Assert.Single(bought));

            // The second purchase costs 28.92, so 28.9 falls just short; a refusal must neither
            // take coins nor raise the event.
            Player.coins = 28.9;
            Assert.False(Upgrades.Buy(Row("ltax0")).Done);
            Assert.Equal(28.9, Player.coins);
            Assert.Single(bought);
        }
        finally
        {
            Upgrades.Bought -= bought.Add;
        }
    }

    [Fact]
    public void UnavailableTierCannotBeBoughtWhateverTheCoins()
    {
        // Far above the price of about 366289, so only the closed tier can explain the refusal.
        Player.coins = 1e30;
        Assert.False(Upgrades.Buy(Row("rtax0")).Done);
        Assert.Equal(0, UpgradeDefs.Count(Row("rtax0")));
    }

    [Fact]
    public void BuildingCodesCompletesAfterOnePurchase()
    {
        Player.cityLvl = 4;
        // Tiers 1 to 3 are maxed because bumult cannot be bought in city 4 until they are
        // complete.
        MaxTiers(3);
        Player.coins = 1e12;

        Assert.True(Upgrades.Buy(Row("bumult")).Done);
        var coinsAfterOne = Player.coins;

        Assert.Equal(1e12 - 22387279872, coinsAfterOne, 1e3);
        Assert.Equal(4, Player.pig);
        // Over 9e11 coins remain, so it is the reached Max of 1 that stops a second purchase, not
        // the price.
        Assert.False(UpgradeDefs.CanBuy(Row("bumult")));
        Assert.False(Upgrades.Buy(Row("bumult")).Done);
        Assert.Equal(coinsAfterOne, Player.coins);
        Assert.Equal(1, UpgradeDefs.GetVar(UpgradeVar.BuildUpgradeMult));
    }

    [Theory]
    [InlineData(UpgradeVar.PlaneEarnMult)]
    [InlineData(UpgradeVar.BoatEarnMult)]
    [InlineData(UpgradeVar.BuildEarnAmt)]
    [InlineData(UpgradeVar.EpicBuildTimeOff)]
    public void VariablesNoRowRaisesStayZero(UpgradeVar v)
    {
        // With every row at its Max, a variable still at zero is one that no row raises.
        UpgradeDefs.LoadCounts(UpgradeDefs.items.Where(UpgradeDefs.IsUpgrade).ToDictionary(r => r.Id, r => r.Max));
        Assert.Equal(0, UpgradeDefs.GetVar(v));
    }
}
