/*
 * Tests how the artifact manager fills its list, adds up effects, picks at random and saves. A
 * manager loads on its first frame, from the main save, else the backup, else copies of its
 * templates, so each test prepares templates and save data first and then steps. Quitting the
 * world writes the list back. Manager() and Template() build the inputs, and each HeroTestWorld
 * brings the data folder that the saves are put into and read from.
 */
using Engine.Diagnostics;
using Engine.Randomness;

public sealed class ArtifactManagerTests
{
    [Fact]
    public void FromTemplateCopiesEveryFieldAndOwnsItsEffect()
    {
        // Each field gets a value of its own, so one that is not copied or is swapped with another
        // shows up. Some change name on the way: equipmentName becomes artifactName and cost
        // becomes upgradeCost.
        ArtifactData template = Template("Agimat", EquipmentEffectType.TapDamageBoost, 0.5f, active: true);
        template.description = "charm";
        template.rarityWeight = 4;
        template.cost = 12f;
        template.costMultiplier = 1.5f;
        template.artifactLevel = 2;

        Artifact artifact = Artifact.FROMSO(template);
        // Raises the copy from 0.5 to 1.5. Were the effect object shared, the template would
        // change too, and later loads would start from the altered value.
        artifact.effect!.value += 1f;

        Assert.Equal(("Agimat", "charm", 4, 12f, 1.5f, 2, true), (artifact.artifactName, artifact.description, artifact.rarityWeight, artifact.upgradeCost, artifact.costMultiplier, artifact.artifactLevel, artifact.isActive));
        Assert.NotSame(template.effect, artifact.effect);
        Assert.Equal((EquipmentEffectType.TapDamageBoost, 1.5f, 0.1f), (artifact.effect.effectType, artifact.effect.value, artifact.effect.scalingValue));
        Assert.Equal(0.5f, template.effect!.value);
    }

    [Fact]
    public void EffectValueIsOnePlusTheActiveValuesOfThatKindOnly()
    {
        using HeroTestWorld t = new();
        ArtifactManager manager = Manager(
            t,
            Template("a", EquipmentEffectType.TapDamageBoost, 0.5f, active: true),
            Template("b", EquipmentEffectType.TapDamageBoost, 10f, active: false),
            Template("c", EquipmentEffectType.TapDamageBoost, 0.25f, active: true),
            Template("d", EquipmentEffectType.CoinGainBoost, 3f, active: true));
        // Before the first frame nothing is loaded, and the factor is the neutral 1, so callers
        // can multiply by it at any time.
        Assert.Equal(1.0f, manager.GetEffectValue(EquipmentEffectType.TapDamageBoost));

        t.Step();

        // 1 + 0.5 + 0.25 = 1.75: the values are added, not multiplied, and the inactive 10 is left
        // out. The coin boost gives 1 + 3 = 4, and a kind that no artifact has stays at 1.
        Assert.Equal(1.75f, manager.GetEffectValue(EquipmentEffectType.TapDamageBoost));
        Assert.Equal(4f, manager.GetEffectValue(EquipmentEffectType.CoinGainBoost));
        Assert.Equal(1.0f, manager.GetEffectValue(EquipmentEffectType.AllHeroDamageBoost));
    }

    [Fact]
    public void FirstFrameReportsEachArtifactInListOrder()
    {
        using HeroTestWorld t = new();
        Manager(t, Template("Agimat", EquipmentEffectType.TapDamageBoost, 1f, active: true), Template("Mutya", EquipmentEffectType.CoinGainBoost, 1f, active: false));
        using LogCapture log = new();

        t.Step();

        // The filter drops other information lines of that frame, so only the count line and the
        // lines per artifact are held to this order.
        Assert.Equal(
            ["Loaded artifacts: 2", "Agimat: isActive = True", "Mutya: isActive = False"],
            log.Infos.Where(l => l.StartsWith("Loaded artifacts: ") || l.Contains(": isActive = ")));
    }

