/*
 * Carries header values to the CityLayout constructor, which copies the plain ones, places a model
 * for each dome and widens the scroll bounds by margin.
 */
using System.Numerics;

namespace Voxbury.Game.World;

/// <summary>The header lines of a city file, as read.</summary>
internal sealed class CityHeader
{
    public string name = "";
    public string theme = "";
    public int world;
    public GroundKind ground;
    public Vector3 sunRotation;
    public Vector4 sunColor;
    public Vector3 cameraPos;
    public float cameraZoom;
    public float originX;
    public float originZ;
    public float margin;
    public readonly List<(int col, int row, int radius)> domes = [];
}
