using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

namespace Engine.Video;

/// <summary>
/// Plays a video clip over the whole screen (fitted, keeping its shape) while its object is active. A clip that
/// does not loop stops at its end and raises <see cref="ClipEnded"/> once; a looping one raises it each time
/// it starts over. <see cref="Stop"/> rewinds and raises nothing.
/// </summary>
public sealed class VideoPlayer : Component, IScreenDrawable
{
    private float time;
    private bool justStarted;
    private Texture? shown;

    /// <summary>What it plays; without a clip nothing plays or shows.</summary>
    public VideoClip? Clip { get; set; }

    /// <summary>Starts over at the end instead of stopping.</summary>
    public bool IsLooping { get; set; }

    /// <summary>Playing now: from <see cref="Play"/> until stopped or, when not looping, the end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The frame shown now.</summary>
    public int Frame => Clip is null ? 0 : Math.Clamp((int)(time * Clip.FramesPerSecond), 0, Clip.FrameCount - 1);

    /// <summary>Raised at a frame boundary when the clip reaches its end.</summary>
    public event Action<VideoPlayer>? ClipEnded;

    /// <summary>Starts from the beginning; a player already playing goes on.</summary>
    public void Play()
    {
        if (IsPlaying || Clip is null)
        {
            return;
        }

        time = 0f;
        IsPlaying = true;
        justStarted = true;
    }

    /// <summary>Halts and rewinds to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        time = 0f;
    }

    void IScreenDrawable.Draw(RenderList list)
    {
        if (!IsInPlay || Clip is null || shown is not Texture frame)
        {
            return;
        }

        float screenWidth = World.ScreenWidth;
        float screenHeight = World.ScreenHeight;
        float scale = MathF.Min(screenWidth / frame.Width, screenHeight / frame.Height);
        float width = frame.Width * scale;
        float height = frame.Height * scale;
        Rect destination = new((screenWidth - width) / 2f, (screenHeight - height) / 2f, width, height);
        list.Quad(frame, new Rect(0, 0, frame.Width, frame.Height), destination, Color.White);
    }

    /// <summary>Moves playback on by a frame, raising the end event when the clip runs out, and reads the picture to show.</summary>
    internal void Advance(float deltaTime)
    {
        MoveOn(deltaTime);

        // Decoding belongs to the frame's step; drawing only shows what was read here.
        shown = Clip?.GetFrame(Frame);
    }

    /// <summary>A copy is stopped at the start and has no handlers of its own.</summary>
    protected override void OnCopied()
    {
        // Handlers belong to whoever subscribed on the original.
        ClipEnded = null;
        IsPlaying = false;
        time = 0f;
        shown = null;
    }

    private void MoveOn(float deltaTime)
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }

        // The frame that started playback shows the first picture; time counts from the next one.
        if (justStarted)
        {
            justStarted = false;
            return;
        }

        time += deltaTime;
        float length = Clip.Length;
        if (time < length)
        {
            return;
        }

        if (IsLooping)
        {
            time %= length;
        }
        else
        {
            time = length;
            IsPlaying = false;
        }

        RaiseLoopPoint();
    }

    private void RaiseLoopPoint()
    {
        try
        {
            ClipEnded?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
