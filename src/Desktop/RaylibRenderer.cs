/*
 * Turns the engine's list of draw commands into Raylib calls, once a frame. Draw sets up the
 * view's matrix and clip, sends each command to the helper for its kind, then undoes that state so
 * that the next frame's clear reaches the bars again. Raylib batches geometry, so the helpers that
 * change clip or filter flush the batch first. Textures get their GPU copy when a quad first needs
 * it, kept in the texture's own BackendHandle until Dispose frees it.
 */
using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using EngineColor = Engine.Graphics.Color;
using RaylibColor = Raylib_cs.Color;
using Texture = Engine.Graphics.Texture;

namespace Desktop;

/// <summary>
/// Replays a frame's render list with Raylib into the game's view, in framebuffer pixels from the view's corner,
/// with plain bars around it; uploads textures on first use.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    /// <summary>
    /// Textures whose BackendHandle was set here; Dispose walks this list to free them.
    /// </summary>
    private readonly List<Texture> uploaded = new();
    /// <summary>
    /// Clips in view pixels, each already cut to the one below it, so the top alone is the current
    /// clip; empty means the whole view.
    /// </summary>
    private readonly Stack<Rect> clips = new();
    /// <summary>
    /// Set at the start of each Draw, before ApplyClip reads it.
    /// </summary>
    private Rect view;

    /// <summary>Draws the frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(RenderList frame)
    {
        // Clears before the scissor is on, so the bar colour covers the whole framebuffer.
        Raylib.ClearBackground(ToRaylib(GameView.BarColour));
        view = RaylibScreen.View;

        // Raylib scales drawing by the display's DPI factor; undo it, since commands are in framebuffer pixels.
        float scale = RaylibScreen.Scale;
        Rlgl.PushMatrix();
        Rlgl.Scalef(1f / scale, 1f / scale, 1f);
        // The last transform applies first: with scale 2 and view.X 100, x = 50 becomes (50 + 100)
        // / 2 = 75, which the display's factor turns into pixel 150.
        Rlgl.Translatef(view.X, view.Y, 0f);

        // Nothing drawn past the view's edges reaches the bars.
        clips.Clear();
        ApplyClip();
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, view.Width, view.Height), ToRaylib(frame.ClearColor));
        foreach (ref readonly RenderCommand command in frame.Commands)
        {
            Draw(command);
        }

        clips.Clear();
        // Flushes while the scissor is still on; otherwise the last queued commands would be drawn
        // unclipped.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Must run while the window is open, since unloading needs its graphics context. Clearing the
    /// handle makes a later use upload the texture again.
    /// </summary>
    public void Dispose()
    {
        foreach (Texture texture in uploaded)
        {
            if (texture.BackendHandle is GpuTexture gpu)
            {
                Raylib.UnloadTexture(gpu.Handle);
                texture.BackendHandle = null;
            }
        }

        uploaded.Clear();
    }

    private static RaylibColor ToRaylib(EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Out-of-range channels are clamped rather than wrapped: 0.5 gives 128, 1.2 gives 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rect rect, float radius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        // A radius of 10 on a 100 by 40 rectangle gives 20 / 40 = 0.5; a radius over 20 is capped
        // at 1. An empty rectangle gives 0 instead of dividing by zero.
        return shorter <= 0f ? 0f : MathF.Min(1f, 2f * radius / shorter);
    }

    private void Draw(in RenderCommand command)
    {
        switch (command.Kind)
        {
            case RenderCommandKind.Quad:
                DrawQuad(command);
                break;
            case RenderCommandKind.FillRect:
                FillRect(command.Destination, ToRaylib(command.Color), command.CornerRadius);
                break;
            case RenderCommandKind.StrokeRect:
                StrokeRect(command.Destination, ToRaylib(command.Color), command.Thickness, command.CornerRadius);
                break;
            case RenderCommandKind.PushClip:
                // A nested clip can only narrow the one around it.
                clips.Push(clips.Count == 0 ? command.Destination : clips.Peek().Intersect(command.Destination));
                ApplyClip();
                break;
            case RenderCommandKind.PopClip:
                // A pop with no matching push is ignored; popping the last clip returns to the
                // whole view.
                if (clips.Count > 0)
                {
                    clips.Pop();
                    ApplyClip();
                }

                break;
        }
    }

    private void DrawQuad(in RenderCommand command)
    {
        if (command.Texture is not { } texture)
        {
            return;
        }

        // Raylib places the origin point at the destination's position; ours is relative to its top-left.
        Rect d = command.Destination;
        Vector2 origin = command.Origin;
        // With the destination at (100, 50) and origin (16, 16), Raylib gets (116, 66): the
        // unrotated corner still lands on (100, 50), and rotation turns about (116, 66).
        Rectangle destination = new(d.X + origin.X, d.Y + origin.Y, d.Width, d.Height);
        GpuTexture gpu = Upload(texture);
        UseFilter(gpu, TextureSampling.For(command.Source, d, command.Rotation, texture.UsesMipmaps));
        Raylib.DrawTexturePro(gpu.Handle, ToRaylib(command.Source), destination, origin, command.Rotation, ToRaylib(command.Color));
    }

    private static void UseFilter(GpuTexture gpu, TextureFilter filter)
    {
        // Skipping an unchanged filter avoids a flush for every quad.
        if (gpu.Filter == filter)
        {
            return;
        }

        // The filter is the texture's own state, read when the batch is drawn: quads already queued keep theirs.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(gpu.Handle, filter);
        gpu.Filter = filter;
    }

    private static void FillRect(Rect rect, RaylibColor color, float radius)
    {
        if (radius > 0f)
        {
            Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), 0, color);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRaylib(rect), color);
        }
    }

    private static void StrokeRect(Rect rect, RaylibColor color, float thickness, float radius)
    {
        if (radius <= 0f)
        {
            Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, color);
            return;
        }

        // Raylib strokes rounded rectangles outward; inset so the line stays inside the rectangle, as a border does.
        Rect inner = new(rect.X + thickness, rect.Y + thickness, rect.Width - 2f * thickness, rect.Height - 2f * thickness);
        // The inset line's radius shrinks with it: radius 10 and thickness 2 leave 8, and a line
        // thicker than the radius gets square corners.
        float innerRadius = MathF.Max(0f, radius - thickness);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, innerRadius), 0, thickness, color);
    }

    private void ApplyClip()
    {
        // Scissoring changes batch state: flush what was drawn under the old clip first.
        Rlgl.DrawRenderBatchActive();
        Rect whole = new(0f, 0f, view.Width, view.Height);
        Rect inView = clips.Count == 0 ? whole : clips.Peek().Intersect(whole);
        Rect clip = inView with { X = inView.X + view.X, Y = inView.Y + view.Y };
        int framebufferHeight = Raylib.GetRenderHeight();
        int x = (int)MathF.Floor(clip.X);
        int y = (int)MathF.Floor(clip.Y);
        // Rounds outward so partly covered pixels stay visible: 10.4 to 20.2 becomes x = 10, width
        // 11.
        int width = (int)MathF.Ceiling(clip.Right) - x;
        int height = (int)MathF.Ceiling(clip.Bottom) - y;
        Rlgl.EnableScissorTest();
        // Scissor counts y from the bottom: in a 720-pixel framebuffer, y = 100 with height 200
        // becomes 420. Clips that don't overlap are held to size 0.
        Rlgl.Scissor(x, framebufferHeight - (y + height), Math.Max(0, width), Math.Max(0, height));
    }

    private unsafe GpuTexture Upload(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
        {
            if (gpu.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    // Overwrites the GPU texture in place, so Pixels must still match the size it
                    // was first uploaded with.
                    Raylib.UpdateTexture(gpu.Handle, pixels);
                }

                // The smaller levels would otherwise keep showing the old pixels.
                GenerateMipmaps(texture, gpu);
                gpu.Version = texture.Version;
            }

            return gpu;
        }

        Texture2D handle;
        // Pinned so the garbage collector can't move the array while Raylib reads it; four bytes a
        // pixel, so 64 by 32 needs 8192.
        fixed (byte* pixels = texture.Pixels)
        {
            Image image = new()
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            handle = Raylib.LoadTextureFromImage(image);
        }

        GpuTexture uploaded = new(handle, texture.Version);
        GenerateMipmaps(texture, uploaded);
        texture.BackendHandle = uploaded;
        this.uploaded.Add(texture);
        return uploaded;
    }

    private static void GenerateMipmaps(Texture texture, GpuTexture gpu)
    {
        if (!texture.UsesMipmaps)
        {
            return;
        }

        Texture2D handle = gpu.Handle;
        Raylib.GenTextureMipmaps(ref handle);
        // Raylib writes the new mipmap count into the struct it was passed, so the copy is stored
        // back for later filter calls to see.
        gpu.Handle = handle;
    }
}
