/*
 * Checks how the effects service lends out its copies. The first frame makes ten inactive copies
 * per template; a request takes the one at the head of the queue, or makes a new one when none is
 * left, and a copy returns to the tail once its time has passed. Tests rely on copies being listed
 * in creation order, which is also the order of a fresh queue. Times are counted in frames of 1/64
 * s, so 0.25 s is 16 frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;

/// <summary>The effects service's particle pools: filled on the first frame, first in first out, growing on demand.</summary>
public sealed class ParticlePoolTests : IDisposable
{
    private readonly EffectsWorld effects = new();

    public void Dispose() => effects.Dispose();

    [Fact]
    public void TheFirstFrameMakesTenInactiveCopiesOfEachTemplate()
    {
        EffectTemplates.Service(effects);
        // Adding the service makes no copies by itself; they come with the first step.
        Assert.Empty(effects.Named("Tap(Clone)"));

        effects.Step();

        foreach (string copy in new[] { "Tap(Clone)", "Coin(Clone)", "Damage(Clone)", "CoinText(Clone)" })
        {
            List<SceneObject> copies = effects.Named(copy);
            Assert.Equal(10, copies.Count);
            Assert.All(copies, c => Assert.False(c.IsActive));
        }
    }

    [Fact]
    public void CopiesAreTakenAndGivenBackFirstInFirstOut()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();
        List<SceneObject> made = effects.Named("Tap(Clone)");

        service.SpawnTapParticle(new Vector2(100f, 100f));
        Assert.True(made[0].IsActive);
        // Eight frames are half of the spark's 0.25 s, so the first copy is still out and the
        // second must be a different one.
        effects.Step(8);
        service.SpawnTapParticle(new Vector2(100f, 100f));
        Assert.True(made[1].IsActive);

        // The first goes back after its 0.25 s to the tail, behind the eight never used.
        effects.Step(8);
        Assert.False(made[0].IsActive);
        service.SpawnTapParticle(new Vector2(100f, 100f));
        Assert.True(made[2].IsActive);
        // A pool that handed out the latest return first would have shown this copy again.
        Assert.False(made[0].IsActive);
    }

    [Fact]
    public void AParticleIsGivenBackWhenItsDurationHasPassed()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();
        service.BurstCoinUponDeath(new Vector3(1f, 2f, 0f));
        SceneObject coin = effects.Named("Coin(Clone)")[0];

        // 31 of the coin's 32 frames, so the copy must still be showing; the next step is the one
        // that gives it back.
        effects.StepSeconds(0.5f - EffectsWorld.Frame);
        Assert.True(coin.IsActive);
        effects.Step();
        Assert.False(coin.IsActive);
    }

    [Fact]
    public void AnEleventhTapWithinTheDurationMakesACopyThatJoinsThePool()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();

        // One more than the pool holds, all in the same frame, so none can have come back in
        // between.
        for (int i = 0; i < 11; i++)
        {
            service.SpawnTapParticle(new Vector2(100f, 100f));
        }

        Assert.Equal(11, effects.Named("Tap(Clone)").Count(c => c.IsActive));
        effects.StepSeconds(0.25f);
        Assert.All(effects.Named("Tap(Clone)"), c => Assert.False(c.IsActive));

        // Eleven copies are pooled now: eleven more taps make nothing new.
        for (int i = 0; i < 11; i++)
        {
            service.SpawnTapParticle(new Vector2(100f, 100f));
        }

        Assert.Equal(11, effects.Named("Tap(Clone)").Count);
    }

    // The two particle pools; the text copies of the scene remove themselves after their show.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AfterABurstTheCopiesBeyondThePoolsSizeAreRemovedWithinFiveSeconds(int pool)
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();
        Action[] show =
        [
            () => service.SpawnTapParticle(new Vector2(100f, 100f)),
            () => service.BurstCoinUponDeath(Vector3.Zero),
        ];
        // Ten requests are met from the pool and twenty make new copies.
        for (int i = 0; i < 30; i++)
        {
            show[pool]();
        }

        string copies = Templates[pool].Copies;
        effects.StepSeconds(1.5f);
        // All have gone back by now, as the longer show lasts 0.5 s, but the extra copies are kept
        // for a while before they are removed.
        Assert.Equal(30, effects.Named(copies).Count);
        // 5.5 s since the burst in total: the coin's 0.5 s show plus the five seconds allowed.
        effects.StepSeconds(4f);

        List<SceneObject> left = effects.Named(copies);
        Assert.Equal(10, left.Count);
        Assert.All(left, c => Assert.False(c.IsActive));

        // What is left is the pool: ten more make nothing new.
        for (int i = 0; i < 10; i++)
        {
            show[pool]();
        }

        Assert.Equal(10, effects.Named(copies).Count);
        // All ten being active shows that the removal left no destroyed copy in the queue for a
        // request to trip over.
        Assert.All(effects.Named(copies), c => Assert.True(c.IsActive));
    }

    [Fact]
    public void TheTapSparkPlaysWhereTheScreenWasTouchedTenUnitsInFrontOfTheCamera()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();

        service.SpawnTapParticle(new Vector2(270f, 480f));

        ParticleEffect spark = effects.Named("Tap(Clone)")[0].Get<ParticleEffect>()!;
        // The touch is a quarter of the way across and up the 1080 by 1920 screen. The third
        // number is the distance from the camera, and ten units bring the spark to z 0, as the
        // check below confirms.
        Vector3 expected = effects.Camera.ScreenToWorld(new Vector3(270f, 480f, 10f));
        Assert.Equal(expected, spark.Transform.Position);
        Assert.Equal(0f, expected.Z, 4);
        Assert.True(spark.IsPlaying);
    }

    [Fact]
    public void TheCoinBurstPlaysAtTheGivenPosition()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();

        service.BurstCoinUponDeath(new Vector3(0.9f, 3.4f, 0f));

        ParticleEffect burst = effects.Named("Coin(Clone)")[0].Get<ParticleEffect>()!;
        // This position is already in the world, so it is used as given, unlike the tap's screen
        // point.
        Assert.Equal(new Vector3(0.9f, 3.4f, 0f), burst.Transform.Position);
        Assert.True(burst.IsPlaying);
    }

    /// <summary>
    /// The theories pass an index into this table. The first name is a field looked up by
    /// reflection; the second must match the object names given in EffectTemplates.Service, with
    /// the suffix that copies get.
    /// </summary>
    private static readonly (string Template, string Copies)[] Templates =
    [
        (nameof(ParticleManager.tapParticle), "Tap(Clone)"),
        (nameof(ParticleManager.coinParticle), "Coin(Clone)"),
        (nameof(ParticleManager.floatingDamage), "Damage(Clone)"),
        (nameof(ParticleManager.floatingCoin), "CoinText(Clone)"),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnEffectWithoutATemplateShowsNothingAndSaysNothing(int unset)
    {
        ParticleManager service = EffectTemplates.Service(effects);
        // Cleared before the first frame, because the pools are filled from the templates then.
        typeof(ParticleManager).GetField(Templates[unset].Template)!.SetValue(service, null);
        effects.Step();
        using LogCapture log = new();

        service.SpawnTapParticle(new Vector2(100f, 100f));
        service.BurstCoinUponDeath(Vector3.Zero);
        service.DisplayFloatingDamage(5f, Vector3.Zero, false);
        service.DisplayFloatingCoin(5f);

        for (int i = 0; i < Templates.Length; i++)
        {
            List<SceneObject> copies = effects.Named(Templates[i].Copies);
            // The other three pools must be unaffected: ten copies each, with one on show.
            Assert.Equal(i == unset ? 0 : 10, copies.Count);
            Assert.Equal(i == unset ? 0 : 1, copies.Count(c => c.IsActive));
        }

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ACoinTextBeforeTheFirstFrameGetsANewCopy()
    {
        ParticleManager service = EffectTemplates.Service(effects);

        service.DisplayFloatingCoin(40f);

        SceneObject text = Assert.Single(effects.Named("CoinText(Clone)"));
        Assert.True(text.IsActive);
        Assert.Equal("+ P40", EffectTemplates.MeshOf(text).Text);
        effects.Step();
        // The early text found an empty queue and got its own copy; the first frame then still
        // makes its full ten, which gives eleven.
        Assert.Equal(11, effects.Named("CoinText(Clone)").Count);
    }

    [Fact]
    public void ASecondServiceSaysSoOnceAndRemovesItself()
    {
        // Added before the log capture starts, so the captured error can come only from the second
        // service.
        ParticleManager first = effects.Add<ParticleManager>("ParticleManager");
        using LogCapture log = new();

        ParticleManager second = effects.Add<ParticleManager>("ParticleManager");
        effects.Step();

        Assert.Equal(["[ParticleManager] Multiple instances detected! Destroying duplicate."], log.Errors);
        Assert.True(second.IsDestroyed);
        // The first service stays the shared instance, even after the duplicate has been
        // destroyed.
        Assert.Same(first, ParticleManager.instance);
    }
}
