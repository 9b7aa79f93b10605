/// <summary>One of the five kinds of save root, so tests can run the same steps over all of them.</summary>
internal abstract class SaveKind
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these five must stay above
    /// All, which would otherwise collect nulls.
    /// </summary>
    public static readonly SaveKind Data = new Kind<Data>("PlayerData");
    public static readonly SaveKind OfflineEarnings = new Kind<OfflineEarningsData>("OfflineEarnings");
    public static readonly SaveKind HeroStats = new Kind<List<HeroStatsRuntime>>("HeroStats");
    public static readonly SaveKind Artifacts = new Kind<List<Artifact>>("Artifacts");
    public static readonly SaveKind MainWeapon = new Kind<List<MainWeapon>>("MainWeapon");

    public static readonly SaveKind[] All = [Data, OfflineEarnings, HeroStats, Artifacts, MainWeapon];

    protected SaveKind(string fileName, Type type)
    {
        FileName = fileName;
        Type = type;
    }

    /// <summary>The file name the game stores this kind under.</summary>
    public string FileName { get; }

    public Type Type { get; }

    /// <summary>
    /// Matches the exact runtime type; a subclass or an unsupported type makes Single throw.
    /// </summary>
    public static SaveKind Of(object value) => All.Single(k => k.Type == value.GetType());

    /// <summary>
    /// Case counts, and an unknown name throws. SaveFuzzTests passes a fixture's name up to its
    /// first dot, so "OfflineEarnings.oracle.txt" asks for "OfflineEarnings".
    /// </summary>
    public static SaveKind Named(string fileName) => All.Single(k => k.FileName == fileName);

    public abstract byte[] Encode(object value, string library);

    public abstract object Decode(byte[] stream);

    public abstract void Save(object value, string fileName);

    public abstract object? Load(string fileName);

    public override string ToString() => FileName;

    /// <summary>
    /// Fixes T once, so tests holding a plain SaveKind and an object can still reach the generic
    /// save and load methods. A value of another kind fails in the cast to T.
    /// </summary>
    private sealed class Kind<T>(string fileName) : SaveKind(fileName, typeof(T))
        where T : class
    {
        public override byte[] Encode(object value, string library) => SaveGraphWriter.Encode((T)value, library);

        public override object Decode(byte[] stream)
        {
            using MemoryStream input = new(stream);
            return SaveGraphReader.Decode<T>(input);
        }

        public override void Save(object value, string fileName) => SaveSystem.SaveData((T)value, fileName);

        /// <summary>
        /// Null passes straight through when nothing could be loaded, so callers must check for it.
        /// </summary>
        public override object? Load(string fileName) => SaveSystem.LoadData<T>(fileName);
    }
}
