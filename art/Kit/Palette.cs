/*
 * Holds shared paints as static values, so that models name a colour and Paint carries how it
 * shades. Fade gives a foot and a crown colour, blended by each corner's Rise, while a bare hex
 * number gives both ends the same colour. Paint is a value type, so a with expression or Shade
 * makes a new paint and leaves these as they are. Grain and Glow are set only where they differ
 * from the defaults of .025 and 0, and Recipe reads both while baking.
 */
namespace Tovrenna.Art.Kit;

/// <summary>The island's colours. Fades run from a cool, deep foot to a warm, light crown.</summary>
public static class Palette
{
    public static readonly Paint Bark = Paint.Fade(0x7A4A2C, 0x9E6538);
    public static readonly Paint DarkWood = Paint.Fade(0x573622, 0x6F472B);
    public static readonly Paint Timber = Paint.Fade(0xA2683A, 0xBC8148);
    public static readonly Paint Plank = Paint.Fade(0xCB9556, 0xDDAB69) with { Grain = .05f };
    /// <summary>
    /// The cast has to come first, since a bare int has no Glow to set. With any Glow above 0,
    /// Recipe also leaves out the darkening near the ground.
    /// </summary>
    public static readonly Paint Heartwood = (Paint)0xF7D698 with { Glow = .3f };
    public static readonly Paint Driftwood = Paint.Fade(0x9C8670, 0xCDBAA0);
    public static readonly Paint Thatch = Paint.Fade(0xD39C3E, 0xF4CF6C) with { Grain = .06f };
    public static readonly Paint Cord = 0xD9AC5F;

    public static readonly Paint Foliage = Paint.Fade(0x23834A, 0x8FDA48) with { Grain = .035f };
    public static readonly Paint Lime = Paint.Fade(0x62A836, 0xE0EC58) with { Grain = .035f };
    /// <summary>
    /// Runs from a light foot to a dark crown, against the usual direction, as Undergrowth and
    /// Water do.
    /// </summary>
    public static readonly Paint Needles = Paint.Fade(0x56BE5E, 0x1F7A4C) with { Grain = .035f };
    public static readonly Paint Frond = Paint.Fade(0x2E9447, 0x8BD64C);
    public static readonly Paint DeepGreen = Paint.Fade(0x16504E, 0x3FA065) with { Grain = .04f };
    public static readonly Paint Undergrowth = Paint.Fade(0x358F6A, 0x123F48);
    public static readonly Paint Grass = Paint.Fade(0x3F9440, 0x9BD457);
    public static readonly Paint Moss = 0x7DBB50;
    public static readonly Paint DryGrass = Paint.Fade(0xB08D45, 0xEBD486);

    public static readonly Paint Stone = Paint.Fade(0x7E879E, 0xC2C8D2) with { Grain = .04f };
    public static readonly Paint Slate = Paint.Fade(0x545D75, 0x8791A3) with { Grain = .04f };
    public static readonly Paint RedRock = Paint.Fade(0xA9503A, 0xE58D58) with { Grain = .04f };
    public static readonly Paint Clay = Paint.Fade(0xB65B38, 0xE08A52);
    public static readonly Paint Sand = 0xF0D296;
    public static readonly Paint Charcoal = 0x3A2C2C;
    public static readonly Paint Shadow = 0x33201C;

    public static readonly Paint Bone = Paint.Fade(0xD2BFA4, 0xFFFAEC);
    public static readonly Paint Canvas = Paint.Fade(0xF0E0C0, 0xFFF5DF) with { Glow = .15f };
    public static readonly Paint Hide = Paint.Fade(0xBC7F48, 0xDBA566);
    public static readonly Paint Flesh = 0xDC524B;
    public static readonly Paint Steel = Paint.Fade(0xA5B3C6, 0xE2EBF3);
    public static readonly Paint Iron = Paint.Fade(0x424859, 0x666F83);
    public static readonly Paint Gold = Paint.Fade(0xF0A420, 0xFFD745) with { Glow = .25f };

    public static readonly Paint White = 0xFFFFFF;
    public static readonly Paint Red = 0xE2513D;
    public static readonly Paint Orange = 0xF5903A;
    public static readonly Paint Yellow = 0xFFCF45;
    public static readonly Paint Teal = 0x27AFA6;
    public static readonly Paint Blue = 0x3A8BDB;
    public static readonly Paint Purple = 0x9463CC;
    public static readonly Paint Pink = 0xF78FB0;

    public static readonly Paint Water = Paint.Fade(0x8FE6E4, 0x45BFDA) with { Glow = .35f };
    /// <summary>
    /// At a Glow of 1 Recipe skips the grain, so flames show the plain blend without differences
    /// between facets.
    /// </summary>
    public static readonly Paint Fire = Paint.Fade(0xFFA526, 0xF8481C) with { Glow = 1 };
    public static readonly Paint FireCore = Paint.Fade(0xFFF6B0, 0xFFC832) with { Glow = 1 };
}
