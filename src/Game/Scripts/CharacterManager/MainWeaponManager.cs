using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// The game scene's main-weapon service: loads the saved weapons or builds them from the templates with only
/// the sword owned and equipped, holds the weapon objects the shop switches between, and saves at quit.
/// </summary>
[ExecutionOrder(ExecutionOrders.MainWeaponManager)]
public class MainWeaponManager : Component
{
    public static MainWeaponManager? Instance;

    /// <summary>The weapon templates, in order.</summary>
    internal List<MainWeaponStats> masterArtifactList = new();

    private const string _MainWeaponFilename = "MainWeapon";

    private List<MainWeapon> _allMainWeapon = new();

    /// <summary>The weapon objects of the scene, each named like its weapon; the shop keeps the equipped one active.</summary>
    public List<SceneObject> weaponList = new();

    /// <summary>The current list object, which the shop shares from its set-up on.</summary>
    public List<MainWeapon> AllMainWeapon => _allMainWeapon;

    /// <summary>Replaces the list by the saved one, or by one built from the templates when there is none.</summary>
    public void LoadOrInitializeWeapons() =>
        _allMainWeapon = EquipmentLists.LoadOrBuild(_MainWeaponFilename, masterArtifactList, StartingWeapon);

    /// <summary>1 plus the values of every owned weapon's effect of <paramref name="type"/>, in list order.</summary>
    public float GetEffectValue(EquipmentEffectType type) =>
        EquipmentLists.EffectFactor(_allMainWeapon, type, static w => w.isOwned ? w.effect : null);

    protected override void OnCreate() => Instance = SingleInstances.ClaimOrDestroy(Instance, this);

    protected override void OnFirstFrame()
    {
        LoadOrInitializeWeapons();
        foreach (MainWeapon weapon in _allMainWeapon)
        {
            Log.Info(string.Format("{0}: isOwned = {1}", weapon.weaponName, weapon.isOwned));
        }
    }

    protected override void OnQuit() => SaveSystem.SaveData(_allMainWeapon, _MainWeaponFilename);

    private static MainWeapon StartingWeapon(MainWeaponStats template)
    {
        MainWeapon weapon = MainWeapon.FROMSO(template);

        // Only the sword is in hand at a first start, whatever the template's flags say; a nameless weapon is not it.
        bool isSword = weapon.weaponName?.ToLowerInvariant() == "sword";
        weapon.isOwned = isSword;
        weapon.isEquipped = isSword;
        return weapon;
    }
}
