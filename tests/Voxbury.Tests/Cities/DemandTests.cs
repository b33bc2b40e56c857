/*
 * Checks how City.CalculateZoneDemands turns each zone's share of the owned area into a demand
 * category, and how a category is shown as a word and a colour. Negative categories mean high
 * demand. Own sets up the lots and recalculates, after which the tests read City's static demand
 * fields.
 */
using Voxbury.Game.Cities;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

[Collection(GameStateCollection.Name)]
public sealed class DemandTests
{
    public DemandTests() => TestCity.Create();

    static City City => TestCity.city;

    /// <summary>Owns small lots zoned in this order, then large Residential lots.</summary>
    static void Own(int residential, int business, int service, int unzoned, int largeResidential)
    {
        // Small lots fill indices from 0 and large ones start at 6, so the small counts may total
        // at most 6.
        var zones = Enumerable.Repeat(ZoneType.Residential, residential)
            .Concat(Enumerable.Repeat(ZoneType.Business, business))
            .Concat(Enumerable.Repeat(ZoneType.Service, service))
            .Concat(Enumerable.Repeat(ZoneType.None, unzoned))
            .Select((zone, i) => (lot: TestCity.Lot(i), zone))
            .Concat(Enumerable.Range(6, largeResidential).Select(i => (lot: TestCity.Lot(i), zone: ZoneType.Residential)));
        foreach (var (lot, zone) in zones)
        {
            lot.type = zone;
            lot.lotLvl = 2;
        }
        City.CalculateZoneDemands();
    }

    /// <summary>
    /// A large lot counts as four small ones: in the second row Residential holds 4/6 and gets 2,
    /// Business 2/6 gets 0, and Service with nothing gets -2. Five units leave every demand at 0.
    /// Unzoned land counts towards the total, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, 0, -1, 0, 1)]
    [InlineData(0, 2, 0, 0, 1, 2, 0, -2)]
    [InlineData(1, 1, 3, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, 5, 0, 0, 0, 0, 0)]
    [InlineData(1, 0, 5, 0, 0, -1, -2, 2)]
    [InlineData(1, 2, 2, 1, 0, -1, 0, 0)]
    public void ShareOfOwnedAreaSetsEachZonesDemand(int res, int bus, int serv, int none, int largeRes, int demandRes, int demandBus, int demandServ)
    {
        Own(res, bus, serv, none, largeRes);

        Assert.Equal((demandRes, demandBus, demandServ), (City.demandRes, City.demandBus, City.demandServ));
    }

    [Theory]
    [InlineData(-2, "Very High", "#32d400")]
    [InlineData(-1, "High", "#81af14")]
    [InlineData(0, "Normal", "#666666")]
    [InlineData(1, "Low", "#c67516")]
    [InlineData(2, "Very Low", "#bf3915")]
    [InlineData(3, "UNAVAIL", "#666666")]
    public void DemandReadsAsWordAndColour(int category, string text, string colour)
    {
        City.demandServ = category;

        Assert.Equal((text, colour), (City.DemandStringForZone(ZoneType.Service), City.DemandColorForZone(ZoneType.Service)));
    }
}
