/*
 * Plays the full game scene through real taps and checks which effects appear. Each test writes a
 * save, steps the scene so that it starts from that save, taps the enemy and then looks for live
 * copies by name. The save has to be written before the first step, because the expected damage
 * and level come from it.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;

/// <summary>The effects in the full game scene: what a tap, a kill and a boss level show and sound.</summary>
public sealed class EffectsInBattleTests
{
    [Fact]
    public void ATapThrowsASlashWithASparkASoundAndTheDamage()
    {
        using CultureScope culture = new(CultureInfo.InvariantCulture);
        using GameHarness game = new();
        // A critical chance of zero keeps the text at a plain 7, without the CRIT! line.
        SaveSystem.SaveData(new Data { damage = 7f, critChance = 0f }, "PlayerData");
        game.Step(2);

        game.TapEnemy();

        Assert.Single(Shown(game, "SlashEffect(Clone)"));
        Assert.True(Assert.Single(Shown(game, "TapParticle(Clone)")).Get<ParticleEffect>()!.IsPlaying);
        Assert.Equal("7", TextOf(Assert.Single(Shown(game, "FloatingDamage(Clone)"))));
        SoundSource sound = Assert.Single(Shown(game, "SoundFxObject(Clone)")).Get<SoundSource>()!;
        Assert.StartsWith("slash", sound.Clip!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void AKillBurstsCoinsAndFloatsTheGold()
    {
        using CultureScope culture = new(CultureInfo.InvariantCulture);
        using GameHarness game = new();
        SaveSystem.SaveData(new Data { damage = 1000f }, "PlayerData");
        game.Step(2);
        // Read before the tap, so the check does not depend on which enemy, if any, is there after
        // the kill.
        System.Numerics.Vector3 enemy = game.Enemy!.Transform.Position;

        game.TapEnemy();

        Assert.Equal(enemy, Assert.Single(Shown(game, "CoinParticle(Clone)")).Transform.Position);
        Assert.Contains(Shown(game, "FloatingCoin(Clone)"), o => TextOf(o) == "+ P10");
    }

    [Fact]
    public void ABossLevelBringsTheBossPictureTheBannerAndTheHornAndTheNextEraFollows()
    {
        using GameHarness game = new();
        // Damage this high kills with one tap, which takes the game from level 9 to boss level 10.
        SaveSystem.SaveData(new Data { currentLevel = 9, damage = 1e6f }, "PlayerData");
        game.Step(3);
        BackgroundManager backgrounds = BackgroundManager.Instance!;
        SpriteRenderer background = backgrounds.backgroundRenderer!;
        Assert.Same(backgrounds.eraBackgrounds![0], background.Sprite);

        game.TapEnemy();

        Assert.Same(backgrounds.bossBackground, background.Sprite);
        Assert.Contains(Shown(game, "SoundFxObject(Clone)"), o => o.Get<SoundSource>()!.Clip!.Name == "boss_horn");
        game.TapUntilLevel(11);
        // Boss level 10 set era 1, so level 11 shows the second picture.
        Assert.Same(backgrounds.eraBackgrounds[1], background.Sprite);
    }

    /// <summary>
    /// Pooled copies wait inactive under the same name, so the active check is what separates an
    /// effect on show from one in reserve.
    /// </summary>
    private static List<SceneObject> Shown(GameHarness game, string name) =>
        game.World.Objects.Where(o => o.Name == name && o.IsActiveInTree && !o.IsDestroyPending).ToList();

    /// <summary>
    /// The text sits on the first child; the copy's root only carries it.
    /// </summary>
    private static string TextOf(SceneObject text) => text.Transform.GetChild(0).SceneObject.Get<WorldText>()!.Text;
}
