using StbImageSharp;

namespace Desktop.Tests;

/// <summary>A screenshot read back, or a window read as it is now, sampled in layout coordinates.</summary>
internal sealed class LayoutPicture(ImageResult picture, WindowLayout layout)
{
    private readonly ImageResult image = picture;

    public LayoutPicture(string path, WindowLayout layout)
        : this(ProgramUnderTest.ReadPng(path), layout)
    {
    }

    /// <summary>How many window pixels in a layout rectangle match.</summary>
    public int Count(float left, float top, float right, float bottom, Func<(byte R, byte G, byte B), bool> match) =>
        CountPixels((left, top, right, bottom), i => match((image.Data[i], image.Data[i + 1], image.Data[i + 2])));

    /// <summary>How many window pixels in a layout rectangle match.</summary>
    public int Count((float Left, float Top, float Right, float Bottom) area, Func<(byte R, byte G, byte B), bool> match) =>
        Count(area.Left, area.Top, area.Right, area.Bottom, match);

    /// <summary>How many window pixels in a layout rectangle differ clearly from those of another screenshot of the same window.</summary>
    public int Differences(LayoutPicture other, (float Left, float Top, float Right, float Bottom) area)
    {
        Assert.Equal((image.Width, image.Height), (other.image.Width, other.image.Height));
        return CountPixels(area, i => Math.Abs(image.Data[i] - other.image.Data[i]) + Math.Abs(image.Data[i + 1] - other.image.Data[i + 1]) + Math.Abs(image.Data[i + 2] - other.image.Data[i + 2]) > 90);
    }

    private int CountPixels((float Left, float Top, float Right, float Bottom) area, Func<int, bool> counts)
    {
        (int x0, int y0) = layout.ToWindow(area.Left, area.Top);
        (int x1, int y1) = layout.ToWindow(area.Right, area.Bottom);
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                count += counts(((y * image.Width) + x) * 3) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>The share of window pixels in a layout rectangle that match, from 0 to 1.</summary>
    public double Share(float left, float top, float right, float bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        (int x0, int y0) = layout.ToWindow(left, top);
        (int x1, int y1) = layout.ToWindow(right, bottom);
        return Count(left, top, right, bottom, match) / (double)Math.Max(1, (x1 - x0) * (y1 - y0));
    }
}