    [Fact]
    public void AnOnlyBackupSaveIsUsedAndTheTemplatesAreNotConsulted()
    {
        using HeroTestWorld t = new();
        List<Artifact> saved = [Artifact.FROMSO(Template("Perlas", EquipmentEffectType.TapDamageBoost, 2f, active: true))];
        // Only the backup is written. The save holds one active artifact and the templates are two
        // inactive ones, so both the names and the factor 1 + 2 = 3 tell which source was used.
        t.Data.PutSave(t.Data.Backup("Artifacts"), saved);
        ArtifactManager manager = Manager(t, Template("a", EquipmentEffectType.TapDamageBoost, 1f, active: false), Template("b", EquipmentEffectType.TapDamageBoost, 1f, active: false));

        t.Step();

        Assert.Equal(["Perlas"], manager.AllArtifacts.Select(a => a.artifactName));
        Assert.Equal(3f, manager.GetEffectValue(EquipmentEffectType.TapDamageBoost));
    }

    [Fact]
    public void ReloadingReplacesTheListObjectAndKeepsTheTemplatesUntouched()
    {
        using HeroTestWorld t = new();
        ArtifactManager manager = Manager(t, Template("a", EquipmentEffectType.TapDamageBoost, 1f, active: true));
        t.Step();
        List<Artifact> first = manager.AllArtifacts;
        // Changed in memory only. No save exists, so the reload builds from the templates again
        // and gives 1, while the 9 stays behind in the old list. Code that holds on to
        // AllArtifacts across a reload therefore keeps stale artifacts.
        first[0].effect!.value = 9f;

        manager.LoadOrInitializeArtifacts();

        Assert.NotSame(first, manager.AllArtifacts);
        Assert.Equal(1f, manager.AllArtifacts[0].effect!.value);
        Assert.Equal(9f, first[0].effect!.value);
    }

    [Fact]
    public void AnUnreadableSaveFallsBackToTheTemplates()
    {
        using HeroTestWorld t = new();
        // Text that does not parse, with no backup to turn to; the manager must warn and carry on
        // with the templates instead of ending up empty.
        t.Data.Put(t.Data.Main("Artifacts"), "not a save\n");
        ArtifactManager manager = Manager(t, Template("a", EquipmentEffectType.TapDamageBoost, 1f, active: true));
        using LogCapture log = new();

        t.Step();

        Assert.Equal(["a"], manager.AllArtifacts.Select(a => a.artifactName));
        Assert.Contains(log.Warnings, w => w.Contains("\"Artifacts\" could not be read"));
    }

    [Fact]
    public void EmptyEntriesAndMissingEffectsInASaveNeitherCrashNorCount()
    {
        using HeroTestWorld t = new();
        Artifact noEffect = new() { artifactName = "bare", isActive = true };
        Artifact boost = Artifact.FROMSO(Template("Mutya", EquipmentEffectType.TapDamageBoost, 0.5f, active: true));
        // Null entries stand at both ends and an active artifact without an effect between them.
        // The manager gets no templates, so everything it holds comes from this save.
        t.Data.PutSave(t.Data.Main("Artifacts"), new List<Artifact?> { null, noEffect, boost, null });
        ArtifactManager manager = Manager(t);
        using LogCapture log = new();

        t.Step();
        float factor = manager.GetEffectValue(EquipmentEffectType.TapDamageBoost);
        t.World.Quit();

        Assert.Empty(log.Errors);
        Assert.Equal(1.5f, factor);
        // The nulls are gone from what quitting wrote, or the Select would throw on them. The
        // artifact without an effect is kept, although it adds nothing to the factor of 1 + 0.5.
        Assert.Equal(["bare", "Mutya"], SaveSystem.LoadData<List<Artifact>>("Artifacts")!.Select(a => a.artifactName));
    }

