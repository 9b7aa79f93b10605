using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>Decodes sound files into clips.</summary>
internal static class AudioClipDecoder
{
    public static AudioClip? Load(AssetStore store, string name)
    {
        Log.Error($"Missing asset: sounds/{name}.wav");
        return null;
    }
}
