using System.Diagnostics.CodeAnalysis;
using Engine.Assets;
using Engine.Graphics;

namespace Engine.Video;

/// <summary>One clip frame read and decoded on the store's workers; its error line is kept for the frame loop to report.</summary>
internal sealed class FrameDecode
{
    private readonly BackgroundJob job;
    private readonly string path;
    private Texture? picture;
    private string? error;

    private FrameDecode(AssetStore store, string path)
    {
        this.path = path;
        job = BackgroundJob.Start(store.Workers, () =>
        {
            byte[]? bytes = store.TryReadBytes(path, out error);
            picture = bytes is null ? null : Texture.TryDecode(path, bytes, path, out error);
        });
    }

    /// <summary>Starts reading and decoding the picture at <paramref name="path"/>.</summary>
    public static FrameDecode Start(AssetStore store, string path) => new(store, path);

    /// <summary>The decoded picture, waiting for the decode (or doing it here) if it is not done; false with the error line when it failed.</summary>
    public bool TryFinish([NotNullWhen(true)] out Texture? decoded, [NotNullWhen(false)] out string? errorLine)
    {
        job.Wait();
        decoded = picture;
        errorLine = picture is null ? error ?? $"Could not read \"{path}\"" : null;
        return decoded is not null;
    }
}
