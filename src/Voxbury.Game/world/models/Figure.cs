namespace Voxbury.Game.World.Models;

/// <summary>
/// A voxizen standing on one-unit cells, facing −z: a big head on a short body, so the face reads in a small slot.
/// The constants name where each part lies, so the advisors' hats, clothes and props are painted onto the right cells.
/// </summary>
internal sealed class Figure
{
    public const int Width = 26;
    public const int Height = 42;
    public const int Depth = 18;

    // The body: legs, then the torso, arms either side.
    public const int BodyX0 = 8;
    public const int BodyX1 = 18;
    public const int BodyZ0 = 7;
    public const int BodyZ1 = 12;
    public const int LegTop = 10;
    public const int TorsoTop = 20;
    public const int ArmZ0 = 8;
    public const int ArmZ1 = 11;

    // The head, its face on the front layer HeadZ0.
    public const int HeadX0 = 7;
    public const int HeadX1 = 19;
    public const int HeadY0 = 20;
    public const int HeadY1 = 30;
    public const int HeadZ0 = 5;
    public const int HeadZ1 = 14;
    public const int EyeY = 24;

    /// <summary>The middle of the figure across, between the two legs.</summary>
    public const float Middle = Width / 2f;

    public readonly VoxelModel m = new(Width, Height, Depth, 1);

    readonly Rgba skin;

    public Figure(FigureStyle style)
    {
        skin = style.skin;
        var hands = style.hands ?? style.skin;
        // Shoes a little longer than the legs, so the feet point forward.
        m.Fill(BodyX0, 0, BodyZ0 - 1, 12, 2, BodyZ1, style.shoes);
        m.Fill(14, 0, BodyZ0 - 1, BodyX1, 2, BodyZ1, style.shoes);
        m.Fill(BodyX0, 2, BodyZ0, 12, LegTop, BodyZ1, style.pants);
        m.Fill(14, 2, BodyZ0, BodyX1, LegTop, BodyZ1, style.pants);
        m.Fill(12, 7, BodyZ0, 14, LegTop, BodyZ1, style.pants);
        m.Fill(BodyX0, LegTop, BodyZ0, BodyX1, TorsoTop, BodyZ1, style.shirt);
        var sleeves = style.sleeves ?? style.shirt;
        m.Fill(5, 12, ArmZ0, BodyX0, TorsoTop, ArmZ1, sleeves);
        m.Fill(BodyX1, 12, ArmZ0, 21, TorsoTop, ArmZ1, sleeves);
        m.Fill(5, 10, ArmZ0, BodyX0, 12, ArmZ1, hands);
        m.Fill(BodyX1, 10, ArmZ0, 21, 12, ArmZ1, hands);

        m.Fill(HeadX0, HeadY0, HeadZ0, HeadX1, HeadY1, HeadZ1, style.skin);
        Face();
        // Hair over the crown, the back and down the sides above the ears.
        m.Fill(HeadX0, 28, HeadZ0, HeadX1, HeadY1, HeadZ1, style.hair);
        m.Fill(HeadX0, 22, HeadZ1 - 1, HeadX1, HeadY1, HeadZ1, style.hair);
        m.Fill(HeadX0, 25, HeadZ0 + 2, HeadX0 + 1, HeadY1, HeadZ1, style.hair);
        m.Fill(HeadX1 - 1, 25, HeadZ0 + 2, HeadX1, HeadY1, HeadZ1, style.hair);
    }

    /// <summary>The eyes and the mouth on the front of the head.</summary>
    void Face()
    {
        m.Fill(HeadX0 + 1, HeadY0, HeadZ0, HeadX1 - 1, 28, HeadZ0 + 1, skin);
        m.Fill(9, EyeY, HeadZ0, 11, EyeY + 2, HeadZ0 + 1, Paint.Black);
        m.Fill(15, EyeY, HeadZ0, 17, EyeY + 2, HeadZ0 + 1, Paint.Black);
        m.Fill(11, 21, HeadZ0, 15, 22, HeadZ0 + 1, skin.Shade(0.72f));
    }

    /// <summary>A flat plate over the head, layer <paramref name="y"/>, reaching <paramref name="reach"/> cells past the head all round.</summary>
    public void Brim(int y, int reach, Rgba c, int frontOnly = 0) =>
        m.Fill(HeadX0 - reach, y, HeadZ0 - reach - frontOnly, HeadX1 + reach, y + 1, HeadZ1 + reach - frontOnly * 2, c);

