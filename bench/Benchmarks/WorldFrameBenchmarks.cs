/*
 * Measures a world step together with filling a render list, on a scene built once in code. Setup
 * loads the font from the default asset location, while the world itself gets an empty temporary
 * folder. It then places a camera, sprites and texts, and steps the world until later frames
 * repeat the same kind of work. Each measured frame reuses the same world and list.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.Text;

/// <summary>One headless engine frame with 300 sprites and 100 world texts, including building the render list.</summary>
[MemoryDiagnoser]
public class WorldFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const int SpriteCount = 300;
    private const int TextCount = 100;

    private readonly RenderList frame = new();
    private World world = null!;
    private string folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        // Loaded before the folder is made, so a missing font stops the setup without leaving a
        // folder behind.
        Font font = AssetStore.FromDefaultLocation().Load<Font>("DejaVuSans") ?? throw new InvalidOperationException("The game's font is missing.");
        folder = Path.Combine(Path.GetTempPath(), "alamat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new World(new AssetStore(folder));
        world.SetScreenSize(1080f, 1920f);
        world.CreateObject("Main Camera").Attach<Camera>().OrthographicSize = 5f;

        // A few textures and sorting orders, interleaved, so both the sort and the texture grouping have work to do.
        Texture[] textures = Enumerable.Range(0, 4).Select(i => Texture.Solid("t" + i, 64, 64, Color.White)).ToArray();
        // The fixed seed gives the same scene on every run; adding or reordering draws shifts
        // every later position.
        Random random = new(7);
        for (int i = 0; i < SpriteCount; i++)
        {
            SpriteRenderer sprite = world.CreateObject("sprite" + i).Attach<SpriteRenderer>();
            sprite.Sprite = Sprite.FromTexture(textures[i % textures.Length], 64f);
            // Four textures against three orders repeat every 12 sprites, so each pairing occurs
            // 25 times among the 300.
            sprite.SortingOrder = i % 3;
            sprite.FlipX = i % 2 == 0;
            // NextSingle is below 1, so x runs from -2.5 to just under 2.5 and y from -4.5 to just
            // under 4.5.
            sprite.Transform.Position = new Vector3((random.NextSingle() * 5f) - 2.5f, (random.NextSingle() * 9f) - 4.5f, 0f);
            sprite.Transform.Rotation = random.NextSingle() * 360f;
        }

        for (int i = 0; i < TextCount; i++)
        {
            WorldText text = world.CreateObject("text" + i).Attach<WorldText>();
            text.Font = font;
            // Every tenth text has two lines and a larger size: number 10 reads "CRIT!" above
            // "370", number 11 just "407".
            text.Text = i % 10 == 0 ? "CRIT!\n" + (i * 37).ToString(CultureInfo.InvariantCulture) : (i * 37).ToString(CultureInfo.InvariantCulture);
            text.FontSize = i % 10 == 0 ? 60 : 40;
            text.Transform.Position = new Vector3((random.NextSingle() * 5f) - 2.5f, (random.NextSingle() * 9f) - 4.5f, 0f);
        }

        // Into the steady state: glyph atlases baked, kerning pairs and texture groups known, buffers grown.
        for (int i = 0; i < 10; i++)
        {
            world.Step(FrameTime, frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int Frame()
    {
        world.Step(FrameTime, frame);
        // Returning the count keeps the frame's result in use.
        return frame.Count;
    }
}
