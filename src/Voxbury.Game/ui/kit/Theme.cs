using Voxbury.Engine;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// The one look of the interface: colours, gaps, corner radii and type sizes, in canvas units. Every panel, the
/// dialog box and the HUD take theirs from here, so they cannot drift apart.
/// </summary>
public static class Theme
{
    // Gaps.
    public const float Margin = 16;
    public const float Pad = 36;
    public const float Gap = 24;
    public const float SmallGap = 8;

    /// <summary>Room kept free between a panel's card and the edges of the space it is given.</summary>
    public const float ScreenMargin = 32;

    /// <summary>How opaque a locked row's picture is (a tier, vehicle or building the player cannot have yet); its words stay readable.</summary>
    public const float LockedAlpha = 0.3f;

    // Sizes.
    public const float CardWidth = 720;
    public const float HeaderHeight = 150;
    public const float ButtonHeight = 110;
    public const float RowHeight = 150;
    public const float ModelHeight = 400;
    public const float CloseSize = 90;
    public const float BarHeight = 32;
    public const float TabHeight = 84;
    public const float PillHeight = 64;

    // The dialog box: narrower than a panel, with a lower band and buttons.
    public const float DialogWidth = 680;
    public const float DialogHeaderHeight = 104;
    public const float DialogButtonHeight = 100;
    public const float DialogButtonSize = 38;

    /// <summary>How far a lipped button's darker lip shows below its face.</summary>
    public const float LipDrop = 8;

    // Corner radii.
    public const float CardRadius = 32;
    public const float ButtonRadius = 24;
    public const float BarRadius = 16;

    // Type sizes.
    public const float TitleSize = 44;
    public const float BodySize = 32;
    public const float SmallSize = 26;
    public const float TinySize = 24;
    public const float MinTextSize = 24;

    /// <summary>No text is drawn smaller than this many screen pixels: a panel shrinks no further, and scrolls instead.</summary>
    public const float MinTextPixels = 11;

    // Colours.
    public static readonly Color4 Ink = Rgb(0x1F2D3D);
    public static readonly Color4 Body = new(0.2f, 0.2f, 0.2f, 1);
    public static readonly Color4 Slate = Rgb(0x52606F);
    public static readonly Color4 White = Rgb(0xFFFFFF);
    public static readonly Color4 Light = new(0.93f, 0.93f, 0.94f, 1);
    public static readonly Color4 Track = Rgb(0xE3E8EF);
    public static readonly Color4 PillGrey = Rgb(0xEEF2F7);
    public static readonly Color4 Dim = new(0, 0, 0, 0.55f);
    public static readonly Color4 CardShadow = new(0, 0, 0, 0.22f);
    public static readonly Color4 SoftShadow = new(0, 0, 0, 0.16f);
    public static readonly Color4 Lip = new(0, 0, 0, 0.22f);
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    /// <summary>The close button's veil over a header band.</summary>
    public static readonly Color4 Veil = new(1, 1, 1, 0.22f);

    public static readonly Color4 Confirm = new(0.30f, 0.72f, 0.35f, 1);
    public static readonly Color4 ConfirmPressed = Rgb(0x45A852);
    public static readonly Color4 Cancel = new(0.60f, 0.62f, 0.65f, 1);

    /// <summary>An action that cannot be undone (bulldozing): never the positive green.</summary>
    public static readonly Color4 Danger = Rgb(0xC62828);
    public static readonly Color4 Accent = Rgb(0x1E6BA0);
    public static readonly Color4 Boost = Rgb(0x4CAF50);
    public static readonly Color4 Mission = Rgb(0xFB8C00);
    public static readonly Color4 Menu = Rgb(0x546E7A);

    /// <summary>A button the player cannot press yet, and its caption: plainly off, still readable.</summary>
    public static readonly Color4 DisabledFace = Rgb(0xDDE2E8);
    public static readonly Color4 DisabledInk = Rgb(0x4F5B69);
    public static readonly Color4 Gold = Rgb(0xFFB300);
    public static readonly Color4 Tutorial = Rgb(0xF9A825);
    public static readonly Color4 BuildGreen = Rgb(0x43A047);
    public static readonly Color4 BuildLip = Rgb(0x2E7D32);
    public static readonly Color4 AutoBarFill = Rgb(0xA5D6A7);
    public static readonly Color4 AutoBarTrack = new(0, 0, 0, 0.25f);
    public static readonly Color4 PigPink = Rgb(0xFFD6E0);
    public static readonly Color4 PigFace = Rgb(0xF48FB1);
    public static readonly Color4 PigInk = Rgb(0x9C2F57);
    public static readonly Color4 KeyInk = Rgb(0x7A5E00);
    public static readonly Color4 FloatGold = Rgb(0xFFE14D);

    /// <summary>The dark rim around floating texts, so they read on sand, grass and water alike.</summary>
    public static readonly Color4 FloatOutline = new(0.12f, 0.10f, 0.05f, 0.9f);

    /// <summary>A lot for sale's header.</summary>
    public static readonly Color4 ForSale = Rgb(0x333333);

    // Zone colours.
    public static readonly Color4 Residential = ZoneColors.Residential;
    
    /// <summary>The business blue a shade darker than the map's, so white reads on its tile.</summary>
    public static readonly Color4 Business = Accent;
    public static readonly Color4 Service = ZoneColors.Service;

    /// <summary>The ink that reads best on <paramref name="face"/>: white on a dark band or button, the dark ink on a light one.</summary>
    public static Color4 InkOn(Color4 face) => Contrast.Ratio(White, face) >= Contrast.Ratio(Ink, face) ? White : Ink;

    public static Color4 Zone(ZoneType zone) => ZoneColors.TypeColor(zone);

    public static Color4 Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, 1);
}
