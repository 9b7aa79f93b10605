using Engine.Audio;
using Engine.Core;

/// <summary>
/// Plays any clip once on a sound source of its own, copied from a template (which brings its mixer group) and
/// removed when the clip has had time to play. Sounds overlap freely.
/// </summary>
public class SoundFxManager : Component
{
    /// <summary>The scene's sound-effect player: the first one created; later ones stay silent.</summary>
    public static SoundFxManager? instance;

    internal SoundSource? soundFxObject;

    /// <summary>Plays a clip once at the holder's position. Without a clip (or a template) no sound source is made at all.</summary>
    public void PlaySoundFXClip(AudioClip? audioClip, Transform spawnTransform, float volume)
    {
        // Checked before copying, so a missing clip leaves no silent source behind.
        if (audioClip is null || !Alive.Is(soundFxObject))
        {
            return;
        }

        SceneObject copy = Instantiate(soundFxObject!.SceneObject, spawnTransform.Position);
        SoundSource source = copy.Get<SoundSource>()!;
        source.Clip = audioClip;
        source.Volume = volume;
        source.Play();
        Destroy(copy, audioClip.Length);
    }

    protected override void OnCreate()
    {
        if (!Alive.Is(instance))
        {
            instance = this;
        }
    }
}
