using System.Numerics;
using Engine.Graphics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// How a quad samples its texture: pixel-exact where a picture is drawn at its own size, through mipmaps where a
/// picture is drawn smaller (so icons stay clean at small windows), smoothly where it is enlarged or turned.
/// </summary>
internal static class TextureSampling
{
    // A drawn size within this share of the source's counts as its own size.
    private const float AtSizeTolerance = 0.02f;

    public static TextureFilter For(Rect source, Rect destination, float rotation, bool mipmapped)
    {
        Vector2 scale = new(MathF.Abs(destination.Width / source.Width), MathF.Abs(destination.Height / source.Height));
        if (rotation == 0f && MathF.Abs(scale.X - 1f) <= AtSizeTolerance && MathF.Abs(scale.Y - 1f) <= AtSizeTolerance)
        {
            return TextureFilter.Point;
        }

        return mipmapped && (scale.X < 1f || scale.Y < 1f) ? TextureFilter.Trilinear : TextureFilter.Bilinear;
    }
}
