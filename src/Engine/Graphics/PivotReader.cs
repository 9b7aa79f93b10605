using System.Numerics;
using Engine.Assets;

namespace Engine.Graphics;

/// <summary>Checks the frame settings shared by sprite and sheet files: pixels per unit and a pivot given as [x, y].</summary>
internal static class PivotReader
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The pivot, the centre when the file gives none; null (with an error line) when it is not two numbers or the scale is not positive.</summary>
    public static Vector2? Read(string path, float[]? pivot, float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
        {
            ContentJson.Invalid(path, "\"pixelsPerUnit\" must be a positive number");
            return null;
        }

        if (pivot is null)
        {
            return Centre;
        }

        if (pivot.Length != 2 || !float.IsFinite(pivot[0]) || !float.IsFinite(pivot[1]))
        {
            ContentJson.Invalid(path, "\"pivot\" must be two numbers, [x, y]");
            return null;
        }

        return new Vector2(pivot[0], pivot[1]);
    }
}
