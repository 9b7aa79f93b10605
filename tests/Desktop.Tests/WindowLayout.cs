namespace Desktop.Tests;

/// <summary>The layout's 1,080 x 1,920 reference area fitted into a window, keeping its aspect and centred.</summary>
internal readonly record struct WindowLayout((int Width, int Height) Window)
{
    private float Scale => MathF.Min(Window.Width / 1080f, Window.Height / 1920f);

    public (int X, int Y) ToWindow(float x, float y) =>
        ((int)(((Window.Width - (1080f * Scale)) / 2f) + (x * Scale)), (int)(((Window.Height - (1920f * Scale)) / 2f) + (y * Scale)));
}
