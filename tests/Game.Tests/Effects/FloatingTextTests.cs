/*
 * Follows a floating text from the number it is given to the removal of its copy. Tests take a
 * service from EffectTemplates, step once so that its pools fill, show a text and read the copy
 * back by name. Two clocks run on a scene copy: the service takes it back after its show, and its
 * own handler destroys it later, so a pool can hold copies that no longer exist. The culture is
 * fixed for each test because the numbers are formatted with the current one.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Randomness;

/// <summary>The floating damage and gold texts: their words, looks, scatter and rise, and how their own removal meets the pools.</summary>
public sealed class FloatingTextTests : IDisposable
{
    private static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    private readonly EffectsWorld effects = new();
    private readonly CultureScope culture = new(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        effects.Dispose();
        culture.Dispose();
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A result of zero has no minus
    /// sign, as -0.3 shows. The large cases lie outside the range of int, so a cast to int would
    /// break them; 2147483647 has no exact float and becomes 2147483648 before the service sees it.
    /// </summary>
    [Theory]
    [InlineData(12.4f, false, "12")]
    [InlineData(2.5f, false, "2")]
    [InlineData(3.5f, false, "4")]
    [InlineData(-2.5f, false, "-2")]
    [InlineData(-0.3f, false, "0")]
    [InlineData(10f, true, "CRIT!\n10")]
    [InlineData(3e9f, false, "3000000000")]
    [InlineData(-3e9f, true, "CRIT!\n-3000000000")]
    [InlineData(2147483647f, false, "2147483648")]
    [InlineData(1e20f, false, "100000002004087734272")]
    public void TheDamageTextShowsTheHitRoundedHalfToEven(float damage, bool isCrit, string expected)
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();

        service.DisplayFloatingDamage(damage, Vector3.Zero, isCrit);

        Assert.Equal(expected, EffectTemplates.MeshOf(effects.Named("Damage(Clone)")[0]).Text);
    }

    [Theory]
    [InlineData(float.NaN, "damage")]
    [InlineData(float.PositiveInfinity, "damage")]
    [InlineData(float.NegativeInfinity, "damage")]
    [InlineData(float.NaN, "gold")]
    [InlineData(float.PositiveInfinity, "gold")]
    public void ANumberThatIsNotFiniteShowsNoFloatingText(float amount, string kind)
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();

        if (kind == "damage")
        {
            service.DisplayFloatingDamage(amount, Vector3.Zero, isCrit: false);
        }
        else
        {
            service.DisplayFloatingCoin(amount);
        }

        // A frame is run before looking, so a text that appeared late would be caught too. The ten
        // waiting copies do exist, which is why the check is on being active and not on the count.
        effects.Step();
        Assert.DoesNotContain(effects.Named("Damage(Clone)").Concat(effects.Named("CoinText(Clone)")), text => text.IsActive);
    }

    [Fact]
    public void AReusedCopyTakesTheLookOfEachHit()
    {
        // Without a handler the copies never remove themselves, so the one copy serves every hit.
        ParticleManager service = effects.Add<ParticleManager>("ParticleManager");
        service.floatingDamage = EffectTemplates.Text("Damage");
        effects.Step();
        WorldText mesh = EffectTemplates.MeshOf(effects.Named("Damage(Clone)")[0]);

        // A size that neither kind of hit uses, so the 60 and 40 checked below must have been
        // written by the hits.
        Assert.All(effects.Named("Damage(Clone)"), c => EffectTemplates.MeshOf(c).FontSize = 12);
        // Ten hits use up the ten ready copies, so the one being watched is certainly among them.
        for (int i = 0; i < 10; i++)
        {
            service.DisplayFloatingDamage(10f, Vector3.Zero, isCrit: true);
        }

        Assert.Equal((Yellow, 60), (mesh.Color, mesh.FontSize));
        // Half a second brings the ten copies back to the pool, so the next ten hits reuse them
        // and must undo the yellow and the large size.
        effects.StepSeconds(0.5f);
        for (int i = 0; i < 10; i++)
        {
            service.DisplayFloatingDamage(10f, Vector3.Zero, isCrit: false);
        }

        Assert.Equal(("10", Color.White, 40), (mesh.Text, mesh.Color, mesh.FontSize));
    }

    [Fact]
    public void ADamageTextScattersWithItsTwoDrawsInOrderAndStepsTowardTheCamera()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        // Set on the template before the first frame, since the copies are made from it then.
        service.floatingDamage!.Get<FloatingTextHandler>()!.random = new RandomSource(7);
        RandomSource same = new(7);
        // The draws must come in this order, x and then y: the same seed read the other way round
        // gives other offsets.
        float dx = same.Range(-0.5f, 0.5f);
        float dy = same.Range(0.5f, 1.0f);
        effects.Step();

        service.DisplayFloatingDamage(5f, new Vector3(0.9f, 3.4f, 0f), false);
        // The scatter is applied in the handler's first frame, not when the text is shown.
        effects.Step();

        SceneObject text = effects.Named("Damage(Clone)")[0];
        Assert.Equal(new Vector3(0.9f + dx, 3.4f + dy, -1f), text.Transform.Position);
    }

    [Fact]
    public void ADamageTextGoesBackAfterHalfASecondAndIsRemovedAFrameLater()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();
        service.DisplayFloatingDamage(5f, Vector3.Zero, false);
        SceneObject text = effects.Named("Damage(Clone)")[0];

        // Shown at once; its handler's first frame (and so its removal's clock) comes a frame later.
        effects.StepSeconds(0.5f - EffectsWorld.Frame);
        // Half a second is 32 frames, and 31 have passed here. The 32nd gives the copy back, still
        // alive but inactive, and the 33rd destroys it.
        Assert.True(text.IsActive);
        effects.Step();
        Assert.False(text.IsActive);
        Assert.True(Alive.Is(text));
        effects.Step();
        Assert.False(Alive.Is(text));
    }

    [Fact]
    public void OnceTheReadyCopiesAreUsedEachHitMakesANewCopy()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();
        for (int i = 0; i < 10; i++)
        {
            service.DisplayFloatingDamage(5f, Vector3.Zero, false);
        }

        // Long enough for the return at half a second and the removal one frame after it, so the
        // queue now holds nothing but destroyed copies.
        effects.StepSeconds(1f);
        Assert.Empty(effects.Named("Damage(Clone)"));

        // The ten removed copies are dropped from the queue, never shown again.
        service.DisplayFloatingDamage(6f, Vector3.Zero, false);
        service.DisplayFloatingDamage(7f, Vector3.Zero, false);

        List<SceneObject> made = effects.Named("Damage(Clone)");
        // Two texts on two copies: the second hit did not overwrite the first, which is still on
        // show.
        Assert.Equal(["6", "7"], made.Select(c => EffectTemplates.MeshOf(c).Text));
        Assert.All(made, c => Assert.True(c.IsActive));
    }

    /// <summary>
    /// The sign is written apart from the amount, so -50 reads "- P50". It follows the rounded
    /// number: -0.3 rounds to zero and gets a plus. Halves go to even here too, 150.5 to 150 and
    /// 151.5 to 152.
    /// </summary>
    [Theory]
    [InlineData(150.5f, "+ P150")]
    [InlineData(151.5f, "+ P152")]
    [InlineData(0f, "+ P0")]
    [InlineData(-50f, "- P50")]
    [InlineData(-2.5f, "- P2")]
    [InlineData(-0.3f, "+ P0")]
    [InlineData(-3e9f, "- P3000000000")]
    public void TheCoinTextShowsTheChangeOfGoldWithItsSign(float coin, string expected)
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();

        service.DisplayFloatingCoin(coin);

        Assert.Equal(expected, EffectTemplates.MeshOf(effects.Named("CoinText(Clone)")[0]).Text);
    }

    [Fact]
    public void TheNumbersFollowTheCurrentCulture()
    {
        // The invariant culture is read-only, so a clone is changed instead.
        CultureInfo minus = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        minus.NumberFormat.NegativeSign = "\u2212";
        CultureInfo.CurrentCulture = minus;
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();

        service.DisplayFloatingDamage(-12f, Vector3.Zero, false);

        // The escape takes exactly four hex digits, so this is the sign U+2212 followed by 12.
        Assert.Equal("\u221212", EffectTemplates.MeshOf(effects.Named("Damage(Clone)")[0]).Text);
    }

    [Fact]
    public void ACoinTextRisesOnceKeepsItsPlaceWhenReusedAndVanishesAtItsRemovalEvenWhileShown()
    {
        ParticleManager service = EffectTemplates.Service(effects);
        effects.Step();
        List<SceneObject> made = effects.Named("CoinText(Clone)");
        SceneObject first = made[0];
        // The template stands at y -2, so the rise is nine units. A second rise on reuse would
        // move the copy off this place.
        Vector3 risen = new(1f, 7f, -1f);

        service.DisplayFloatingCoin(1f);
        effects.Step();
        Assert.Equal(risen, first.Transform.Position);

        // Back 1 s after it was shown, at the tail: the tenth text after that is the first copy again, at its risen place.
        effects.StepSeconds(1f - (2 * EffectsWorld.Frame));
        Assert.True(first.IsActive);
        effects.Step();
        Assert.False(first.IsActive);
        ShowTen(service);
        effects.Step();
        Assert.True(first.IsActive);
        Assert.Equal(risen, first.Transform.Position);

        // Shown again half a second before its removal falls due, 5 s after its first active frame, it vanishes then.
        double firstActive = 2 * EffectsWorld.Frame;
        effects.StepUntil(firstActive + 4.5);
        // The earlier ten have all come back in the same order, so the first copy is again the
        // tenth to be taken.
        ShowTen(service);
        Assert.True(first.IsActive);
        effects.StepUntil(firstActive + 5.0 - EffectsWorld.Frame);
        Assert.True(Alive.Is(first));
        effects.Step();
        Assert.False(Alive.Is(first));

        // Its late return does nothing, and a later text passes over it.
        effects.StepSeconds(1f);
        service.DisplayFloatingCoin(2f);
        SceneObject shown = Assert.Single(effects.Named("CoinText(Clone)"), c => c.IsActive);
        Assert.Equal("+ P2", EffectTemplates.MeshOf(shown).Text);
    }

    /// <summary>
    /// Ten is the pool's size: with all copies waiting, this takes each of them once, from the head
    /// of the queue to its tail.
    /// </summary>
    private static void ShowTen(ParticleManager service)
    {
        for (int i = 0; i < 10; i++)
        {
            service.DisplayFloatingCoin(1f);
        }
    }
}
