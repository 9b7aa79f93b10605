using Engine.Assets;
using Engine.Diagnostics;
using Engine.Graphics;

namespace Engine.Video;

/// <summary>
/// A clip stored as a picture sequence at a frame rate: "clips/NAME/clip.json" with "clips/NAME/frame_000.png"
/// onwards. The frames after the one shown are decoded ahead on the store's workers (a decode takes longer than
/// a frame of the game), and each shown frame is copied into one texture, so a long clip costs a few frames of
/// memory; a frame that cannot be read is reported once and the previous picture stays.
/// </summary>
public sealed class VideoClip : ILoadableAsset<VideoClip>
{
    /// <summary>Frames decoded ahead of the one shown; the following ones wrap round to the start, for a loop or a replay.</summary>
    private const int LookAhead = 2;

    private readonly AssetStore? store;
    private readonly bool[] unreadable;
    private readonly Dictionary<int, FrameDecode> ahead = new();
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

        VideoClip clip = new(name, file.Fps, file.Frames, store);

        // The first frames decode while whatever plays the clip is being set up.
        clip.DecodeAfter(-1);
        return clip;
    }

    /// <summary>
    /// The picture of a frame (taken from its decode ahead, or decoded now if none was started), or null when there is
    /// none yet; the decodes of the frames after it start on the workers.
    /// </summary>
    public Texture? GetFrame(int index)
    {
        index = Math.Clamp(index, 0, FrameCount - 1);
        if (store is null)
        {
            return picture;
        }

        if (index != decodedFrame && !unreadable[index])
        {
            Show(index, Take(store, index));
        }

        DecodeAfter(index);
        return picture;
    }

    private FrameDecode Take(AssetStore clipStore, int index)
    {
        if (ahead.Remove(index, out FrameDecode? started))
        {
            return started;
        }

        return FrameDecode.Start(clipStore, FramePath(index));
    }

    private void Show(int index, FrameDecode decode)
    {
        if (!decode.TryFinish(out Texture? decoded, out string? error))
        {
            unreadable[index] = true;
            Log.Error(error);
            return;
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
    }

    /// <summary>Starts decoding the frames after <paramref name="index"/> that are not decoding yet, and forgets those no longer coming.</summary>
    private void DecodeAfter(int index)
    {
        if (store is null)
        {
            return;
        }

        Span<int> coming = stackalloc int[LookAhead];
        for (int step = 0; step < LookAhead; step++)
        {
            coming[step] = (index + 1 + step) % FrameCount;
        }

        foreach (int frame in ahead.Keys)
        {
            if (!coming.Contains(frame))
            {
                ahead.Remove(frame);
            }
        }

        foreach (int frame in coming)
        {
            if (frame != decodedFrame && !unreadable[frame] && !ahead.ContainsKey(frame))
            {
                ahead[frame] = FrameDecode.Start(store, FramePath(frame));
            }
        }
    }

    private string FramePath(int index) => $"clips/{Name}/frame_{index:D3}.png";
}
