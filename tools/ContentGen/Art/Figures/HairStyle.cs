/*
 * Names the hair shapes a HeroLook can have; Short is its default.
 */
namespace ContentGen.Art.Figures;

internal enum HairStyle
{
    Short,
    Long,
    Spiky,
    Bun,
    Curly,
}
