/// <summary>Builds the primitive members of the save schema with their PrimitiveTypeEnum codes.</summary>
internal static class PrimitiveMembers
{
    /// <summary>
    /// The type code and the write lambda must name the same primitive: the code declares the
    /// member's type and the lambda writes its value.
    /// </summary>
    public static SaveMember<T> Int32<T>(string name, Func<T, int> get, Action<T, int> set)
        where T : class =>
        new PrimitiveMember<T, int>(name, NrbfCodes.Int32, get, set, (w, v) => w.Int32(v));

    /// <summary>
    /// A member moved here from Int32 would no longer read files that stored it as an int.
    /// </summary>
    public static SaveMember<T> Int64<T>(string name, Func<T, long> get, Action<T, long> set)
        where T : class =>
        new PrimitiveMember<T, long>(name, NrbfCodes.Int64, get, set, (w, v) => w.Int64(v));

    public static SaveMember<T> Single<T>(string name, Func<T, float> get, Action<T, float> set)
        where T : class =>
        new PrimitiveMember<T, float>(name, NrbfCodes.Single, get, set, (w, v) => w.Single(v));

    /// <summary>
    /// ReadValue looks the value up by name, so a renamed member misses its old saved value.
    /// </summary>
    public static SaveMember<T> Boolean<T>(string name, Func<T, bool> get, Action<T, bool> set)
        where T : class =>
        new PrimitiveMember<T, bool>(name, NrbfCodes.Boolean, get, set, (w, v) => w.Boolean(v));
}
