/*
 * Tests how the main weapon list is built from templates, loaded from a save, turned into an
 * effect multiplier and written back on quit. Tests that need a manager get one from Manager and
 * then step the world once, because the list is filled during that first step. Templates and any
 * saved list must therefore be in place before it. Template gives its weapons a tap damage effect
 * of 0.25, so expected multipliers follow from how many weapons are owned.
 */
using Engine.Diagnostics;

public sealed class MainWeaponManagerTests
{
    [Fact]
    public void FromTemplateMapsTheTemplateFlagsAndOwnsItsEffect()
    {
        MainWeaponStats template = Template("Kalis", owned: true, equipped: false);
        template.description = "wavy";
        template.cost = 250f;

        MainWeapon weapon = MainWeapon.FROMSO(template);

        Assert.Equal(("Kalis", "wavy", true, false, 250f), (weapon.weaponName, weapon.description, weapon.isOwned, weapon.isEquipped, weapon.weaponCost));
        // With a shared effect object, a change to one weapon's effect would also reach the
        // template and other weapons made from it.
        Assert.NotSame(template.effect, weapon.effect);
        Assert.Equal((EquipmentEffectType.TapDamageBoost, 0.25f, 0.05f), (weapon.effect!.effectType, weapon.effect.value, weapon.effect.scalingValue));
    }

    /// <summary>
    /// Pairs template names with the expected owned state. "Swords" shows that the whole name must
    /// match, and null that a nameless template is accepted but is not a sword.
    /// </summary>
    public static TheoryData<string?[], bool[]> FirstStarts => new()
    {
        { ["Sword", "Axe"], [true, false] },
        { ["Bolo", "Kalis"], [false, false] },
        { ["sword", "SWORD", "Swords"], [true, true, false] },
        { [null, "sword"], [false, true] },
    };

    [Theory]
    [MemberData(nameof(FirstStarts))]
    public void AtAFirstStartOnlyWeaponsNamedSwordInAnyCaseAreOwnedAndEquipped(string?[] names, bool[] sword)
    {
        using HeroTestWorld t = new();
        // The templates claim to be owned and equipped, so a false in the result can only come
        // from the first start overriding their flags.
        MainWeaponManager manager = Manager(t, names.Select(n => Template(n, owned: true, equipped: true)).ToArray());
        using LogCapture log = new();

        t.Step();

        Assert.Equal(sword, manager.AllMainWeapon.Select(w => w.isOwned));
        Assert.Equal(sword, manager.AllMainWeapon.Select(w => w.isEquipped));
        Assert.Equal(names.Select((n, i) => $"{n}: isOwned = {(sword[i] ? "True" : "False")}"), log.Infos.Where(l => l.Contains(": isOwned = ")));
    }

    [Fact]
    public void ASavedListIsUsedAsStored()
    {
        using HeroTestWorld t = new();
        MainWeapon bought = MainWeapon.FROMSO(Template("Barong", owned: true, equipped: true));
        // The saved weapon is in neither template, so rebuilding or merging the list would change
        // its name or count.
        t.Data.PutSave(t.Data.Main("MainWeapon"), new List<MainWeapon> { bought });
        MainWeaponManager manager = Manager(t, Template("Sword", owned: false, equipped: false), Template("Bolo", owned: false, equipped: false));

        t.Step();

        MainWeapon loaded = Assert.Single(manager.AllMainWeapon);
        Assert.Equal(("Barong", true, true), (loaded.weaponName, loaded.isOwned, loaded.isEquipped));
    }

    [Fact]
    public void EffectValueCountsOwnedWeaponsEquippedOrNot()
    {
        using HeroTestWorld t = new();
        MainWeapon owned = MainWeapon.FROMSO(Template("Bolo", owned: true, equipped: false));
        MainWeapon equipped = MainWeapon.FROMSO(Template("Sword", owned: true, equipped: true));
        MainWeapon forSale = MainWeapon.FROMSO(Template("Kalis", owned: false, equipped: false));
        t.Data.PutSave(t.Data.Main("MainWeapon"), new List<MainWeapon> { owned, equipped, forSale });
        MainWeaponManager manager = Manager(t);
        // Before the first step the list holds nothing to count, and the multiplier is the neutral
        // 1.
        Assert.Equal(1.0f, manager.GetEffectValue(EquipmentEffectType.TapDamageBoost));

        t.Step();

        // 1 + 0.25 + 0.25 = 1.5: the unequipped Bolo counts, the unowned Kalis does not.
        Assert.Equal(1.5f, manager.GetEffectValue(EquipmentEffectType.TapDamageBoost));
        Assert.Equal(1.0f, manager.GetEffectValue(EquipmentEffectType.CoinGainBoost));
    }

    [Fact]
    public void QuitSavesTheCurrentList()
    {
        using HeroTestWorld t = new();
        MainWeaponManager manager = Manager(t, Template("Sword", owned: false, equipped: false), Template("Bolo", owned: false, equipped: false));
        t.Step();
        // Bolo starts unowned, so the second true below can only come from saving the list as it
        // stands at quit.
        manager.AllMainWeapon[1].isOwned = true;

        t.World.Quit();

        Assert.Equal([true, true], SaveSystem.LoadData<List<MainWeapon>>("MainWeapon")!.Select(w => w.isOwned));
    }

    private static MainWeaponManager Manager(HeroTestWorld t, params MainWeaponStats[] templates)
    {
        MainWeaponManager manager = t.Object("Weapons").Attach<MainWeaponManager>();
        manager.masterArtifactList = templates.ToList();
        return manager;
    }

    private static MainWeaponStats Template(string? name, bool owned, bool equipped) => new()
    {
        equipmentName = name,
        effect = new EquipmentEffect { effectType = EquipmentEffectType.TapDamageBoost, value = 0.25f, scalingValue = 0.05f },
        isActive = owned,
        isEquipped = equipped,
    };
}
