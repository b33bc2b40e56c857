using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Traffic;

/// <summary>A boat on a straight route of four way points a thousand units apart, heading north from the entry.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BoatSailingTests
{
    const float Spacing = 1000;

    readonly TestCity test = TestCity.Create();
    readonly Boat boat;

    public BoatSailingTests()
    {
        var route = new SceneObject("route");
        for (var i = 0; i < 4; i++)
        {
            var point = new SceneObject("boatpoint" + i) { tag = BoatPoint.Tag };
            point.AddComponent<BoatPoint>();
            point.transform.SetParent(route.transform, false);
            point.transform.localPosition = new Vector3(0, 0, Spacing * i);
        }
        boat = Resources.Instantiate("Prefabs/boat005")!.AddComponent<Boat>();
        boat.Respawn(null);
        boat.Bonus.Remove();
    }

    static Vector3 Point(int index) => new(0, 0, Spacing * index);

    // Heading in radians from north, positive towards east.
    float Heading() => MathF.Atan2(boat.transform.forward.X, boat.transform.forward.Z);

    [Theory]
    [InlineData(1, 1 / 30f, 30, 7.5f)]
    [InlineData(3, 1 / 30f, 30, 7.5f)]
    [InlineData(1, 0.5f, 1, 0.5f)]
    public void EveryBoatSailsSevenAndAHalfUnitsASecondWithTheFrameCapped(float catalogueSpeed, float dt, int frames, float distance)
    {
        boat.SetSpeed(catalogueSpeed);

        test.Step(frames, dt);

        VectorAssert.Near(Point(0) + new Vector3(0, 0, distance), boat.transform.position, 0.001f);
    }

    // The turn is measured on the frame's whole time: a slow frame turns the boat further but moves it no further.
    [Theory]
    [InlineData(1 / 30f, 30, 0.1f)]
    [InlineData(0.5f, 1, 0.05f)]
    public void ABoatTurnsATenthOfARadianASecondTowardsItsNextPoint(float dt, int frames, float turned)
    {
        // Facing west, with the next point due north: a quarter turn to the right is wanted.
        boat.transform.rotation = EMath.LookRotation(-Vector3.UnitX, Vector3.UnitY);

        test.Step(frames, dt);

        Assert.Equal(-MathF.PI / 2 + turned, Heading(), 3);
    }

    // Facing a tenth of a radian to one side of due south, with the point a tenth to the other side: the short way
    // round crosses due south, the long way would turn the boat away through north.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ABoatTurnsTheShortWayRoundAcrossDueSouth(float side)
    {
        boat.transform.position = Point(1) + 500 * new Vector3(side * -MathF.Sin(0.1f), 0, MathF.Cos(0.1f));
        boat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * (0.1f - MathF.PI));

        test.Step(30);

        // A tenth of a radian towards the point brings it about to due south.
        Assert.Equal(0, boat.transform.forward.X, 2);
    }

    // Thirty boats sailing for 3600 frames on a seeded stream: thirty bonuses expected.
    [Fact]
    public void ASailingBoatGrowsABonusOnceIn3600Frames()
    {
        YbRandom.Seed(3600);
        var boats = Enumerable.Range(0, 30).Select(_ => Resources.Instantiate("Prefabs/boat005")!.AddComponent<Boat>()).ToList();
        boats.Add(boat);
        boats.ForEach(b => b.Bonus.Remove());

        Assert.InRange(GrownBonuses.Over(test, boats, 3600), 15, 50);
    }

    [Theory]
    [InlineData(4.9f, 0, true)]
    [InlineData(-4.9f, 4.9f, true)]
    [InlineData(5.1f, 0, false)]
    [InlineData(0, -5.1f, false)]
    [InlineData(4.9f, 5.1f, false)]
    public void ABoatPassesAPointWithinFiveUnitsOfItOnBothAxes(float dx, float dz, bool passes)
    {
        boat.transform.position = Point(1) + new Vector3(dx, 0, dz);

        // A frame short enough that the boat stays where it was put.
        test.Step(1, 0.001f);

        Assert.Equal(passes ? 1 : 0, boat.lastTurnPoint);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void ABoatSailsOnFromPointToPoint(int from, int passed)
    {
        boat.lastTurnPoint = from;
        boat.transform.position = Point(from + 1);

        test.Step();

        Assert.Equal(passed, boat.lastTurnPoint);
    }

    [Fact]
    public void AtTheExitABoatStartsAgainAtTheEntryFacingTheSecondPointWithABonus()
    {
        boat.lastTurnPoint = 2;
        boat.transform.position = Point(3);
        boat.transform.rotation = EMath.LookRotation(Vector3.UnitX, Vector3.UnitY);

        test.Step();

        Assert.Equal(0, boat.lastTurnPoint);
        Assert.Equal(0, Heading(), 3);
        Assert.InRange(boat.transform.position.Z, 0, 1);
        Assert.True(boat.HasCoin());
    }
}
