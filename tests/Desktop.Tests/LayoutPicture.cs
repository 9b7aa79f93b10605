using StbImageSharp;

namespace Desktop.Tests;

/// <summary>A screenshot read back, sampled in layout coordinates.</summary>
internal sealed class LayoutPicture(string path, WindowLayout layout)
{
    private readonly ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    /// <summary>How many window pixels in a layout rectangle match.</summary>
    public int Count(float left, float top, float right, float bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        (int x0, int y0) = layout.ToWindow(left, top);
        (int x1, int y1) = layout.ToWindow(right, bottom);
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = ((y * image.Width) + x) * 3;
                count += match((image.Data[i], image.Data[i + 1], image.Data[i + 2])) ? 1 : 0;
            }
        }

        return count;
    }
}
