using Engine.Assets;
using Engine.Graphics;

namespace Engine.Video;

/// <summary>
/// A clip stored as a picture sequence at a frame rate: "clips/NAME/clip.json" with "clips/NAME/frame_000.png"
/// onwards. Frames are decoded when first shown, one at a time into one texture, so a long clip costs one frame
/// of memory; a frame that cannot be read is reported once and the previous picture stays.
/// </summary>
public sealed class VideoClip : ILoadableAsset<VideoClip>
{
    private readonly AssetStore? store;
    private readonly bool[] unreadable;
    private Texture? picture;
    private int decodedFrame = -1;

    /// <summary>A clip of a length without pictures (it plays and ends, drawing nothing).</summary>
    public VideoClip(string name, float framesPerSecond, int frameCount)
        : this(name, framesPerSecond, frameCount, null)
    {
    }

    private VideoClip(string name, float framesPerSecond, int frameCount, AssetStore? store)
    {
        if (!(framesPerSecond > 0f) || !float.IsFinite(framesPerSecond) || frameCount <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), $"Clip \"{name}\" needs a positive frame rate and at least one frame.");
        }

        Name = name;
        FramesPerSecond = framesPerSecond;
        FrameCount = frameCount;
        this.store = store;
        unreadable = new bool[frameCount];
    }

    /// <summary>The clip's name in content/clips.</summary>
    public string Name { get; }

    /// <summary>Pictures shown per second.</summary>
    public float FramesPerSecond { get; }

    /// <summary>How many pictures the clip has.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds from the first frame's start to the last frame's end.</summary>
    public float Length => FrameCount / FramesPerSecond;

    /// <summary>Loads "clips/NAME/clip.json" ({ "fps": 12, "frames": N }); the pictures are read as they are shown.</summary>
    public static VideoClip? LoadFrom(AssetStore store, string name)
    {
        string path = $"clips/{name}/clip.json";
        VideoClipFile? file = ContentJson.Read(store, path, VideoJsonContext.Default.VideoClipFile);
        if (file is null)
        {
            return null;
        }

        if (!(file.Fps > 0f) || !float.IsFinite(file.Fps) || file.Frames <= 0)
        {
            ContentJson.Invalid(path, "\"fps\" and \"frames\" must be positive");
            return null;
        }

        return new VideoClip(name, file.Fps, file.Frames, store);
    }

    /// <summary>The picture of a frame (decoding it if it is not the one shown last), or null when there is none yet.</summary>
    public Texture? GetFrame(int index)
    {
        index = Math.Clamp(index, 0, FrameCount - 1);
        if (store is null || index == decodedFrame || unreadable[index])
        {
            return picture;
        }

        string path = $"clips/{Name}/frame_{index:D3}.png";
        byte[]? bytes = store.ReadBytes(path);
        Texture? decoded = bytes is null ? null : Texture.Decode(path, bytes, path);
        if (decoded is null)
        {
            unreadable[index] = true;
            return picture;
        }

        decodedFrame = index;
        if (picture is not null && picture.Width == decoded.Width && picture.Height == decoded.Height)
        {
            // Same texture, new pixels: the backend uploads them again instead of making another GPU texture.
            decoded.Pixels.CopyTo(picture.Pixels, 0);
            picture.Touch();
        }
        else
        {
            picture = new Texture(Name, decoded.Width, decoded.Height, decoded.Pixels);
        }

        return picture;
    }
}
