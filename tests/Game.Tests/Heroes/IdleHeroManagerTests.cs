/*
 * Checks how IdleHeroManager turns its spawn table and the player's level into heroes on the
 * field. The Manager helper fills the table from pairs of level and name; the tests then call
 * CheckAndSpawnHeroes themselves, or let a PlayerData load or an enemy's death trigger the spawn.
 * Results are read from OnHeroSpawned, from the game's idleHeroes list and from the objects in the
 * world. Battle supplies the game manager and an enemy, and tests that need neither leave it out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

public sealed class IdleHeroManagerTests
{
    [Fact]
    public void CreatesTheFirstHeroOfEachReachedLevelInTableOrderOnce()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        IdleHeroManager manager = Manager(t, (1, "A"), (3, "B"), (3, "C"), (7, "D"));
        List<string> announced = new();
        manager.OnHeroSpawned += hero => announced.Add(hero.SceneObject.Name);

        // Level 5 reaches the rows for 1 and 3. B and C share level 3, so the earlier row wins and
        // C is passed over; D waits for level 7. The repeated call must add nothing.
        manager.CheckAndSpawnHeroes(5);
        manager.CheckAndSpawnHeroes(5);

        Assert.Equal(["A(Clone)", "B(Clone)"], announced);
        Assert.Equal(["A(Clone)", "B(Clone)"], battle.Game.idleHeroes.Select(h => h.SceneObject.Name));
        Assert.Equal(2, t.World.FindAll<IdleHero>().Count);

        // Level 7 adds D alone: C stays passed over even though its level is checked again. The
        // drop to 2 adds nothing.
        manager.CheckAndSpawnHeroes(7);
        manager.CheckAndSpawnHeroes(2);

        Assert.Equal(["A(Clone)", "B(Clone)", "D(Clone)"], announced);
    }

    [Fact]
    public void AHeroStandsAtItsSpawnPositionUnturnedAndKeepsTheTemplatesScale()
    {
        using HeroTestWorld t = new();
        Battle.Start(t);
        IdleHeroManager manager = Manager(t, (2, "Mayari"));
        manager.heroSpawnList[0].idleHeroPrefab!.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The template's rotation is set to a value the copy must not take over, while its scale
        // is one the copy must keep. The position comes from the table row, not from the template.
        manager.heroSpawnList[0].idleHeroPrefab!.Transform.Rotation = 30f;
        manager.heroSpawnList[0].spawnPosition = new Vector3(-2f, 4f, 0f);

        manager.CheckAndSpawnHeroes(2);

        IdleHero hero = Assert.Single(t.World.FindAll<IdleHero>());
        Assert.Equal(("Mayari(Clone)", new Vector3(-2f, 4f, 0f), 0f, new Vector3(0.8f, 0.8f, 1f)), (hero.SceneObject.Name, hero.Transform.Position, hero.Transform.Rotation, hero.Transform.LocalScale));
        Assert.Null(hero.Transform.Parent);
    }

    [Fact]
    public void HandlersRunInSubscriptionOrderWithTheHeroListedAndBeforeItsFirstFrame()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        IdleHeroManager manager = Manager(t, (2, "Mayari"));
        List<string> calls = new();
        // The animator is still null when the handler runs, which shows that the hero's first
        // frame has not happened, although the hero is already in idleHeroes. A handler can
        // therefore look the hero up in the list but cannot use its animator yet.
        IdleHeroManager.HeroSpawnedHandler panel = hero => calls.Add($"panel {battle.Game.idleHeroes.Contains(hero)} {hero.animator is null}");
        IdleHeroManager.HeroSpawnedHandler book = hero => calls.Add("book");
        IdleHeroManager.HeroSpawnedHandler gone = hero => calls.Add("gone");
        manager.OnHeroSpawned += panel;
        manager.OnHeroSpawned += gone;
        manager.OnHeroSpawned += book;
        manager.OnHeroSpawned -= gone;
        // The second removal finds no such handler and must do no harm. Taking out the middle
        // handler leaves the order of the other two as it was.
        manager.OnHeroSpawned -= gone;

        manager.CheckAndSpawnHeroes(2);

        Assert.Equal(["panel True True", "book"], calls);
    }

    [Fact]
    public void WithoutSubscribersTheHeroIsStillCreatedListedAndRecorded()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        IdleHeroManager manager = Manager(t, (2, "Mayari"));

        manager.CheckAndSpawnHeroes(2);
        // The level has to be remembered as done even when nobody listens, or this call would
        // create a second hero.
        manager.CheckAndSpawnHeroes(2);
        // A hero lists itself on its first frame, and the manager has listed this one already. The
        // step runs that frame, so the single entry below proves that the two do not add up.
        t.Step();

        IdleHero hero = Assert.Single(battle.Game.idleHeroes);
        Assert.Same(hero, Assert.Single(t.World.FindAll<IdleHero>()));
    }

    [Fact]
    public void ALevelThatFallsRemovesNoHeroAndCreatesNoneAgain()
    {
        using HeroTestWorld t = new();
        Battle.Start(t);
        IdleHeroManager manager = Manager(t, (2, "A"), (4, "B"));
        manager.CheckAndSpawnHeroes(4);

        // Level 1 lies below both rows, yet A and B stay. Going back to 4 meets levels already
        // dealt with, so the count remains 2.
        manager.CheckAndSpawnHeroes(1);
        manager.CheckAndSpawnHeroes(4);

        Assert.Equal(2, t.World.FindAll<IdleHero>().Count);
    }

    [Fact]
    public void BadEntriesAreSkippedWithAnErrorLineAndTheRestStillSpawn()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        IdleHeroManager manager = Manager(t, (2, "A"), (3, "B"), (4, "C"));
        manager.heroSpawnList[0].idleHeroPrefab = null;
        manager.heroSpawnList[1].idleHeroPrefab = new SceneObject("Statue");
        // The null row goes in at index 1 and pushes B's row to 2 and C's to 3. That is why the
        // error about the statue names entry 2 with level 3.
        manager.heroSpawnList.Insert(1, null!);
        using LogCapture log = new();

        manager.CheckAndSpawnHeroes(10);

        Assert.Equal(["C(Clone)"], battle.Game.idleHeroes.Select(h => h.SceneObject.Name));
        Assert.Equal(3, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("Spawn entry 0 (level 2) has no template"));
        Assert.Contains("[IdleHeroManager] Spawn entry 1 is null; skipped.", log.Errors);
        Assert.Contains(log.Errors, e => e.Contains("Spawn entry 2 (level 3) has a template \"Statue\""));
        // A template without an IdleHero must not leave a copy of itself standing in the world.
        Assert.DoesNotContain(t.World.Objects, o => o.Name == "Statue(Clone)");
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheLaterOnesStillRun()
    {
        using HeroTestWorld t = new();
        Battle.Start(t);
        IdleHeroManager manager = Manager(t, (2, "A"), (3, "B"));
        List<string> seen = new();
        // The failing handler is subscribed first, so the later one is reached only if the
        // exception is caught around the single handler and not around the whole event. It throws
        // twice, once for A and once for B.
        manager.OnHeroSpawned += _ => throw new InvalidOperationException("panel broke");
        manager.OnHeroSpawned += hero => seen.Add(hero.SceneObject.Name);
        using LogCapture log = new();

        manager.CheckAndSpawnHeroes(3);

        Assert.Equal(["A(Clone)", "B(Clone)"], seen);

        // Once with its stack, and the second time counted.
        Log.Flush();
        // Flush comes before these checks because it writes out the count of repeated errors. Two
        // heroes give two identical exceptions: one logged in full, one reported as "1 more".
        Assert.Single(log.Errors, e => e.Contains("panel broke") && e.Contains(" at ", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.StartsWith("The error above came 1 more time(s)", StringComparison.Ordinal) && e.EndsWith("panel broke", StringComparison.Ordinal));
    }

    [Fact]
    public void ASavedLevelBringsEveryHeroUpToItOnTheFieldInsideTheLoad()
    {
        using HeroTestWorld t = new();
        t.Data.PutSave(t.Data.Main("PlayerData"), new Data { currentLevel = 17 });
        IdleHeroManager manager = Manager(t, (2, "A"), (5, "B"), (9, "C"), (14, "D"), (17, "E"), (20, "F"));
        List<string> announced = new();
        manager.OnHeroSpawned += hero => announced.Add(hero.SceneObject.Name);

        // No frame is stepped and no battle is started, so the five heroes must come from inside
        // this call. The handler has to be subscribed before it. Level 17 includes the row at
        // exactly 17 and leaves out F at 20.
        Data? loaded = SaveSystem.LoadData<Data>("PlayerData");

        Assert.Equal(17, loaded!.currentLevel);
        Assert.Equal(["A(Clone)", "B(Clone)", "C(Clone)", "D(Clone)", "E(Clone)"], announced);
    }

    [Fact]
    public void ASpawnThatFailsAfterDecodingKeepsTheSavedProgressAndEveryCopy()
    {
        using HeroTestWorld t = new();
        t.Data.PutSave(t.Data.Main("PlayerData"), new Data { currentLevel = 17 });
        t.Data.PutSave(t.Data.Backup("PlayerData"), new Data { currentLevel = 6 });
        IdleHeroManager manager = Manager(t, (2, "A"));
        // Without a table the spawn throws for whichever copy has just been decoded. The main copy
        // says 17 and the backup 6, so the level that comes back tells which one was kept.
        manager.heroSpawnList = null!;
        using LogCapture log = new();

        Data? loaded = SaveSystem.LoadData<Data>("PlayerData");

        // Both copies decode; neither spawn completes, so the newer progress is kept rather than level 1.
        Assert.Equal(17, loaded?.currentLevel);
        // One error for each copy shows that the load went on to the backup after the main copy's
        // spawn failed.
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("Spawning the heroes of", StringComparison.Ordinal)));
        Assert.Empty(log.Warnings);
        // Both folders must hold exactly the file put there. A failed spawn does not make a save
        // corrupt, so neither copy may be moved, renamed or deleted.
        Assert.Equal([t.Data.Main("PlayerData")], Directory.GetFileSystemEntries(t.Data.Saves));
        Assert.Equal([t.Data.Backup("PlayerData")], Directory.GetFileSystemEntries(t.Data.Backups));
    }

    [Fact]
    public void TheGameManagersFirstFrameLoadBringsTheSavedHeroesListedOnce()
    {
        using HeroTestWorld t = new();
        t.Data.PutSave(t.Data.Main("PlayerData"), new Data { currentLevel = 17 });
        Manager(t, (2, "A"), (5, "B"), (20, "F"));

        // The save and the table are in place before the battle starts, because the game manager
        // loads on its first frame. Heroes are listed by the manager and again try to list
        // themselves, so the exact list also rules out doubles.
        Battle battle = Battle.Start(t);
        t.Step();

        Assert.Equal(["A(Clone)", "B(Clone)"], battle.Game.idleHeroes.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void AHeroPlacedInTheSceneListsItselfOnItsFirstFrame()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        IdleHero placed = HeroFixtures.Hero(t, "Negrito");

        // The first frame lists the hero; the second would reveal it being listed again.
        t.Step(2);

        Assert.Equal([placed], battle.Game.idleHeroes);
    }

    [Fact]
    public void AHeroCreatedByAKillIsStoppedBeforeItsFirstFrameAndAttacksOnlyOnceTheEnemyStandsAgain()
    {
        using HeroTestWorld t = new();
        Battle battle = Battle.Start(t);
        // The table is filled by hand because this template needs an animator and an
        // AttackRecorder, which the Manager helper does not attach. Without them there would be no
        // attack frames to read.
        IdleHeroManager manager = t.Object("IdleHeroManager").Attach<IdleHeroManager>();
        SceneObject template = new("Mayari");
        template.Attach<Engine.Animation.Animator>().Controller = HeroFixtures.Sheet();
        template.Attach<AttackRecorder>();
        template.Attach<IdleHero>();
        manager.heroSpawnList.Add(new IdleHeroSpawnData { levelToSpawn = 2, idleHeroPrefab = template });

        // The damage kills the enemy, and the kill raises the level to 2 and spawns the hero
        // within this call, which is why the hero can be read before any step.
        battle.Enemy.TakeDamage(1000f);
        IdleHero hero = Assert.Single(battle.Game.idleHeroes);
        // Four frames of 0.1 s make 0.4 s, just short of the respawn delay. The hero has had its
        // first frame by then and would have attacked on it had it not been stopped.
        t.Step(4);

        Assert.Empty(hero.AttackFrames());
        Assert.Equal(HeroFixtures.Idle, hero.animator!.CurrentState);

        // The dead enemy stands again after its respawn delay of 0.5 s, and with it the heroes fire.
        t.Step(2);
        Assert.Single(hero.AttackFrames());
    }

    [Fact]
    public void ASecondManagerStandsDown()
    {
        using HeroTestWorld t = new();
        IdleHeroManager first = Manager(t, (2, "A"));
        IdleHeroManager second = Manager(t, (2, "B"));
        // The second manager gives way during this step, and its object is gone at the end of the
        // frame. The one created first keeps Instance.
        t.Step();

        Assert.Same(first, IdleHeroManager.Instance);
        Assert.True(second.IsDestroyed);
    }

    /// <summary>
    /// Rows are added in argument order, so the position of a pair is its index in heroSpawnList.
    /// The templates are made outside the world, so a search of the world finds the spawned copies
    /// and not the templates.
    /// </summary>
    private static IdleHeroManager Manager(HeroTestWorld t, params (int Level, string Hero)[] table)
    {
        IdleHeroManager manager = t.Object("IdleHeroManager").Attach<IdleHeroManager>();
        foreach ((int level, string name) in table)
        {
            SceneObject template = new(name);
            template.Attach<IdleHero>();
            manager.heroSpawnList.Add(new IdleHeroSpawnData { levelToSpawn = level, idleHeroPrefab = template });
        }

        return manager;
    }
}
