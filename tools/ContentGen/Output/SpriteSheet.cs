/*
 * Packs frames into one grid picture, a row per state and a column per frame, and describes that
 * grid in JSON beside it. Write draws the frames, then passes the same state list to Describe, so
 * the row numbers in the JSON match the picture. WriteStillInfo stands apart and needs no frames.
 */
using System.Globalization;
using System.Text;
using ContentGen.Drawing;

namespace ContentGen.Output;

/// <summary>Lays animation states out as rows of a sheet and writes the picture with its ".anim.json" description.</summary>
internal static class SpriteSheet
{
    public static void Write(ContentWriter output, string path, int pixelsPerUnit, float pivotX, float pivotY, IReadOnlyList<SheetState> states)
    {
        // The first frame of the first state sets the cell size for the whole sheet, so that state
        // must exist and have a frame.
        int frameWidth = states[0].Frames[0].Width;
        int frameHeight = states[0].Frames[0].Height;
        // The longest state sets the width, and shorter rows leave their right-hand cells undrawn:
        // rows of 4 and 6 frames at 32x32 give a 192x64 sheet.
        int columns = states.Max(s => s.Frames.Count);
        Canvas sheet = new(frameWidth * columns, frameHeight * states.Count);
        for (int row = 0; row < states.Count; row++)
        {
            for (int col = 0; col < states[row].Frames.Count; col++)
            {
                Canvas frame = states[row].Frames[col];
                // A frame of another size would spill over or underfill its cell; throwing here
                // comes before either file is written.
                if (frame.Width != frameWidth || frame.Height != frameHeight)
                {
                    throw new InvalidOperationException($"{path}: frame {row},{col} is not {frameWidth}x{frameHeight}.");
                }

                sheet.Draw(frame, col * frameWidth, row * frameHeight);
            }
        }

        output.Png($"sprites/{path}.png", sheet);
        output.Text($"sprites/{path}.anim.json", Describe(frameWidth, frameHeight, pixelsPerUnit, pivotX, pivotY, states));
    }

    /// <summary>Side file for a still picture whose scale or pivot differs from the defaults.</summary>
    public static void WriteStillInfo(ContentWriter output, string path, int pixelsPerUnit, float pivotX, float pivotY) =>
        output.Text(
            $"sprites/{path}.sprite.json",
            string.Create(CultureInfo.InvariantCulture, $"{{ \"pixelsPerUnit\": {pixelsPerUnit}, \"pivot\": [{pivotX:0.####}, {pivotY:0.####}] }}\n"));

    private static string Describe(int w, int h, int ppu, float px, float py, IReadOnlyList<SheetState> states)
    {
        StringBuilder json = new();
        // The invariant culture keeps a point as the decimal mark, as JSON needs. Pivots are
        // rounded to four places, so 1/3 becomes 0.3333.
        json.Append(CultureInfo.InvariantCulture, $"{{\n  \"frameWidth\": {w},\n  \"frameHeight\": {h},\n  \"pixelsPerUnit\": {ppu},\n");
        json.Append(CultureInfo.InvariantCulture, $"  \"pivot\": [{px:0.####}, {py:0.####}],\n  \"states\": [\n");
        for (int i = 0; i < states.Count; i++)
        {
            SheetState s = states[i];
            // A formatted bool would read True or False, which JSON does not accept.
            string loop = s.Loop ? "true" : "false";
            string comma = i < states.Count - 1 ? "," : string.Empty;
            json.Append(CultureInfo.InvariantCulture, $"    {{ \"name\": \"{s.Name}\", \"row\": {i}, \"frames\": {s.Frames.Count}, \"fps\": {s.Fps}, \"loop\": {loop} }}{comma}\n");
        }

        json.Append("  ]\n}\n");
        return json.ToString();
    }
}
