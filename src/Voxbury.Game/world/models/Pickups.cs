namespace Voxbury.Game.World.Models;

/// <summary>The coin and bux that float over vehicles, the key of prestige, and the construction bar.</summary>
internal static class Pickups
{
    /// <summary>A gold disc standing up in the x-y plane, with a raised rim, a sunken face and a boss in the middle.</summary>
    public static VoxelModel Coin()
    {
        var m = new VoxelModel(9, 9, 2, 0.5f);
        for (var y = 0; y < 9; y++)
        {
            for (var x = 0; x < 9; x++)
            {
                var d2 = (x - 4) * (x - 4) + (y - 4) * (y - 4);
                if (d2 <= 20)
                {
                    // The face inside the rim is sunk to one cell thick, so it reads as a coin from either side.
                    var rim = d2 >= 9;
                    m.Fill(x, y, 0, x + 1, y + 1, rim ? 2 : 1, rim ? Paint.Gold : Paint.GoldDark);
                }
            }
        }
        m.Fill(4, 4, 0, 5, 5, 2, Paint.Gold);
        return m;
    }

    /// <summary>A green cut gem: a crown of shrinking squares over a pointed base.</summary>
    public static VoxelModel Bux()
    {
        var m = new VoxelModel(7, 8, 7, 0.5f);
        var green = Paint.Green.Shade(1.1f);
        for (var k = 0; k < 4; k++)
        {
            m.Fill(3 - k, k, 3 - k, 4 + k, k + 1, 4 + k, green.Shade(0.85f));
        }
        m.Fill(0, 4, 0, 7, 6, 7, green);
        m.Fill(1, 6, 1, 6, 7, 6, green.Shade(1.15f));
        m.Fill(2, 7, 2, 5, 8, 5, Paint.LineWhite.Mix(green, 0.4f));
        return m;
    }

    /// <summary>A gold key lying in the x-y plane: a ring bow, a shaft and two teeth.</summary>
    public static VoxelModel Key()
    {
        var m = new VoxelModel(16, 7, 1, 0.5f);
        for (var y = 0; y < 7; y++)
        {
            for (var x = 0; x < 7; x++)
            {
                var d2 = (x - 3) * (x - 3) + (y - 3) * (y - 3);
                if (d2 <= 10 && d2 >= 3)
                {
                    m.Set(x, y, 0, Paint.Gold);
                }
            }
        }
        m.Fill(7, 3, 0, 16, 4, 1, Paint.Gold);
        m.Fill(12, 1, 0, 13, 3, 1, Paint.GoldDark);
        m.Fill(14, 0, 0, 15, 3, 1, Paint.GoldDark);
        return m;
    }

    /// <summary>The bar's frame: a white rim round a dark back plate, the trough in front left open for the fill.</summary>
    public static VoxelModel ProgressFrame()
    {
        var m = new VoxelModel(ProgressBarLayout.FrameCells, 4, 2, 1);
        m.Fill(0, 0, 0, ProgressBarLayout.FrameCells, 4, 2, Paint.White);
        m.Carve(1, 1, 0, ProgressBarLayout.FrameCells - 1, 3, 1);
        m.Recolor(1, 1, 1, ProgressBarLayout.FrameCells - 1, 3, 2, Paint.DarkGray);
        return m;
    }

    /// <summary>The fill, a tenth of full size, with its origin at its west end so that scaling x grows it eastwards.</summary>
    public static VoxelModel ProgressFill()
    {
        var cells = ProgressBarLayout.FrameCells - 2;
        var m = new VoxelModel(cells, 2, 1, 1 / ProgressBarLayout.FullScale)
        {
            Origin = new System.Numerics.Vector3(0, 0, -1 / ProgressBarLayout.FullScale),
        };
        m.Fill(0, 0, 0, cells, 2, 1, Paint.Green.Shade(1.15f));
        return m;
    }
}
