/// <summary>The real game scene, headless: heroes unlock as the player levels and then fight on their own.</summary>
public sealed class HeroGameTests
{
    [Fact]
    public void FromAFreshStartTheFirstHeroUnlocksAndItsShotsKillWithoutTapsUpToTheSecondUnlock()
    {
        using GameHarness game = new();
        game.Step();
        Assert.Empty(game.Game.idleHeroes);

        game.TapUntilLevel(2);
        game.Step();

        IdleHero first = Assert.Single(game.Game.idleHeroes);
        Assert.Equal("Datu Makalum(Clone)", first.SceneObject.Name);
        Assert.True(first.Transform.LocalScale.X < 0f, "A hero left of the battle is turned toward it.");

        int shotsSeen = 0;
        int framesWithHeroDamage = 0;
        float lastHealth = game.Enemy!.currentHealth;
        BaseEnemy lastEnemy = game.Enemy;
        for (int frame = 0; game.Record.currentLevel < 5; frame++)
        {
            Assert.True(frame < 60 * 180, $"Level 5 not reached in three minutes of hero fire (at level {game.Record.currentLevel}).");
            game.Step();
            shotsSeen = Math.Max(shotsSeen, game.World.FindAll<IdleHeroProjectile>().Count);
            BaseEnemy? enemy = game.Enemy;
            if (enemy == lastEnemy && enemy!.currentHealth < lastHealth)
            {
                framesWithHeroDamage++;
            }

            lastEnemy = enemy!;
            lastHealth = enemy!.currentHealth;
        }

        game.Step();
        Assert.True(shotsSeen > 0);
        Assert.True(framesWithHeroDamage >= 10, $"Only {framesWithHeroDamage} hits seen.");
        Assert.Equal(["Datu Makalum(Clone)", "Dumakulem(Clone)"], game.Game.idleHeroes.Select(h => h.SceneObject.Name));

        // The hero panel saves the hero stats; until it is in the scene, nothing writes them.
        Assert.False(File.Exists(game.Folder.Main("HeroStats")) || File.Exists(game.Folder.Backup("HeroStats")));
    }
}