    [Fact]
    public void ATemplateWithoutAnEffectIsLeftOutWithAnErrorLine()
    {
        using HeroTestWorld t = new();
        // A template without an effect is skipped with an error naming it, and the ones after it
        // still load.
        ArtifactManager manager = Manager(t, new ArtifactData { equipmentName = "hollow" }, Template("a", EquipmentEffectType.TapDamageBoost, 1f, active: true));
        using LogCapture log = new();

        t.Step();

        Assert.Equal(["a"], manager.AllArtifacts.Select(a => a.artifactName));
        Assert.Contains(log.Errors, e => e.Contains("hollow"));
    }

    [Fact]
    public void RandomPickDrawsUniformlyAmongTheInactiveOnes()
    {
        using HeroTestWorld t = new();
        ArtifactManager manager = Manager(
            t,
            Template("a", EquipmentEffectType.TapDamageBoost, 1f, active: false),
            Template("b", EquipmentEffectType.TapDamageBoost, 1f, active: true),
            Template("c", EquipmentEffectType.TapDamageBoost, 1f, active: false),
            Template("d", EquipmentEffectType.TapDamageBoost, 1f, active: false));
        t.Step();
        manager.Random = new RandomSource(7);
        // The same seed repeats the manager's draws. Each pick must draw once from 0 to 2, an
        // index into the inactive artifacts in list order: 1 means "c", since the active "b" is
        // not counted.
        RandomSource same = new(7);
        string[] inactive = ["a", "c", "d"];

        string?[] picks = Enumerable.Range(0, 20).Select(_ => manager.GetRandomInactiveArtifact()?.artifactName).ToArray();

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => inactive[same.Range(0, 3)]), picks);
    }

    [Fact]
    public void RandomPickIsEmptyWhenAllAreActiveAndTheOnlyInactiveOneOtherwise()
    {
        using HeroTestWorld t = new();
        ArtifactManager manager = Manager(t, Template("a", EquipmentEffectType.TapDamageBoost, 1f, active: true), Template("b", EquipmentEffectType.TapDamageBoost, 1f, active: false));
        t.Step();

        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal("b", manager.GetRandomInactiveArtifact()!.artifactName));
        // Activating the last inactive artifact leaves nothing to draw from, and the pick is then
        // null, not an exception.
        manager.ActivateArtifact(manager.AllArtifacts[1]);
        Assert.Null(manager.GetRandomInactiveArtifact());
    }

    [Fact]
    public void QuitSavesTheCurrentListAndASecondManagerStandsDown()
    {
        using HeroTestWorld t = new();
        ArtifactManager manager = Manager(t, Template("a", EquipmentEffectType.TapDamageBoost, 1f, active: false));
        // The first manager attached stays the instance; the second is destroyed. Its "z" must not
        // reach the save, which the check for a single saved entry proves.
        ArtifactManager second = Manager(t, Template("z", EquipmentEffectType.TapDamageBoost, 1f, active: false));
        t.Step();
        // Set after loading, so the saved "true" can only come from the write at quitting.
        manager.AllArtifacts[0].isActive = true;

        t.World.Quit();

        Assert.Same(manager, ArtifactManager.Instance);
        Assert.True(second.IsDestroyed);
        Artifact saved = Assert.Single(SaveSystem.LoadData<List<Artifact>>("Artifacts")!);
        Assert.Equal(("a", true), (saved.artifactName, saved.isActive));
    }

    private static ArtifactManager Manager(HeroTestWorld t, params ArtifactData[] templates)
    {
        ArtifactManager manager = t.Object("Artifacts").Attach<ArtifactManager>();
        // Assigned after attaching, which works because the templates are not read until the first
        // frame. Call this before the step that should load them. The list is new, but the
        // template objects in it are the caller's own.
        manager.masterArtifactList = templates.ToList();
        return manager;
    }

    /// <summary>
    /// Each call makes its own effect object, so templates share no state. The scaling value is the
    /// same for all of them, and the copy test expects that 0.1.
    /// </summary>
    private static ArtifactData Template(string name, EquipmentEffectType type, float value, bool active) => new()
    {
        equipmentName = name,
        effect = new EquipmentEffect { effectType = type, value = value, scalingValue = 0.1f },
        isActive = active,
    };
}
