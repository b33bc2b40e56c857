/*
 * Turns model ids and city layouts into scene objects, and hands the engine a factory for each
 * under a "Prefabs/" path. RegisterAll only stores the factories; the objects are made when one of
 * them runs. A city factory loads its layout and then builds one root, filling it with scroll
 * limits, sun, ground, scenery, sky, traffic points and lots before the City component goes on.
 * Nearly everything visible passes through ModelObject, which picks the model's look for the
 * loaded world; only the ground tiles are handed over as a list of poses.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.World;

/// <summary>Registers every scene template the game instantiates by path: the sixteen cities, every model id, the progress bar.</summary>
public static class WorldTemplates
{
    const float LotGroundLift = 0.1f;

    // Where the Earth hangs: this far past the far edge of the camera's bounds, and this high.
    const float EarthBeyond = 300;
    const float EarthHeight = 420;

    static bool registered;

    /// <summary>
    /// The flag is set before the first registration, so later calls return at once and no path is
    /// registered twice.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered)
        {
            return;
        }
        registered = true;
        foreach (var id in ModelCatalog.Ids)
        {
            var modelId = id;
            Resources.Register("Prefabs/" + modelId, () => ModelObject(modelId, modelId));
        }
        Resources.Register("Prefabs/progress", ProgressBar);
        // City numbers start at 1, so the loop includes the length itself: with 16 limits it
        // registers city1 to city16.
        for (var c = 1; c <= City.popLimits.Length; c++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy every
            // factory would see the value left after the loop, 17 for 16 cities, and build the
            // wrong city.
            var city = c;
            Resources.Register("Prefabs/city" + city, () => BuildCity(city));
        }
    }

    /// <summary>An object showing one voxel model as the loaded city's world has it, its bounds taken from the model's mesh.</summary>
    public static SceneObject ModelObject(string name, string modelId)
    {
        var obj = new SceneObject(name);
        // Resolved when the object is built, not when its factory is registered, so one path can
        // give different looks in different worlds. The object keeps the name it was given; only
        // the renderer and its bounds use the resolved id.
        var look = ModelCatalog.LookIn(City.WorldNum(), modelId);
        var mesh = ModelCatalog.GetMesh(look);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.modelId = look;
        // Bounds take a centre and a full size: a mesh from (-4, 0, -4) to (4, 10, 4) gets centre
        // (0, 5, 0) and size (8, 10, 8).
        renderer.localBounds = new Bounds((mesh.boundsMin + mesh.boundsMax) / 2, mesh.Size);
        return obj;
    }

    static SceneObject ProgressBar()
    {
        var bar = ModelObject("progress", "progress");
        bar.transform.localPosition = new Vector3(0, 30, 0);
        var fill = ModelObject(Progress.FillName, "progress_fill");
        fill.transform.SetParent(bar.transform, false);
        fill.transform.localPosition = ProgressBarLayout.fillOffset;
        bar.AddComponent<Progress>();
        return bar;
    }

    internal static SceneObject BuildCity(int city)
    {
        // Thrown before any object exists, so a city without a layout leaves no half-built root
        // behind.
        var layout = CityLayout.Load(city) ?? throw new InvalidDataException("city " + city + " has no readable layout");
        var root = new SceneObject("city" + city);
        Child(root, "minScroll").transform.position = layout.minScroll;
        Child(root, "maxScroll").transform.position = layout.maxScroll;
        var sun = Child(root, "Sun");
        sun.transform.rotation = EMath.Euler(layout.sunRotation);
        var light = sun.AddComponent<Light>();
        light.color = new Color4(layout.sunColor.X, layout.sunColor.Y, layout.sunColor.Z, layout.sunColor.W);
        light.shadows = LightShadows.Hard;
        Child(root, "cars");
        AddGround(root, layout);
        AddScenery(root, layout);
        AddSky(root, layout);
        AddCarPoints(root, layout);
        AddBoatPoints(root, layout);
        foreach (var entry in layout.lots)
        {
            AddLot(root, entry);
        }
        // Added last so that the city wakes after its lots exist and finds them in place.
        root.AddComponent<City>();
        return root;
    }

    /// <summary>A new empty object under <paramref name="parent"/>, at its origin.</summary>
    internal static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    static void Place(SceneObject parent, SceneObject obj, Vector3 position, float rotY, float scale = 1)
    {
        obj.transform.SetParent(parent.transform, false);
        obj.transform.localPosition = position;
        obj.transform.localRotation = EMath.Euler(0, rotY, 0);
        obj.transform.localScale = new Vector3(scale);
    }

    static void AddGround(SceneObject root, CityLayout layout)
    {
        Child(root, "Ground").AddComponent<StaticModels>().instances.AddRange(layout.groundPoses);
    }

    static void AddScenery(SceneObject root, CityLayout layout)
    {
        var scenery = Child(root, "Objects Root");
        foreach (var item in layout.scenery)
        {
            Place(scenery, ModelObject(item.modelId, item.modelId), item.position, item.rotY, item.scale);
        }
    }

    // The colony domes, and over a moon city the Earth, hanging above the far side of the map where the view looks.
    static void AddSky(SceneObject root, CityLayout layout)
    {
        var sky = Child(root, "Sky");
        // A copy, so that adding the Earth below leaves the layout's own domes as they were.
        var items = layout.domes.ToList();
        if (layout.world >= 1)
        {
            // The height is dropped before normalising, so the distance below is measured along
            // the ground however steeply the camera looks down. A view straight down would leave a
            // zero vector with no direction.
            var ahead = Vector3.Normalize(new Vector3(CityLayout.viewForward.X, 0, CityLayout.viewForward.Z));
            // Half the longer side of the scroll bounds: for 400 by 300 it is 200, which puts the
            // Earth 500 units ahead of the centre.
            var reach = MathF.Max(layout.maxScroll.X - layout.minScroll.X, layout.maxScroll.Z - layout.minScroll.Z) / 2;
            items.Add(new CityScenery("earth", layout.centre + ahead * (reach + EarthBeyond) + Vector3.UnitY * EarthHeight, 200, 1));
        }
        foreach (var item in items)
        {
            var obj = ModelObject(item.modelId, item.modelId);
            Place(sky, obj, item.position, item.rotY, item.scale);
            obj.GetComponent<MeshRenderer>()!.castShadows = false;
        }
    }

    static void AddCarPoints(SceneObject root, CityLayout layout)
    {
        var container = Child(root, "carpoints");
        foreach (var entry in layout.carPoints)
        {
            var obj = Child(container, entry.name);
            obj.tag = CarPoint.Tag;
            obj.transform.localPosition = entry.position;
            var point = obj.AddComponent<CarPoint>();
            // The cast goes by number, so RoadDirection and CarPoint.Direction must keep equal
            // values; reordering one alone would send cars to other exits without a compile error.
            point.dir1 = (CarPoint.Direction)entry.dir1;
            point.dir2 = (CarPoint.Direction)entry.dir2;
            point.pitch = entry.pitch;
        }
    }

    static void AddBoatPoints(SceneObject root, CityLayout layout)
    {
        var container = Child(root, "boatpoints");
        for (var i = 0; i < layout.boatPoints.Count; i++)
        {
            var obj = Child(container, "boatpoint" + i);
            obj.tag = BoatPoint.Tag;
            obj.transform.localPosition = layout.boatPoints[i];
            obj.AddComponent<BoatPoint>();
        }
    }

    static void AddLot(SceneObject root, CityLot entry)
    {
        var obj = Child(root, entry.name);
        obj.tag = "lot";
        obj.transform.localPosition = entry.position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(entry.lotSize, 1, entry.lotSize);
        var ground = ModelObject("ground", entry.groundModel);
        ground.transform.SetParent(obj.transform, false);
        // Just above the city's own ground tile under it, so the two never fight for the same pixels.
        ground.transform.localPosition = new Vector3(0, LotGroundLift, 0);
        ground.GetComponent<MeshRenderer>()!.castShadows = false;
        // These fields are filled in only after AddComponent returns, so code that runs while the
        // component is being added still sees their defaults.
        var lot = obj.AddComponent<Lot>();
        lot.lotSize = entry.lotSize;
        lot.type = entry.type;
        lot._lotLvl = entry.lotLvl;
    }
}
