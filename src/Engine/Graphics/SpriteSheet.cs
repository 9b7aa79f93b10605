using System.Numerics;

namespace Engine.Graphics;

/// <summary>A picture cut into equal frames: row by row from the top, column by column from the left.</summary>
public sealed class SpriteSheet
{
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

    public Texture Texture { get; }

    public int FrameWidth { get; }

    public int FrameHeight { get; }

    public float PixelsPerUnit { get; }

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
