/*
 * Paints one shop emblem into an existing model, one switch case per shape. Flat shapes are one
 * cell thick at z = cz, with their details a cell in front at cz - 1, the street side; the round
 * ones are stacked from cones, cylinders and domes. The sign colour is used only by some shapes.
 * Emblem.None has no case and draws nothing. The caller has to leave room, as some shapes reach 3
 * cells to either side and up to layer y + 7.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Draws a shop's emblem, about five cells across, standing on layer y around column (cx, cz).</summary>
internal static class Emblems
{
    public static void Draw(VoxelModel m, Emblem e, int cx, int y, int cz, Rgba sign)
    {
        switch (e)
        {
            case Emblem.Cone:
                // The bottom radius comes first, so 0.6 to 1.8 widens upwards, the reverse of the
                // tower roofs in Castles.
                Shapes.Cone(m, cx, cz, y, y + 4, 0.6f, 1.8f, Paint.Wood.Shade(1.3f));
                Shapes.Sphere(m, cx, y + 5, cz, 2.2f, Paint.Pink);
                m.Set(cx, y + 7, cz, Paint.Red);
                break;
            case Emblem.Cup:
                Shapes.Cone(m, cx, cz, y, y + 4, 1.6f, 2.3f, Paint.White);
                // The box is wider than the cup and counts on Recolor leaving empty cells empty.
                m.Recolor(cx - 3, y + 1, cz - 3, cx + 3, y + 3, cz + 3, sign);
                Shapes.Cylinder(m, cx, cz, 2.3f, y + 4, y + 5, Paint.DarkWood);
                break;
            case Emblem.Bucket:
                Shapes.Cone(m, cx, cz, y, y + 4, 1.8f, 2.5f, Paint.White);
                m.Recolor(cx - 3, y + 1, cz - 3, cx + 3, y + 2, cz + 3, Paint.Red);
                m.Recolor(cx - 3, y + 3, cz - 3, cx + 3, y + 4, cz + 3, Paint.Red);
                Shapes.Dome(m, cx, y + 4, cz, 2.2f, Paint.Orange);
                break;
            case Emblem.Pizza:
                m.Fill(cx - 2, y, cz, cx + 3, y + 1, cz + 1, Paint.Wood);
                for (var k = 0; k < 5; k++)
                {
                    // Rows lose a cell from the right, then from the left, in turn: widths run 5,
                    // 4, 3, 2, 1 and end in a tip at cx on layer y + 5.
                    m.Fill(cx - 2 + k / 2, y + 1 + k, cz, cx + 3 - (k + 1) / 2, y + 2 + k, cz + 1, Paint.Yellow);
                }
                m.Set(cx - 1, y + 2, cz - 1, Paint.Red);
                m.Set(cx + 1, y + 3, cz - 1, Paint.Red);
                m.Set(cx, y + 5, cz - 1, Paint.Red);
                break;
            case Emblem.Tire:
                for (var a = 0; a < 24; a++)
                {
                    var t = a * MathF.Tau / 24;
                    // MathF.Round takes 2.5 to the even 2, so the 24 steps trace the edge of a 5
                    // by 5 square from y + 1 to y + 5. The hub then fills the 3 by 3 left inside.
                    m.Set(cx + (int)MathF.Round(MathF.Cos(t) * 2.5f), y + 3 + (int)MathF.Round(MathF.Sin(t) * 2.5f), cz, Paint.Black);
                }
                m.Fill(cx - 1, y + 2, cz, cx + 2, y + 5, cz + 1, Paint.Metal);
                break;
            case Emblem.Cheese:
                for (var k = 0; k < 4; k++)
                {
                    // The front edge moves back a cell per layer, giving depths of 5, 4, 3 and 2
                    // and a wedge that slopes towards the street.
                    m.Fill(cx - 2, y + k, cz - 2 + k, cx + 3, y + k + 1, cz + 3, Paint.Yellow);
                }
                m.Set(cx, y + 1, cz - 2, Paint.GoldDark);
                m.Set(cx + 2, y + 2, cz - 1, Paint.GoldDark);
                break;
            case Emblem.Taco:
                for (var a = 0; a <= 12; a++)
                {
                    var t = a * MathF.PI / 12;
                    // Sweeps half a circle and fills a column up to the arc. Several steps hit the
                    // same column and the tallest stays: columns cx - 2 and cx + 2 end up 3 cells
                    // tall, the three between them 4.
                    m.Fill(cx + (int)MathF.Round(MathF.Cos(t) * 2.5f), y, cz, cx + (int)MathF.Round(MathF.Cos(t) * 2.5f) + 1, y + (int)MathF.Round(MathF.Sin(t) * 3) + 1, cz + 1, Paint.Yellow);
                }
                m.Fill(cx - 1, y + 2, cz, cx + 2, y + 3, cz + 1, Paint.Green);
                m.Set(cx, y + 3, cz, Paint.Red);
                break;
            case Emblem.Flower:
                m.Fill(cx, y, cz, cx + 1, y + 4, cz + 1, Paint.Green);
                m.Fill(cx - 2, y + 4, cz, cx + 3, y + 7, cz + 1, sign);
                // This 3 by 5 box crosses the 5 by 3 one to make a bloom without corners, centred
                // on y + 5. It also covers the top cell of the stalk, so the stalk is painted
                // first.
                m.Fill(cx - 1, y + 3, cz, cx + 2, y + 8, cz + 1, sign);
                m.Set(cx, y + 5, cz - 1, Paint.Yellow);
                break;
            case Emblem.Gem:
                m.Fill(cx - 2, y + 3, cz - 2, cx + 3, y + 4, cz + 3, sign);
                Shapes.Stepped(m, cx - 1, cz - 1, cx + 2, cz + 2, y + 4, sign.Shade(1.2f));
                for (var k = 0; k < 3; k++)
                {
                    m.Fill(cx - k, y + 2 - k, cz - k, cx + 1 + k, y + 3 - k, cz + 1 + k, sign.Shade(0.85f));
                }
                break;
            case Emblem.Tooth:
                m.Fill(cx - 2, y + 2, cz - 1, cx + 3, y + 5, cz + 2, Paint.White);
                m.Fill(cx - 2, y, cz - 1, cx - 1, y + 2, cz + 2, Paint.White);
                m.Fill(cx + 1, y, cz - 1, cx + 3, y + 2, cz + 2, Paint.White);
                break;
            case Emblem.Cross:
                m.Fill(cx - 2, y + 2, cz, cx + 3, y + 3, cz + 1, sign);
                m.Fill(cx, y, cz, cx + 1, y + 5, cz + 1, sign);
                break;
            case Emblem.Bone:
                m.Fill(cx - 2, y + 1, cz, cx + 3, y + 2, cz + 1, Paint.White);
                m.Fill(cx - 3, y, cz, cx - 2, y + 3, cz + 1, Paint.White);
                m.Fill(cx + 3, y, cz, cx + 4, y + 3, cz + 1, Paint.White);
                break;
            case Emblem.Burger:
                Shapes.Cylinder(m, cx, cz, 2.3f, y, y + 1, Paint.Wood.Shade(1.3f));
                Shapes.Cylinder(m, cx, cz, 2.5f, y + 1, y + 2, Paint.DarkWood);
                Shapes.Cylinder(m, cx, cz, 2.6f, y + 2, y + 3, Paint.Green);
                Shapes.Dome(m, cx, y + 3, cz, 2.4f, Paint.Wood.Shade(1.3f));
                break;
            case Emblem.Fish:
                m.Fill(cx - 2, y + 1, cz, cx + 2, y + 4, cz + 1, sign);
                m.Fill(cx - 3, y + 2, cz, cx + 3, y + 3, cz + 1, sign);
                m.Fill(cx + 3, y + 1, cz, cx + 4, y + 4, cz + 1, sign.Shade(0.8f));
                // The eye at the low-x end and the tail at cx + 3 make the fish face −x.
                m.Set(cx - 2, y + 3, cz - 1, Paint.Black);
                break;
            case Emblem.Screen:
                m.Fill(cx - 3, y + 1, cz, cx + 4, y + 6, cz + 1, Paint.Black);
                // Leaves a one-cell black border round the picture: 5 by 3 in front of 7 by 5.
                m.Fill(cx - 2, y + 2, cz - 1, cx + 3, y + 5, cz, sign);
                m.Fill(cx, y, cz, cx + 1, y + 1, cz + 1, Paint.Black);
                break;
            case Emblem.Frame:
                m.Fill(cx - 3, y, cz, cx + 4, y + 6, cz + 1, Paint.Gold);
                m.Fill(cx - 2, y + 1, cz - 1, cx + 3, y + 5, cz, sign);
                // Shares layer cz - 1 with the picture, so it has to follow it.
                m.Fill(cx - 1, y + 2, cz - 1, cx + 1, y + 3, cz, Paint.Yellow);
                break;
            case Emblem.Bottle:
                Shapes.Cylinder(m, cx, cz, 1.5f, y, y + 4, sign);
                Shapes.Cylinder(m, cx, cz, 0.8f, y + 4, y + 7, sign);
                m.Recolor(cx - 2, y + 1, cz - 2, cx + 2, y + 3, cz + 2, Paint.White);
                break;
            case Emblem.Bread:
                Shapes.Ellipsoid(m, cx, y + 1, cz, 3, 2, 1.6f, Paint.Wood.Shade(1.25f), y);
                m.Set(cx - 1, y + 2, cz - 2, Paint.Cream);
                m.Set(cx + 1, y + 2, cz - 2, Paint.Cream);
                break;
            case Emblem.Wrench:
                m.Fill(cx, y, cz, cx + 1, y + 5, cz + 1, Paint.Metal);
                m.Fill(cx - 1, y + 5, cz, cx + 2, y + 6, cz + 1, Paint.Metal);
                m.Fill(cx - 1, y + 6, cz, cx, y + 7, cz + 1, Paint.Metal);
                m.Fill(cx + 1, y + 6, cz, cx + 2, y + 7, cz + 1, Paint.Metal);
                break;
            case Emblem.Star:
                m.Fill(cx - 3, y + 3, cz, cx + 4, y + 4, cz + 1, sign);
                m.Fill(cx, y, cz, cx + 1, y + 7, cz + 1, sign);
                m.Fill(cx - 1, y + 1, cz, cx + 2, y + 6, cz + 1, sign);
                // The four boxes are centred on y + 3 and together give rows of 1, 3, 5, 7, 5, 3
                // and 1 cells.
                m.Fill(cx - 2, y + 2, cz, cx + 3, y + 5, cz + 1, sign);
                break;
        }
    }
}
