/// <summary>The five kinds of root a save file can hold, looked up by the requested C# type.</summary>
internal static class SaveRoots
{
    private static readonly Dictionary<Type, object> Roots = new()
    {
        [typeof(Data)] = new RecordRoot<Data>(SaveSchema.Data),
        [typeof(OfflineEarningsData)] = new RecordRoot<OfflineEarningsData>(SaveSchema.OfflineEarningsData),
        [typeof(List<HeroStatsRuntime>)] = new ListRoot<HeroStatsRuntime>(SaveSchema.HeroStatsRuntime),
        [typeof(List<Artifact>)] = new ListRoot<Artifact>(SaveSchema.Artifact),
        [typeof(List<MainWeapon>)] = new ListRoot<MainWeapon>(SaveSchema.MainWeapon),
    };

    public static SaveRoot<T> For<T>()
        where T : class =>
        Roots.TryGetValue(typeof(T), out object? root)
            ? (SaveRoot<T>)root
            : throw new NotSupportedException($"{typeof(T)} is not a kind of save file.");
}
