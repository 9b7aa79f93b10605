using System.Numerics;

namespace Engine.Graphics;

/// <summary>A picture cut into equal frames: row by row from the top, column by column from the left.</summary>
public sealed class SpriteSheet
{
    /// <summary>A sheet of a picture cut into frames of one size, each with the same scale and pivot.</summary>
    public SpriteSheet(Texture texture, int frameWidth, int frameHeight, float pixelsPerUnit, Vector2 pivot)
    {
        if (frameWidth <= 0 || frameHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frameWidth), "Frames must have a positive size.");
        }

        Texture = texture;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
    }

    /// <summary>The whole picture.</summary>
    public Texture Texture { get; }

    /// <summary>Width of one frame in pixels.</summary>
    public int FrameWidth { get; }

    /// <summary>Height of one frame in pixels.</summary>
    public int FrameHeight { get; }

    /// <summary>Pixels per world unit of the frames' sprites.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Pivot of the frames' sprites, as a fraction of a frame from its bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Whole frames across the picture.</summary>
    public int Columns => Texture.Width / FrameWidth;

    /// <summary>Whole frames down the picture.</summary>
    public int Rows => Texture.Height / FrameHeight;

    /// <summary>The frame at a row and column.</summary>
    public Sprite Frame(int row, int column)
    {
        if (row < 0 || row >= Rows || column < 0 || column >= Columns)
        {
            throw new ArgumentOutOfRangeException(nameof(row), $"Frame ({row}, {column}) is outside the {Rows}x{Columns} sheet \"{Texture.Name}\".");
        }

        Rect region = new(column * FrameWidth, row * FrameHeight, FrameWidth, FrameHeight);
        return new Sprite($"{Texture.Name}[{row},{column}]", Texture, region, Pivot, PixelsPerUnit);
    }

    /// <summary>The first <paramref name="count"/> frames of a row, left to right.</summary>
    public Sprite[] Row(int row, int count)
    {
        Sprite[] frames = new Sprite[count];
        for (int column = 0; column < count; column++)
        {
            frames[column] = Frame(row, column);
        }

        return frames;
    }
}
