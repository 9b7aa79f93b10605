using Engine.Assets;
using Engine.Diagnostics;
using StbImageSharp;

namespace Engine.Graphics;

/// <summary>
/// A decoded picture: RGBA pixels in memory, headless. The desktop backend uploads it to the GPU on first draw
/// and keeps its handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture : ILoadableAsset<Texture>
{
    /// <summary>A texture over RGBA pixels, four bytes each, that must match the size.</summary>
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>The name it was loaded or made by.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>A picture drawn at many sizes (from a file): the backend samples it through mipmaps where it is drawn smaller.</summary>
    public bool UsesMipmaps { get; init; }

    /// <summary>Set when the pixels change, so the backend uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Whatever the drawing backend keeps for this texture (a GPU handle).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A texture made in code with every pixel one colour.</summary>
    public static Texture Solid(string name, int width, int height, Color color)
    {
        byte[] px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(color.R * 255f);
            px[i + 1] = (byte)(color.G * 255f);
            px[i + 2] = (byte)(color.B * 255f);
            px[i + 3] = (byte)(color.A * 255f);
        }

        return new Texture(name, width, height, px);
    }

    /// <summary>Loads "sprites/NAME.png" (NAME may hold sub-folders).</summary>
    public static Texture? LoadFrom(AssetStore store, string name)
    {
        string path = $"sprites/{name}.png";
        byte[]? bytes = store.ReadBytes(path);
        return bytes is null ? null : Decode(name, bytes, path);
    }

    /// <summary>Decodes PNG bytes; null with an error line naming <paramref name="origin"/> when they are not a picture.</summary>
    public static Texture? Decode(string name, byte[] bytes, string origin)
    {
        Texture? texture = TryDecode(name, bytes, origin, out string? error);
        if (error is not null)
        {
            Log.Error(error);
        }

        return texture;
    }

    /// <summary>Decodes PNG bytes without logging; null with the error line to report when they are not a picture.</summary>
    internal static Texture? TryDecode(string name, byte[] bytes, string origin, out string? error)
    {
        try
        {
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            error = null;
            return new Texture(name, image.Width, image.Height, image.Data) { UsesMipmaps = true };
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            error = $"Could not decode picture \"{origin}\": {e.Message}";
            return null;
        }
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Touch() => Version++;
}
