using System.Numerics;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

public sealed class HorizonMeshTests
{
    // Five cells by three: water along the north-west, grass elsewhere; the origin is the north-west corner (0, 0).
    const string Map = "~~~../~~.../.....";

    static readonly Rgba haze = new(10, 20, 30);

    static readonly Lazy<MeshData> mesh = new(() => HorizonMesh.Build(CityLayoutTests.Parse(CityLayoutTests.Fixture(Map)), haze));

    [Theory]
    [InlineData(-300, -16, GroundKind.Water)] // west of row 0
    [InlineData(-300, -80, GroundKind.Grass)] // west of row 2
    [InlineData(48, 900, GroundKind.Water)] // north of column 1
    [InlineData(144, 900, GroundKind.Grass)] // north of column 4
    [InlineData(-500, 500, GroundKind.Water)] // beyond the north-west corner
    [InlineData(400, -400, GroundKind.Grass)] // beyond the south-east corner
    [InlineData(80, -400, GroundKind.Grass)] // south
    public void NearTheMapTheGroundOfTheBorderCellCarriesOn(float x, float z, GroundKind ground)
    {
        var (colour, height) = TopAt(x, z);
        Assert.Equal(HorizonMesh.ColourOf(ground), colour);
        Assert.Equal(HorizonMesh.TopOf(ground), height, 3);
        // Level with the tiles' tops: any lower and the edge tiles' sides show above it as a hairline.
        Assert.Equal(ground == GroundKind.Water ? -1 : 0, height, 3);
    }

    [Theory]
    [InlineData(5, -80, 0f)] // under the west column's grass
    [InlineData(80, -91, 0f)] // under the south row
    [InlineData(48, -5, -1f)] // under the north row's water
    public void UnderTheMapsEdgeTilesTheHorizonIsSunkBelowThem(float x, float z, float tileTop)
    {
        // The underlay lies under the whole map, lower still; the band is the higher top found there.
        var band = TopsAt(x, z).Max(t => t.height);
        Assert.InRange(band, tileTop - 0.2f, tileTop - 0.01f);
    }

    [Theory]
    [InlineData(-HorizonMesh.FadeReach + 1, -16)]
    [InlineData(160 + HorizonMesh.FadeReach - 1, -5)]
    [InlineData(-HorizonMesh.FadeReach + 1, HorizonMesh.FadeReach - 1)]
    [InlineData(80, -96 - HorizonMesh.FadeReach + 1)]
    public void FarOutTheGroundHasBecomeTheHaze(float x, float z)
    {
        var (colour, _) = TopAt(x, z);
        Assert.InRange(colour.R, haze.R - 2, haze.R + 2);
        Assert.InRange(colour.B, haze.B - 2, haze.B + 2);
    }

    [Fact]
    public void EveryPointOutToTheFadeIsCoveredOnce()
    {
        var reach = HorizonMesh.FadeReach - 10;
        for (var x = -reach; x <= 160 + reach; x += 197)
        {
            for (var z = -96 - reach; z <= reach; z += 211)
            {
                if (x is >= -16 and <= 176 && z is >= -112 and <= 16)
                {
                    continue;
                }
                Assert.True(TopsAt(x, z).Count == 1, $"({x}, {z}) is covered by {TopsAt(x, z).Count} tops");
            }
        }
    }

    [Fact]
    public void TrianglesWindTowardsTheirNormals()
    {
        var m = mesh.Value;
        for (var t = 0; t < m.indices.Length; t += 3)
        {
            var (a, b, c) = (m.positions[m.indices[t]], m.positions[m.indices[t + 1]], m.positions[m.indices[t + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), m.normals[m.indices[t]]) > 0, $"triangle {t / 3} winds backwards");
        }
    }

    [Theory]
    [InlineData(-48, 0)] // the asphalt
    [InlineData(-33, 1)] // the north sidewalk
    [InlineData(-20, 2)] // the grass north of the road
    public void ARoadThatRunsOffTheMapRunsOn(float z, int expected)
    {
        // A road along row 1 that leaves the map westwards, its asphalt between sidewalks 2 units wide.
        var road = HorizonMesh.Build(CityLayoutTests.Parse(CityLayoutTests.Fixture("...../####./.....")), haze);
        var (asphalt, walk) = HorizonMesh.RoadColours(0, GroundKind.Grass);
        Rgba[] colours = [asphalt, walk, HorizonMesh.ColourOf(GroundKind.Grass)];

        var tops = TopsAt(road, -400, z);

        Assert.Equal([colours[expected]], tops.Select(t => t.colour));
    }

    [Fact]
    public void TheLargestCityNeedsOnlyAFewLargeQuads()
    {
        var m = HorizonMesh.Build(CityLayout.Load(8)!, haze);
        Assert.InRange(m.VertexCount / 4, 8, 400);
    }

    static List<(Rgba colour, float height)> TopsAt(float x, float z) => TopsAt(mesh.Value, x, z);

    static List<(Rgba colour, float height)> TopsAt(MeshData m, float x, float z)
    {
        var found = new List<(Rgba, float)>();
        for (var t = 0; t < m.indices.Length; t += 3)
        {
            int i = m.indices[t], j = m.indices[t + 1], k = m.indices[t + 2];
            if (m.normals[i].Y < 0.9f || m.positions[i].Y < -1.5f)
            {
                continue;
            }
            if (Barycentric(new(x, z), Flat(m.positions[i]), Flat(m.positions[j]), Flat(m.positions[k])) is not { } w)
            {
                continue;
            }
            byte Channel(int c) => (byte)MathF.Round(m.colors[i * 4 + c] * w.X + m.colors[j * 4 + c] * w.Y + m.colors[k * 4 + c] * w.Z);
            found.Add((new Rgba(Channel(0), Channel(1), Channel(2)), m.positions[i].Y));
        }
        return found;
    }

    static (Rgba colour, float height) TopAt(float x, float z)
    {
        var tops = TopsAt(x, z);
        Assert.True(tops.Count == 1, $"({x}, {z}) is covered by {tops.Count} tops");
        return tops[0];
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    // Weights of p in triangle (a, b, c), or null outside it; points on an edge count for one side only.
    static Vector3? Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        var u = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        var v = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        var w = 1 - u - v;
        return u >= 0 && v >= 0 && w > 0 ? new Vector3(u, v, w) : null;
    }
}
