/*
 * Checks how a ParticleEffect emits, ages, draws and copies its particles, by stepping a headless
 * world and reading the particle count and the render list. Tests take their settings from Burst,
 * change what they need, call Play and then step whole frames of 1/60 s. The render list holds the
 * last stepped frame only, so its count is that of the particles drawn in that frame. Positions
 * are compared in pixels through Centre, with 192 pixels to a world unit and Y growing downwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class ParticleEffectTests : IDisposable
{
    // The fastest particle (2 units/s) moves this many pixels in its first frame.
    private const float OneFrameOfFlight = 2f * ContentWorld.Frame * ContentWorld.PixelsPerUnit + 0.5f;

    private readonly ContentWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ABurstStartsAtTheObjectsPositionAndPlaysUntilItsLastParticleIsGone()
    {
        // World (1, 2) is 192 pixels right of and 384 above the screen centre (540, 960), hence
        // the expected centre (732, 576).
        ParticleEffect effect = Burst(world.Add<ParticleEffect>("tap", new Vector3(1f, 2f, 0f)));

        effect.Play();
        world.Step();

        Assert.True(effect.IsPlaying);
        Assert.Equal(8, effect.ParticleCount);
        Assert.All(world.Render.Commands.ToArray(), c => Assert.InRange(Vector2.Distance(Centre(c), new Vector2(732f, 576f)), 0f, OneFrameOfFlight));

        // Duration 0.2 s, lifetime 0.5 s: everything is gone after half a second.
        world.Step(24);
        // 25 frames have run, about 0.42 s: emission ended at 0.2 s, but particles living 0.5 s
        // keep the effect playing.
        Assert.True(effect.IsPlaying);
        // This makes 35 frames, about 0.58 s, past the life of the whole burst.
        world.Step(10);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, world.Render.Count);
    }

    [Fact]
    public void ParticlesFlyOutFallAndChangeSizeAndColourOverTheirLife()
    {
        ParticleEffect effect = Burst(world.Add<ParticleEffect>("coins"));
        effect.Gravity = 40f;
        effect.Play();

        // 15 frames are 0.25 s, half of the 0.5 s lifetime.
        world.Step(15);

        RenderCommand[] commands = world.Render.Commands.ToArray();
        Assert.All(commands, c => Assert.True(Vector2.Distance(Centre(c), new Vector2(540f, 960f)) > 1f));

        // Halfway through life: size halfway from 0.4 to 0.2 units, colour halfway from white to clear.
        Assert.All(commands, c => Assert.Equal(0.3f * ContentWorld.PixelsPerUnit, c.Destination.Width, 0.5f));
        Assert.All(commands, c => Assert.Equal(0.5f, c.Color.A, 0.02f));
        float meanY = commands.Average(c => Centre(c).Y);
        // In 0.25 s a gravity of 40 pulls about 1.25 units down, while the fastest particle flies
        // at most 0.5 units up, so the mean lies below the start whatever the random directions.
        Assert.True(meanY > 960f, "gravity pulls the burst down the screen");
    }

    [Fact]
    public void AStreamEmitsItsRateWhileItsDurationLasts()
    {
        ParticleEffect effect = Burst(world.Add<ParticleEffect>("stream"));
        // Without a burst only the rate counts: 60 per second for 0.1 s gives 6. The 5 s lifetime
        // keeps them all alive through the 12 frames (0.2 s), so the count equals what was
        // emitted.
        effect.BurstCount = 0;
        effect.EmissionRate = 60f;
        effect.Duration = 0.1f;
        effect.Lifetime = 5f;
        effect.Play();

        world.Step(12);

        Assert.Equal(6, effect.ParticleCount);
    }

    [Fact]
    public void DeactivatingTheObjectStopsAndClearsIt()
    {
        ParticleEffect effect = Burst(world.Add<ParticleEffect>("tap"));
        effect.Play();
        world.Step();

        effect.SceneObject.IsActive = false;
        world.Step();
        // Switching the object back on must not resume the effect; it takes a new Play.
        effect.SceneObject.IsActive = true;
        world.Step();

        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        Assert.Equal(0, world.Render.Count);
    }

    [Fact]
    public void APooledCopyPlayedAgainElsewhereLooksFresh()
    {
        // The template is built outside the world, so only its instantiated copy is expected in
        // the render list.
        SceneObject template = new("TapParticle");
        Burst(template.Attach<ParticleEffect>());
        SceneObject copy = world.World.Instantiate(template);
        copy.IsActive = false;
        ParticleEffect effect = copy.Get<ParticleEffect>()!;

        // First use at one spot, returned to the pool halfway through.
        copy.IsActive = true;
        copy.Transform.Position = new Vector3(-2f, 0f, 0f);
        effect.Play();
        world.Step(10);
        copy.IsActive = false;
        world.Step();

        // Second use at another spot: a full new burst there and nothing left at the first.
        copy.IsActive = true;
        copy.Transform.Position = new Vector3(2f, 0f, 0f);
        effect.Play();
        world.Step();

        RenderCommand[] commands = world.Render.Commands.ToArray();
        // Particles left over from the first use would raise this count above one burst.
        Assert.Equal(8, commands.Length);
        Assert.All(commands, c => Assert.InRange(Vector2.Distance(Centre(c), new Vector2(540f + 384f, 960f)), 0f, OneFrameOfFlight));
        // After one frame a particle has shrunk from 76.8 pixels by about 1.3, which the tolerance
        // of 2 allows; one aged in the first use would be smaller.
        Assert.All(commands, c => Assert.Equal(0.4f * ContentWorld.PixelsPerUnit, c.Destination.Width, 2f));
    }

    [Fact]
    public void ACopyOfAPlayingEffectStartsEmptyAndKeepsItsOwnParticles()
    {
        ParticleEffect left = Burst(world.Add<ParticleEffect>("CoinParticle", new Vector3(-1f, 0f, 0f)));
        left.Play();
        world.Step();

        // The copy takes over the settings, since it later bursts 8 of its own, but not the
        // running state or the live particles.
        ParticleEffect right = world.World.Instantiate(left.SceneObject, new Vector3(1f, 0f, 0f)).Get<ParticleEffect>()!;
        Assert.False(right.IsPlaying);
        Assert.Equal(0, right.ParticleCount);
        right.Play();
        world.Step();

        RenderCommand[] commands = world.Render.Commands.ToArray();
        // The bursts start at x = 348 and x = 732 and fly at most about 13 pixels in two frames,
        // so the screen centre separates them.
        Assert.Equal(8, commands.Count(c => Centre(c).X < 540f));
        Assert.Equal(8, commands.Count(c => Centre(c).X > 540f));
    }

    [Fact]
    public void ASpriteParticleIsATintedQuadOfThatSprite()
    {
        Texture star = Texture.Solid("star", 20, 10, Color.White);
        ParticleEffect effect = Burst(world.Add<ParticleEffect>("stars"));
        effect.Sprite = Sprite.FromTexture(star);
        effect.StartColor = Color.Yellow;
        effect.Play();

        world.Step();

        RenderCommand quad = world.Render.Commands[0];
        Assert.Equal(RenderCommandKind.Quad, quad.Kind);
        Assert.Same(star, quad.Texture);
        // The texture is 20 by 10, so the quad must be half as high as it is wide.
        Assert.Equal(quad.Destination.Width / 2f, quad.Destination.Height, 0.01f);
    }

    /// <summary>
    /// Sets the common burst on the given effect and returns that same effect; a test overrides
    /// single values afterwards, before Play.
    /// </summary>
    private static ParticleEffect Burst(ParticleEffect effect)
    {
        effect.BurstCount = 8;
        effect.Duration = 0.2f;
        effect.Lifetime = 0.5f;
        effect.MinSpeed = 1f;
        effect.MaxSpeed = 2f;
        effect.StartSize = 0.4f;
        effect.EndSize = 0.2f;
        return effect;
    }

    private static Vector2 Centre(RenderCommand c) =>
        new(c.Destination.X + (c.Destination.Width / 2f), c.Destination.Y + (c.Destination.Height / 2f));
}
