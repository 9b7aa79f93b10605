using Engine.Audio;
using Engine.Core;
using Engine.Randomness;

/// <summary>The scene's sound library: one operation per game sound, each played once through the sound-effect player.</summary>
public class AudioManager : Component
{
    private const float Volume = 1.0f;

    // Element 0 is the menu sound, element 1 the button sound.
    internal AudioClip?[]? buttonSounds;
    internal AudioClip?[]? slashSounds;
    internal AudioClip? hornSound;

    // The slash pick; tests may give it a seeded source.
    internal RandomSource random = new();

    /// <summary>The scene's single live sound library; a destroyed one counts as none.</summary>
    public static AudioManager? instance { get; private set; }

    public void PlayMenuSound() => Play(ClipAt(buttonSounds, 0));

    public void PlayButtonSound() => Play(ClipAt(buttonSounds, 1));

    public void PlayBossHorn() => Play(hornSound);

    /// <summary>One of the slash sounds, each as likely; silent when there are none.</summary>
    public void PlayRandomSlashSound()
    {
        if (slashSounds is not { Length: > 0 } sounds)
        {
            return;
        }

        Play(sounds[random.Range(0, sounds.Length)]);
    }

    protected override void OnCreate() =>
        instance = SingleInstances.ClaimOrDestroy(instance, this, "[AudioManager] Multiple instances detected! Destroying duplicate.");

    private static AudioClip? ClipAt(AudioClip?[]? clips, int index) =>
        clips is not null && index < clips.Length ? clips[index] : null;

    /// <summary>Without a sound-effect player nothing plays, and the caller goes on.</summary>
    private void Play(AudioClip? clip)
    {
        SoundFxManager? player = SoundFxManager.instance;
        if (Alive.Is(player))
        {
            player!.PlaySoundFXClip(clip, Transform, Volume);
        }
    }
}
