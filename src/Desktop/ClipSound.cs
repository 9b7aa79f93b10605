using Raylib_cs;

namespace Desktop;

/// <summary>What the audio device keeps in a clip's backend handle: the clip's samples loaded as a Raylib sound.</summary>
internal sealed class ClipSound(Sound sound)
{
    public Sound Sound { get; } = sound;
}
