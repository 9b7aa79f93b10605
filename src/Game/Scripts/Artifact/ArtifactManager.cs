using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

/// <summary>
/// The game scene's artifact service: loads the saved artifacts or builds them from the templates, gives the
/// battle the bonus factor of each effect kind, picks undiscovered artifacts for the relic panel, and saves
/// the list at quit.
/// </summary>
[ExecutionOrder(ExecutionOrders.ArtifactManager)]
public class ArtifactManager : Component
{
    public static ArtifactManager? Instance;

    internal List<ArtifactData> masterArtifactList = new();

    private const string _ArtifactsFileName = "Artifacts";

    private List<Artifact> _allArtifacts = new();

    // Reused by the random pick, which the relic panel asks for every frame.
    private readonly List<Artifact> inactiveScratch = new();

    /// <summary>The current list object; replaced as a whole by every <see cref="LoadOrInitializeArtifacts"/>.</summary>
    public List<Artifact> AllArtifacts => _allArtifacts;

    /// <summary>Draws the random pick; tests give it a seeded source.</summary>
    internal RandomSource Random { get; set; } = new();

    /// <summary>Replaces the list by the saved one, or by one built from the templates when there is none.</summary>
    public void LoadOrInitializeArtifacts() =>
        _allArtifacts = EquipmentLists.LoadOrBuild(_ArtifactsFileName, masterArtifactList, Artifact.FROMSO);

    /// <summary>1 plus the values of every active artifact of <paramref name="type"/>, in list order.</summary>
    public float GetEffectValue(EquipmentEffectType type) =>
        EquipmentLists.EffectFactor(_allArtifacts, type, static a => a.isActive ? a.effect : null);

    /// <summary>A uniformly drawn artifact not yet discovered, or null when all are; rarity plays no part.</summary>
    public Artifact? GetRandomInactiveArtifact()
    {
        inactiveScratch.Clear();
        foreach (Artifact artifact in _allArtifacts)
        {
            if (!artifact.isActive)
            {
                inactiveScratch.Add(artifact);
            }
        }

        Artifact? picked = inactiveScratch.Count == 0 ? null : inactiveScratch[Random.Range(0, inactiveScratch.Count)];
        inactiveScratch.Clear();
        return picked;
    }

    public void ActivateArtifact(Artifact artifact) => artifact.isActive = true;

    protected override void OnCreate() => Instance = SingleInstances.ClaimOrDestroy(Instance, this);

    protected override void OnFirstFrame()
    {
        LoadOrInitializeArtifacts();
        Log.Info("Loaded artifacts: " + _allArtifacts.Count);
        foreach (Artifact artifact in _allArtifacts)
        {
            Log.Info(string.Format("{0}: isActive = {1}", artifact.artifactName, artifact.isActive));
        }
    }

    protected override void OnQuit() => SaveSystem.SaveData(_allArtifacts, _ArtifactsFileName);
}
