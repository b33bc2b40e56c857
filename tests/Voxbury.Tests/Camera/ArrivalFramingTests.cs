/*
 * Checks that arriving in a city re-aims the main camera, whatever pose it was left in. Each test
 * prepares the scene, adds a stray camera, sets Player.cityLvl, instantiates the matching city
 * prefab and runs one step, then reads the camera. City level and screen size are static state, so
 * the class joins the game-state collection, whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.State;
using Voxbury.Game.World;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cameras;

[Collection(GameStateCollection.Name)]
public sealed class ArrivalFramingTests : IDisposable
{
    /// <summary>
    /// StrayCamera changes the static screen size, and xUnit disposes the instance after each case,
    /// so no size leaks into the next.
    /// </summary>
    public void Dispose() => Screen.Reset();

    // The camera is left far off over the last city's corner, zoomed in, as a player who panned away leaves it.
    static Camera StrayCamera(int width = 540, int height = 960)
    {
        var obj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        obj.transform.position = new Vector3(4000, 277, -3000);
        obj.transform.rotation = EMath.Euler(15, 80, 0);
        var cam = obj.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 100;
        // As the window does: the screen and the camera's view agree.
        (Screen.width, Screen.height) = (cam.pixelWidth, cam.pixelHeight) = (width, height);
        return cam;
    }

    /// <summary>
    /// One portrait and one landscape case for each of the cities 1 to 16, 32 in all.
    /// </summary>
    public static TheoryData<int, int, int> Arrivals()
    {
        var data = new TheoryData<int, int, int>();
        for (var city = 1; city <= 16; city++)
        {
            data.Add(city, 540, 960);
            data.Add(city, 1280, 720);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void ArrivingFramesTheCityWhereverTheCameraWas(int city, int width, int height)
    {
        var scene = RealCity.Prepare();
        var cam = StrayCamera(width, height);
        Player.cityLvl = city;
        Resources.Instantiate("Prefabs/city" + city);
        scene.Step();

        var layout = CityLayout.Load(city)!;
        // Viewport coordinates run from 0 to 1 across the view, so 0.5 is its middle.
        var middle = cam.WorldToViewportPoint(layout.centre);
        Assert.InRange(middle.X, 0.49f, 0.51f);
        Assert.InRange(middle.Y, 0.49f, 0.51f);
        // For unit vectors, a distance below 0.001 is an angle under about 0.06 degrees.
        Assert.True(Vector3.Distance(CityLayout.viewForward, cam.transform.forward) < 1e-3f, "the normal view");
        Assert.InRange(cam.orthographicSize, 100, ArrivalFraming.MaxZoom);
        // Below the widest view the whole city is in sight.
        if (cam.orthographicSize < ArrivalFraming.MaxZoom)
        {
            foreach (var lot in layout.lots)
            {
                var p = cam.WorldToViewportPoint(lot.position);
                Assert.InRange(p.X, 0, 1);
                Assert.InRange(p.Y, 0, 1);
            }
        }
    }

    [Fact]
    public void ASmallTownIsNotSeenCloserThanItsListedView()
    {
        var scene = RealCity.Prepare();
        var cam = StrayCamera(1280, 720);
        Player.cityLvl = 1;
        Resources.Instantiate("Prefabs/city1");
        scene.Step();
        // The stray camera started at 100, so 130 shows that arrival widened the view.
        Assert.Equal(130, cam.orthographicSize, 0.5f);
    }
}
