/*
 * Drives the slash thrower and the slashes it makes in a small test world. Each test calls
 * getTouchLocation directly, which puts a clone of the template into the world at once, and then
 * steps frames, because a slash takes its speeds from the thrower only on its own first frame.
 * Clones are found by the template's name plus "(Clone)". Thrower() supplies a bare template for
 * most tests, while the test of the animation's end uses the built scene effects.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

/// <summary>The slash thrown from the fire point toward the touch: its turn, its flight and its end.</summary>
public sealed class SlashTests : IDisposable
{
    /// <summary>
    /// Off the origin on both axes, so a slash left at the origin or aimed from there fails the
    /// checks.
    /// </summary>
    private static readonly Vector3 FirePoint = new(-1f, 4f, 0f);

    private readonly EffectsWorld effects = new();

    public void Dispose() => effects.Dispose();

    /// <summary>
    /// Angles run counterclockwise from the positive x axis, from above -180 up to 180: straight
    /// left is 180, not -180. A touch exactly on the fire point has no direction and counts as 0
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 1f, 135f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(-1f, -1f, -135f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(1f, -1f, -45f)]
    [InlineData(0f, 0f, 0f)]
    public void ASlashLeavesTheFirePointTurnedTowardTheTouchAndFliesThatWay(float dx, float dy, float degrees)
    {
        TouchSlash thrower = Thrower();

        // The touch's depth plays no part.
        thrower.getTouchLocation(FirePoint + new Vector3(dx * 2f, dy * 2f, 7f));
        SceneObject slash = Assert.Single(effects.Named("Slash(Clone)"));
        Assert.Equal(FirePoint, slash.Transform.Position);
        Assert.Equal(degrees, slash.Transform.Rotation, 3);

        effects.Step();

        float radians = degrees * MathF.PI / 180f;
        Vector2 velocity = slash.Get<RigidBody>()!.LinearVelocity;
        // Thrower() leaves slashSpeed alone, so 5 is its default. The touch's distance must not
        // matter: for (1, 1) the offset is (2, 2), yet each component is 5 × 0.7071 = 3.5355.
        Assert.Equal(5f * MathF.Cos(radians), velocity.X, 4);
        Assert.Equal(5f * MathF.Sin(radians), velocity.Y, 4);
    }

    [Fact]
    public void TheThrowerSetsTheSpeedOfFlightAndOfTheAnimation()
    {
        TouchSlash thrower = Thrower();
        thrower.slashSpeed = 7f;
        thrower.animationSpeed = 2f;

        thrower.getTouchLocation(FirePoint + new Vector3(3f, 4f, 0f));
        effects.Step();

        SceneObject slash = effects.Named("Slash(Clone)")[0];
        // The offset (3, 4) has length 5 and so direction (0.6, 0.8); times 7 that is (4.2, 5.6).
        Assert.Equal(new Vector2(4.2f, 5.6f), slash.Get<RigidBody>()!.LinearVelocity);
        Assert.Equal(2f, slash.Get<Animator>()!.Speed);
    }

    [Theory]
    [InlineData("fire point")]
    [InlineData("template")]
    [InlineData("destroyed fire point")]
    public void WithoutAFirePointOrATemplateNoSlashIsThrown(string missing)
    {
        TouchSlash thrower = Thrower();
        switch (missing)
        {
            case "fire point":
                thrower.firepoint = null;
                break;
            case "template":
                thrower.slashEffect = null;
                break;
            default:
                // The field is left set here, so the thrower has to recognise a destroyed fire
                // point and not only a null one.
                effects.World.Destroy(thrower.firepoint!.SceneObject);
                effects.Step();
                break;
        }

        thrower.getTouchLocation(Vector3.Zero);

        Assert.Empty(effects.Named("Slash(Clone)"));
    }

    [Fact]
    public void ASlashThatFindsNoThrowerOnItsFirstFrameNeitherMovesNorSpeedsUp()
    {
        TouchSlash thrower = Thrower();
        thrower.animationSpeed = 3f;
        thrower.getTouchLocation(FirePoint + Vector3.UnitX);
        // The slash already exists but has not had its first frame, so it can no longer read the
        // animation speed of 3 and keeps the animator's own 1.
        effects.World.Destroy(thrower.SceneObject);

        effects.Step(4);

        SceneObject slash = effects.Named("Slash(Clone)")[0];
        Assert.Equal(FirePoint, slash.Transform.Position);
        Assert.Equal(1f, slash.Get<Animator>()!.Speed);
    }

    [Fact]
    public void EachSlashOfTheSceneEndsAtItsOwnAnimationsLastFrame()
    {
        effects.BuildEffects();
        effects.Step();
        TouchSlash thrower = TouchSlash.Instance!;
        float length = thrower.slashEffect!.Get<Animator>()!.Controller!.FindState("Slash")!.Length;

        // The animation enters its state in the frame after the throw and plays from the next; its last event
        // removes the slash at the end of the frame that reaches the state's length.
        int lastFrame = (int)MathF.Ceiling(length / EffectsWorld.Frame) + 1;
        // Say lastFrame is 31. The first slash is thrown at frame 0 and the second at 8; 22 more
        // steps reach frame 30, with the first still alive, and the next removes it. Seven more
        // reach 38, when the second is 30 frames old, and one more ends it.
        thrower.getTouchLocation(new Vector3(2f, 5f, 0f));
        effects.Step(8);
        thrower.getTouchLocation(new Vector3(2f, 3f, 0f));
        // The list is taken while both slashes live and is kept, since a later search by name
        // would not return a removed one.
        List<SceneObject> slashes = effects.Named("SlashEffect(Clone)");
        Assert.Equal(2, slashes.Count);

        effects.Step(lastFrame - 9);
        Assert.True(Alive.Is(slashes[0]));
        effects.Step();
        Assert.False(Alive.Is(slashes[0]));
        effects.Step(7);
        Assert.True(Alive.Is(slashes[1]));
        effects.Step();
        Assert.False(Alive.Is(slashes[1]));
    }

    [Fact]
    public void SlashesWhoseAnimationNeverEndsThemAreGoneAfterTheirMaximumLifetime()
    {
        // The fixture's animator has no states, as with a missing slash sheet: no last event ever comes.
        TouchSlash thrower = Thrower();
        for (int tap = 0; tap < 120; tap++)
        {
            thrower.getTouchLocation(FirePoint + new Vector3(1f, tap % 5, 0f));
            effects.Step();
        }

        Assert.NotEmpty(effects.Named("Slash(Clone)"));
        // The last entry is the newest slash, already one frame old. Once it has outlived the
        // maximum, so have the older ones, which is why the final search must come back empty.
        List<SceneObject> lastThrown = effects.Named("Slash(Clone)");
        effects.StepSeconds(SlashEffect.MaxLifetime - 0.1f);
        Assert.True(Alive.Is(lastThrown[^1]), "A slash was ended before its maximum lifetime.");

        effects.StepSeconds(0.2f);
        Assert.Empty(effects.Named("Slash(Clone)"));
    }

    [Fact]
    public void ASecondThrowerRemovesItselfSilently()
    {
        // The first thrower gets a frame to settle before the log capture starts, so the capture
        // covers only what the second one causes.
        TouchSlash first = Thrower();
        effects.Step();
        using LogCapture log = new();

        TouchSlash second = effects.Add<TouchSlash>("TouchSlash");
        effects.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, TouchSlash.Instance);
        Assert.Empty(log.Entries);
    }

    /// <summary>A thrower with a fire point and a bare slash template: a body without gravity, an animator without states.</summary>
    private TouchSlash Thrower()
    {
        SceneObject firePoint = effects.World.CreateObject("FirePoint");
        firePoint.Place(FirePoint);
        // Built outside the world, so the template is not stepped and only its clones fly; its
        // name gives them "Slash(Clone)".
        SceneObject template = new("Slash");
        template.Attach<RigidBody>();
        template.Attach<Animator>();
        template.Attach<SlashEffect>();
        TouchSlash thrower = effects.Add<TouchSlash>("TouchSlash");
        thrower.firepoint = firePoint.Transform;
        thrower.slashEffect = template;
        return thrower;
    }
}
