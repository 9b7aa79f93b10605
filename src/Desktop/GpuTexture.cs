using Raylib_cs;

namespace Desktop;

/// <summary>What the renderer keeps in a texture's backend handle: the GPU copy, the pixel version it holds and its filter.</summary>
internal sealed class GpuTexture(Texture2D handle, int version)
{
    public Texture2D Handle { get; set; } = handle;

    public int Version { get; set; } = version;

    /// <summary>The filter last set on the GPU copy; null until the first draw sets one.</summary>
    public TextureFilter? Filter { get; set; }
}
