using System.Numerics;
using Engine.Assets;
using Engine.Graphics;
using Engine.Text;

namespace Desktop;

/// <summary>
/// The frame shown while the first scene is built: the program's title, centred on a plain dusk blue. The glyphs
/// are baked by <see cref="Prepare"/> (off the main thread, while the window opens); <see cref="Fit"/> places them.
/// </summary>
internal sealed class TitleFrame
{
    private const string FontName = "DejaVuSans-Bold";

    /// <summary>One of the sizes the font bakes at, so that preparing it bakes the atlas the frame draws from.</summary>
    private const float BakedSize = 64f;

    private static readonly Color Background = Color.FromBytes(28, 36, 56);
    private static readonly Color Lettering = Color.FromBytes(246, 214, 120);

    private readonly RenderList lettering;
    private readonly Vector2 size;

    private TitleFrame(RenderList lettering, Vector2 size)
    {
        this.lettering = lettering;
        this.size = size;
    }

    /// <summary>Loads the font and lays out the title; without the font (its error logged) the frame is the plain colour.</summary>
    public static TitleFrame Prepare(AssetStore assets, string title)
    {
        RenderList lettering = new();
        if (title.Length == 0 || assets.Load<Font>(FontName) is not Font font)
        {
            return new TitleFrame(lettering, Vector2.Zero);
        }

        font.AppendText(lettering, title, Vector2.Zero, BakedSize, Lettering);
        return new TitleFrame(lettering, new Vector2(font.MeasureWidth(title, BakedSize), font.LineHeight(BakedSize)));
    }

    /// <summary>The frame for a screen: the title half as wide as the game's 9:16 view, in its middle.</summary>
    public RenderList Fit(Vector2 screen)
    {
        RenderList frame = new() { ClearColor = Background };
        if (size.X <= 0f)
        {
            return frame;
        }

        float viewWidth = MathF.Min(screen.X, screen.Y * GameView.Aspect);
        float scale = viewWidth / 2f / size.X;
        Vector2 topLeft = (screen - (size * scale)) / 2f;
        foreach (ref readonly RenderCommand command in lettering.Commands)
        {
            RenderCommand placed = command;
            Rect at = command.Destination;
            placed.Destination = new Rect(topLeft.X + (at.X * scale), topLeft.Y + (at.Y * scale), at.Width * scale, at.Height * scale);
            frame.Add(placed);
        }

        return frame;
    }
}
