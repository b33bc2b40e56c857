using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

/// <summary>
/// One plot of the city: its level, zone, the building on it and the construction under way.
/// Normal lots are bought and built by the player; special lots carry the building their world gives them.
/// </summary>
public sealed partial class Lot : Component
{
    /// <summary>Buildings lower than this cast no shadow.</summary>
    public const float minShadowHeight = 8;

    static BuildingRow? _crane32Info;
    static BuildingRow? _crane64Info;

    public SceneObject? building;
    public IConstructionBar? progress;
    public MeshRenderer? lotMesh;
    public int lotSize = 32;
    public ZoneType type;
    public int _lotLvl = 1;
    public bool historical;
    public string ForceFab
    {
        get => forceFab;
        set
        {
            forceFab = value;
            enabled = true;
        }
    }

    string forceFab = "";
    public DateTime constructTime;
    public DateTime constructStartTime;
    public float bRot;
    public BuildingRow? toBuild;
    BuildingRow? _buildingInfo;
    int boostPercent;

    /// <summary>The row of the building standing (or being built); its "boost" is kept at hand for the earnings.</summary>
    public BuildingRow? buildingInfo
    {
        get => _buildingInfo;
        set
        {
            _buildingInfo = value;
            boostPercent = value?.Boost ?? 0;
        }
    }
    public double eBase;
    public double eB1;
    public int lll;

    static BuildingRow? crane32Info => _crane32Info ??= BuildingDefs.infoWithFab("32x000");

    static BuildingRow? crane64Info => _crane64Info ??= BuildingDefs.infoWithFab("64x000");

    public int rawLotLvl => _lotLvl;

    /// <summary>The level that earnings and draws use: zone lots get the AddLotLvl upgrade on top.</summary>
    public int lotLvl
    {
        get => IsSpecial() ? _lotLvl : _lotLvl + (int)UpgradeDefs.GetVar(UpgradeVar.AddLotLvl);
        set => _lotLvl = value;
    }

    public static bool IsSpecialType(ZoneType z) => z is >= ZoneType.Bank and <= ZoneType.Port;

    public bool IsSpecial() => IsSpecialType(type);

    public bool IsEmpty() => building == null;

    public bool isBuilding() => toBuild != null;

    public BuildingRow? toBuildInfo() => toBuild;

    public bool IsLarge => lotSize > 32;

    /// <summary>Area units for demand and prices: a small lot counts one, anything larger four.</summary>
    public int AreaUnits => lotSize <= 32 ? 1 : 4;

    protected override void Awake()
    {
        lotMesh = gameObject.GetComponentInChildren<MeshRenderer>();
        if (lotMesh != null)
        {
            lotMesh.receiveShadows = true;
        }
        if (IsSpecial())
        {
            SetBuilding(SpecialRow());
        }
    }

    protected override void Update()
    {
        if (ForceFab.Length > 0)
        {
            ApplyForcedFab();
        }
        if (isBuilding())
        {
            var now = GameClock.SteadyNow;
            if (now >= constructTime)
            {
                CompleteConstruction();
            }
            else if (progress != null)
            {
                var done = (float)(now.Ticks - constructStartTime.Ticks) / (float)(constructTime.Ticks - constructStartTime.Ticks);
                progress.SetProgress(done);
                progress.gameObject.SetActive(City.instance?.IsBokeh() != true);
            }
        }
        else if (building != null && building.transform.localPosition.Y < -1)
        {
            Rise();
        }
        // An idle lot leaves the frame; a construction or a forced building brings it back.
        enabled = HasFrameWork();
    }

    bool HasFrameWork() => ForceFab.Length > 0 || isBuilding() || (building != null && building.transform.localPosition.Y < -1);

    /// <summary>Only to pick the cheapest lot: special lots never are.</summary>
    public double CostToBuild() =>
        IsSpecial() ? double.MaxValue : MathF.Pow(lotSize, (lotLvl + 2) * 0.25f + 1);

    public void HandleTouch(DateTime touchStartTime)
    {
        if (building != null && !isBuilding())
        {
            GameView.port.OpenLotPanel(this);
        }
        else if (building == null && !isBuilding() && _lotLvl == 1)
        {
            GameView.port.OpenLotPanel(this);
        }
    }

    public static ZoneType RandomType() => (YbRandom.Int() % 3) switch
    {
        2 => ZoneType.Service,
        1 => ZoneType.Business,
        _ => ZoneType.Residential,
    };

    public void SetBuilding(BuildingRow? bInfo)
    {
        if (bInfo == null)
        {
            return;
        }
        if (!IsEmpty())
        {
            Log.Write("Lot is not empty, can't set building!");
            return;
        }
        if (bInfo.Type != ZoneType.Construction)
        {
            buildingInfo = bInfo;
        }
        else if (!historical)
        {
            // Every new construction re-rolls which way the coming building faces.
            bRot = YbRandom.Range(0, 2) * 90;
        }
        ShowGround(false);
        var shown = IsSpecial() ? SpecialRow() ?? bInfo : bInfo;
        var fab = shown.Fab;
        var obj = Resources.Instantiate("Prefabs/" + fab, transform);
        if (obj == null)
        {
            ShowGround(true);
            return;
        }
        obj.name = fab;
        obj.transform.localPosition = new Vector3(0, -1, 0);
        if (!IsSpecial())
        {
            obj.transform.Rotate(Vector3.UnitY, bRot, Space.World);
        }
        building = obj;
        var mesh = obj.GetComponentInChildren<MeshRenderer>();
        if (mesh != null)
        {
            mesh.castShadows = mesh.localBounds.size.Y >= minShadowHeight;
            mesh.material = "Materials/default";
        }
        obj.SetLayerRecursively(GameLayers.MoneyShot);
        if (IsSpecial() && gameObject.GetComponent<BoxCollider>() is { } box)
        {
            // Special buildings are tall: let the whole of them take the tap. The box stands on the
            // ground (0 to 20), however often the power plant's growth puts a new building up.
            box.size = new Vector3(box.size.X, 20, box.size.Z);
            box.center = new Vector3(box.center.X, 10, box.center.Z);
        }
    }

    public void MakeEmpty()
    {
        if (building == null)
        {
            return;
        }
        SceneObject.DestroyImmediate(building);
        building = null;
        if (progress != null)
        {
            SceneObject.DestroyImmediate(progress.gameObject);
            progress = null;
        }
        ShowGround(true);
    }

    /// <summary>Height of the standing building's first mesh, 0 when none stands.</summary>
    public float BuildingHeight() =>
        building?.GetComponentInChildren<MeshRenderer>()?.localBounds.size.Y ?? 0;

    BuildingRow? SpecialRow() => BuildingDefs.randInfo(lotSize, type, lotLvl + 1000 * City.WorldNum(), null);

    void ShowGround(bool show)
    {
        if (lotMesh != null)
        {
            lotMesh.enabled = show;
        }
    }

    void ApplyForcedFab()
    {
        if (building != null && buildingInfo?.Fab == ForceFab)
        {
            return;
        }
        MakeEmpty();
        SetBuilding(BuildingDefs.infoWithFab(ForceFab));
        historical = true;
    }
}
