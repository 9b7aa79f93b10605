using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

namespace EngineDemo;

/// <summary>
/// Turns the gem, and on each pointer press throws sparks where it landed and plays the chime. Logs the start, each
/// press with its screen position, each turn of the wheel, and the quit: the window tests read these lines.
/// </summary>
internal sealed class DemoController : Component
{
    /// <summary>Degrees per second.</summary>
    private const float GemTurnRate = 45f;

    public Transform? Gem { get; set; }

    public ParticleEffect? Sparks { get; set; }

    public SoundSource? Chime { get; set; }

    protected override void OnFirstFrame() => Log.Info("Demo: started");

    protected override void OnFrame()
    {
        if (Gem is not null)
        {
            Gem.Rotation += GemTurnRate * Time.FrameDuration;
        }

        if (Input.Frame.WheelDelta != 0f)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: wheel {Input.Frame.WheelDelta}"));
        }

        if (!Input.PointerPressed)
        {
            return;
        }

        Vector2 at = Input.PointerPosition;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: click at {MathF.Round(at.X)},{MathF.Round(at.Y)}"));
        if (Sparks is not null && World.MainCamera is { } camera)
        {
            Sparks.Transform.Position = camera.ScreenToWorld(new Vector3(at, 0f)) with { Z = 0f };
            Sparks.Play();
        }

        Chime?.Play();
    }

    protected override void OnQuit() => Log.Info("Demo: quit");
}
