/*
 * Fixed, opaque colours given as red, green and blue bytes from 0 to 255. They are built once,
 * when the class is initialised, and shared read-only within the assembly, so changing one
 * recolours whatever reads it.
 */
using RunwayRush.Engine;

namespace RunwayRush.Content;

/// <summary>The pastel boutique colours of the service screens (sponsor card, banner, consent).</summary>
internal static class ServicesPalette
{
    public static readonly Color Blush = Color.FromBytes(247, 198, 217);
    public static readonly Color Lilac = Color.FromBytes(217, 198, 242);
    public static readonly Color Mint = Color.FromBytes(191, 235, 217);
    public static readonly Color Cream = Color.FromBytes(255, 244, 224);
    public static readonly Color Gold = Color.FromBytes(245, 197, 66);
    public static readonly Color HotPink = Color.FromBytes(250, 56, 209);
    public static readonly Color Plum = Color.FromBytes(91, 58, 94);
    public static readonly Color White = Color.FromBytes(255, 252, 250);
    public static readonly Color Grey = Color.FromBytes(170, 160, 175);
}
