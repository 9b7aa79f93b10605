using Engine.Core;
using Engine.Graphics;
using Engine.UI;

/// <summary>
/// The two volume sliders of the settings sheet: each passes its value to the mixer component beside it and shows
/// a speaker icon of four kinds (muted, low, medium, high). Set up on its own first frame, from the layout document
/// of its own scene object; each drag handle gets its two decorations once, at the first layout.
/// </summary>
public class SliderHandler : Component
{
    private const float MutedUpTo = 0.01f;
    private const float LowBelow = 0.33f;
    private const float MediumBelow = 0.66f;

    public Sprite? lowFXVolumeSprite;
    public Sprite? mediumFXVolumeSprite;
    public Sprite? highFXVolumeSprite;
    public Sprite? mutedFXSprite;
    public Sprite? lowMVolumeSprite;
    public Sprite? mediumMVolumeSprite;
    public Sprite? highMVolumeSprite;
    public Sprite? mutedMSprite;

    private Element? root;
    private Slider? a_Slider;
    private Element? a_Dragger;
    private Slider? m_Slider;
    private Element? m_Dragger;
    private Element? AudioLogo;
    private Element? MusicLogo;
    private SoundMixerManager? soundMixerManager;

    public void UpdateAudioLogo(float volume) =>
        ShowIcon(AudioLogo, volume, mutedFXSprite, lowFXVolumeSprite, mediumFXVolumeSprite, highFXVolumeSprite);

    public void UpdateMusicLogo(float volume) =>
        ShowIcon(MusicLogo, volume, mutedMSprite, lowMVolumeSprite, mediumMVolumeSprite, highMVolumeSprite);

    /// <summary>Puts a bar and a new dragger into each drag handle.</summary>
    public void AddElements()
    {
        Decorate(a_Dragger, "Bar", "a_bar");
        Decorate(a_Dragger, "NewDragger", "new_a_drag");
        Decorate(m_Dragger, "Bar", "m_bar");
        Decorate(m_Dragger, "NewDragger", "new_m_drag");
    }

    protected override void OnFirstFrame()
    {
        root = Get<LayoutDocument>()?.Root;
        soundMixerManager = Get<SoundMixerManager>();
        if (root is null)
        {
            return;
        }

        AudioLogo = root.Query<Element>("Audio-logo");
        MusicLogo = root.Query<Element>("Music-logo");
        a_Slider = LayoutLookup.Required<Slider>(root, "AudioSlider", nameof(SliderHandler));
        a_Dragger = a_Slider?.Query<Element>(Slider.DragHandleName);
        m_Slider = LayoutLookup.Required<Slider>(root, "MusicSlider", nameof(SliderHandler));
        m_Dragger = m_Slider?.Query<Element>(Slider.DragHandleName);

        // The icons show the sliders' start values; the mixer keeps its own levels until a slider moves.
        if (a_Slider is not null)
        {
            UpdateAudioLogo(a_Slider.Value);
            a_Slider.ValueChanged += value =>
            {
                soundMixerManager?.SetSoundFXVolume(value);
                UpdateAudioLogo(value);
            };
        }

        if (m_Slider is not null)
        {
            UpdateMusicLogo(m_Slider.Value);
            m_Slider.ValueChanged += value =>
            {
                soundMixerManager?.SetMusicVolume(value);
                UpdateMusicLogo(value);
            };
        }

        root.GeometryChanged += DecorateOnce;
    }

    private static void Decorate(Element? handle, string name, string className)
    {
        if (handle is null)
        {
            return;
        }

        Element decoration = new() { Name = name };
        decoration.AddClass(className);
        handle.Add(decoration);
    }

    private static void ShowIcon(Element? icon, float volume, Sprite? muted, Sprite? low, Sprite? medium, Sprite? high)
    {
        if (icon is null)
        {
            return;
        }

        Sprite? sprite = volume <= MutedUpTo ? muted : volume < LowBelow ? low : volume < MediumBelow ? medium : high;
        icon.Style.BackgroundImage = new StyleImage(sprite);
    }

    /// <summary>
    /// The first layout decorates the handles; later geometry changes (every step of a window resize) add nothing,
    /// or each would put four more elements into the handles.
    /// </summary>
    private void DecorateOnce(GeometryChangedEvent change)
    {
        root!.GeometryChanged -= DecorateOnce;
        AddElements();
    }
}
