using Engine.Graphics;

namespace Engine.Animation;

/// <summary>"sprites/PATH.anim.json": the frame size, scale and pivot of a sheet picture and one state per row.</summary>
internal sealed class AnimationSheetFile
{
    public int FrameWidth { get; set; }

    public int FrameHeight { get; set; }

    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    public float[]? Pivot { get; set; }

    public List<AnimationSheetStateFile>? States { get; set; }
}