    /// <summary>A block on top of the head, <paramref name="inset"/> cells in from its sides, layers [y0, y1).</summary>
    public void Crown(int y0, int y1, int inset, Rgba c) =>
        m.Fill(HeadX0 + inset, y0, HeadZ0 + inset, HeadX1 - inset, y1, HeadZ1 - inset, c);

    /// <summary>A band across the face at the eyes (sunglasses, a mask, a visor), <paramref name="rows"/> rows tall, standing one cell proud.</summary>
    public void EyeBand(Rgba c, int rows = 2, int proud = 1) =>
        m.Fill(HeadX0 + 1, EyeY - (rows - 2) / 2, HeadZ0 - proud, HeadX1 - 1, EyeY + 2 + (rows - 1) / 2, HeadZ0, c);

    /// <summary>A moustache under the nose, standing proud of the face.</summary>
    public void Moustache(Rgba c)
    {
        m.Fill(10, 22, HeadZ0 - 1, 16, 23, HeadZ0, c);
        m.Fill(9, 21, HeadZ0 - 1, 10, 22, HeadZ0, c);
        m.Fill(16, 21, HeadZ0 - 1, 17, 22, HeadZ0, c);
    }

    /// <summary>A full beard round the jaw, leaving the eyes and nose.</summary>
    public void Beard(Rgba c)
    {
        m.Fill(HeadX0, HeadY0, HeadZ0 - 1, HeadX1, 23, HeadZ0, c);
        m.Fill(HeadX0, HeadY0, HeadZ0, HeadX0 + 1, 25, HeadZ1 - 1, c);
        m.Fill(HeadX1 - 1, HeadY0, HeadZ0, HeadX1, 25, HeadZ1 - 1, c);
        m.Fill(11, 21, HeadZ0 - 1, 15, 22, HeadZ0, Paint.Black.Shade(1.4f));
        m.Fill(HeadX0 + 2, 18, HeadZ0 - 1, HeadX1 - 2, HeadY0, HeadZ0 + 2, c);
    }

    /// <summary>A patch painted on the front of the torso, cells [x0, x1) × [y0, y1), standing proud by <paramref name="proud"/>.</summary>
    public void Chest(int x0, int y0, int x1, int y1, Rgba c, int proud = 0) =>
        m.Fill(x0, y0, BodyZ0 - proud, x1, y1, BodyZ0 + 1, c);

    /// <summary>Something worn round the body at layers [y0, y1): a belt, a collar, a scarf.</summary>
    public void Band(int y0, int y1, Rgba c, int proud = 0) =>
        m.Fill(BodyX0 - proud, y0, BodyZ0 - proud, BodyX1 + proud, y1, BodyZ1 + proud, c);

    /// <summary>A pack on the back, layers [y0, y1), <paramref name="thick"/> cells deep.</summary>
    public void Backpack(int y0, int y1, int thick, Rgba c, int inset = 1) =>
        m.Fill(BodyX0 + inset, y0, BodyZ1, BodyX1 - inset, y1, BodyZ1 + thick, c);

    /// <summary>A long thing held upright in the figure's right hand (the viewer's left), layers [y0, y1).</summary>
    public void HeldPole(int y0, int y1, Rgba c) => m.Fill(6, y0, 9, 7, y1, 10, c);

    /// <summary>Something held out in front of the body at the hands, cells [x0, x1) across, layers [y0, y1).</summary>
    public void HeldInFront(int x0, int y0, int x1, int y1, int depth, Rgba c) =>
        m.Fill(x0, y0, ArmZ0 - depth, x1, y1, ArmZ0, c);

    /// <summary>
    /// A round helmet over the whole head. With a <paramref name="visor"/> the front of the shell is that colour and
    /// hides the face; without one the front is open and the face shows.
    /// </summary>
    public void Helmet(Rgba shell, Rgba? visor)
    {
        Shapes.Ellipsoid(m, Middle, 25.5f, (HeadZ0 + HeadZ1) / 2f, 8.4f, 7.8f, 7.2f, shell, 19);
        if (visor is { } glass)
        {
            m.Recolor(HeadX0 + 1, 21, 0, HeadX1 - 1, 29, HeadZ0 + 1, glass);
        }
        else
        {
            m.Carve(HeadX0 + 1, HeadY0, 0, HeadX1 - 1, 28, HeadZ0);
            Face();
        }
    }
}
