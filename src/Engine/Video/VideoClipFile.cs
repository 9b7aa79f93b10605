namespace Engine.Video;

/// <summary>"clips/NAME/clip.json": the frame rate and how many frames ("frame_000.png" onwards) the clip has.</summary>
internal sealed class VideoClipFile
{
    public float Fps { get; set; }

    public int Frames { get; set; }
}
