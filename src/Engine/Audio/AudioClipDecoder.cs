/*
 * Turns a sound's name into a clip by picking a file through the store, reading its bytes and
 * handing them to the decoder for its extension, with an error logged when a step yields nothing.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>Finds a sound by name ("sounds/NAME.wav", else "sounds/NAME.ogg") and decodes it into a clip.</summary>
internal static class AudioClipDecoder
{
    public static AudioClip? Load(AssetStore store, string name)
    {
        string wav = $"sounds/{name}.wav";
        string ogg = $"sounds/{name}.ogg";
        string? path = store.Exists(wav) ? wav : store.Exists(ogg) ? ogg : null;
        if (path is null)
        {
            Log.Error($"Missing asset: {wav} (or .ogg)");
            return null;
        }

        byte[]? bytes = store.ReadBytes(path);
        // ReadBytes has already logged the missing file, so another line here would report it
        // twice.
        if (bytes is null)
        {
            return null;
        }

        string? problem;
        AudioClip? clip = path == wav ? WavDecoder.Decode(name, bytes, out problem) : OggDecoder.Decode(name, bytes, out problem);
        if (clip is null)
        {
            Log.Error($"Could not decode sound \"{path}\": {problem}");
        }

        return clip;
    }
}
