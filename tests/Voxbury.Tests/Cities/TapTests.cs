/*
 * Checks the path of a tap from touch input to the city. HandleRayHits gets hand-made ray hits and
 * returns the transform of the chosen lot or null, DetectTaps turns touch frames into a tap count,
 * and the player component counts fingers going down. The constructor builds a city for each case,
 * and Feed stands for one frame of input, so the code under test has to run once after each Feed.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

/// <summary>
/// Classes in one xUnit collection run one after another, which these tests need because the city,
/// the player and the HUD height are static.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class TapTests
{
    public TapTests() => TestCity.Create();

    static City City => TestCity.city;

    static RaycastHit HitOn(SceneObject obj, float distance) =>
        new() { collider = obj.GetComponent<BoxCollider>()!, distance = distance };

    static RaycastHit HitOnLot(int index, float distance) => HitOn(TestCity.Lot(index).gameObject, distance);

    static Hud AddHud() => new SceneObject("hud").AddComponent<Hud>();

    [Theory]
    [InlineData(0, false)]
    [InlineData(4_999_999, false)]
    [InlineData(5_000_000, true)]
    [InlineData(50_000_000, true)]
    public void TapSoonAfterAHudToggleIsIgnored(long ticksSinceToggle, bool reachesLot)
    {
        var hud = AddHud();
        // The case of 4,999,999 ticks is one short of the limit, so the clock must stand still
        // from here to the call.
        hud.lastToggleTicks = GameClock.NowTicks - ticksSinceToggle;

        var tapped = City.HandleRayHits([HitOnLot(2, 10)]);

        Assert.Equal(reachesLot ? TestCity.Lot(2).transform : null, tapped);
    }

    [Fact]
    public void TapIsIgnoredWhileAPanelIsOpen()
    {
        var hud = AddHud();
        // A toggle 50,000,000 ticks ago no longer blocks taps, so the open panel alone causes the
        // null.
        hud.lastToggleTicks = GameClock.NowTicks - 50_000_000;
        hud.showingMenu = new SceneObject("panel");

        Assert.Null(City.HandleRayHits([HitOnLot(2, 10)]));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 2)]
    [InlineData(new[] { 2, 0 }, 0)]
    [InlineData(new[] { 5 }, 5)]
    public void LastLotAlongTheRayWins(int[] lotsAlongRay, int chosen)
    {
        // The hits lie at distances 10, 20 and 30 in array order. Lots 2 and 0 give lot 0, so the
        // place along the ray decides and not the lot index.
        var hits = lotsAlongRay.Select((lot, i) => HitOnLot(lot, 10 * (i + 1))).ToArray();

        Assert.Equal(TestCity.Lot(chosen).transform, City.HandleRayHits(hits.AsSpan()));
    }

    [Fact]
    public void RoutePointsAreSkipped()
    {
        // A route point inside a lot would otherwise stand for that lot.
        var point = new SceneObject("point");
        point.transform.SetParent(TestCity.Lot(3).transform, false);
        point.AddComponent<BoxCollider>();
        point.AddComponent<CarPoint>();

        // The point is the farther hit and a child of lot 3, so without the skip the last-hit rule
        // would lead away from lot 1.
        var tapped = City.HandleRayHits([HitOnLot(1, 10), HitOn(point, 20)]);

        Assert.Equal(TestCity.Lot(1).transform, tapped);
    }

    /// <summary>
    /// Both limits are exclusive: a drag of 0.99 times minDrag is a tap and 1 is not, and with a
    /// HUD height of 100 a touch at 100 is refused while 100.5 counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f, 1)]
    [InlineData(0.99f, 500f, 1)]
    [InlineData(1f, 500f, 0)]
    [InlineData(3f, 500f, 0)]
    [InlineData(0f, 100f, 0)]
    [InlineData(0f, 60f, 0)]
    [InlineData(0f, 100.5f, 1)]
    public void OnlyShortTapsAboveTheButtonsReachTheCity(float dragInMinDrags, float y, int taps)
    {
        Hud.BotHudHeight = 100;
        var start = new Vector2(0, y);
        var end = start + new Vector2(dragInMinDrags * City.minDrag, 0);

        Feed(new Touch(3, TouchPhase.Began, start));
        Assert.Equal(0, City.DetectTaps());
        Feed(new Touch(3, TouchPhase.Ended, end));

        Assert.Equal(taps, City.DetectTaps());
    }

    [Theory]
    [InlineData(TouchPhase.Stationary)]
    [InlineData(TouchPhase.Moved)]
    public void AFingerStillDownIsNoTapUntilItLifts(TouchPhase held)
    {
        Hud.BotHudHeight = 100;
        var at = new Vector2(200, 500);

        Feed(new Touch(3, TouchPhase.Began, at));
        var taps = City.DetectTaps();
        // The finger never moves in either phase, so this shows that neither holding nor the Moved
        // phase by itself makes a tap.
        for (var frame = 0; frame < 3; frame++)
        {
            Feed(new Touch(3, held, at));
            taps += City.DetectTaps();
        }
        Assert.Equal(0, taps);

        Feed(new Touch(3, TouchPhase.Ended, at));
        Assert.Equal(1, City.DetectTaps());
    }

    /// <summary>
    /// A tap counts only if the frame holds exactly one touch and that touch has just begun, so a
    /// second finger landing beside a resting one adds nothing.
    /// </summary>
    public static TheoryData<Touch[], long> TouchFrames() => new()
    {
        { [new Touch(0, TouchPhase.Began, new Vector2(200, 300))], 1 },
        { [new Touch(0, TouchPhase.Began, new Vector2(200, 300)), new Touch(1, TouchPhase.Began, new Vector2(300, 400))], 0 },
        { [new Touch(0, TouchPhase.Stationary, new Vector2(200, 300)), new Touch(1, TouchPhase.Began, new Vector2(300, 400))], 0 },
        { [new Touch(0, TouchPhase.Moved, new Vector2(200, 300))], 0 },
        { [new Touch(0, TouchPhase.Ended, new Vector2(200, 300))], 0 },
        { [], 0 },
    };

    [Theory]
    [MemberData(nameof(TouchFrames))]
    public void PlayerCountsOneFingerGoingDown(Touch[] touches, long taps)
    {
        var player = TestCity.Prepare();
        new SceneObject("player").AddComponent<PlayerComponent>();
        player.Step();
        Assert.Equal(0, Player.taps);

        Feed(touches);
        player.Step();

        Assert.Equal(taps, Player.taps);
    }

    static void Feed(params Touch[] touches)
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouches(touches);
    }
}
