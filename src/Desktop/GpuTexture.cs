using Raylib_cs;

namespace Desktop;

/// <summary>What the renderer keeps in a texture's backend handle: the GPU copy and the pixel version it holds.</summary>
internal sealed class GpuTexture(Texture2D handle, int version)
{
    public Texture2D Handle { get; } = handle;

    public int Version { get; set; } = version;
}
