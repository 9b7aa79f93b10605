namespace Engine.Assets;

/// <summary>An asset kind the store can load by name; the kind itself knows how to decode its files.</summary>
public interface ILoadableAsset<TSelf>
    where TSelf : class
{
    /// <summary>
    /// Decodes the asset called <paramref name="name"/>, or returns null after logging one error line that names it.
    /// </summary>
    static abstract TSelf? LoadFrom(AssetStore store, string name);
}
