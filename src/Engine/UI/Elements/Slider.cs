namespace Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="Minimum"/> to <see cref="Maximum"/>. It creates two children: a track named
/// <see cref="TrackName"/> and a drag handle named <see cref="DragHandleName"/>, which the layout places by the value.
/// </summary>
public sealed class Slider : Element
{
    /// <summary>The fixed name of the built-in track.</summary>
    public const string TrackName = "slider-track";

    /// <summary>The fixed name of the built-in drag handle: <c>slider.Query&lt;Element&gt;(Slider.DragHandleName)</c>.</summary>
    public const string DragHandleName = "drag-handle";

    private float low;
    private float high = 1f;
    private float value;

    /// <summary>A slider from 0 to 1 at 0, with its track and drag handle.</summary>
    public Slider()
    {
        Track = new Element { Name = TrackName };
        DragHandle = new Element { Name = DragHandleName };
        AddChild(Track);
        AddChild(DragHandle);
    }

    /// <summary>Raised with the new value after it is stored, only when it really changed (never when registering).</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Its kind for style sheets: "Slider".</summary>
    public override string KindName => "Slider";

    /// <summary>The built-in track the handle moves along.</summary>
    public Element Track { get; }

    /// <summary>The built-in handle, placed by the value.</summary>
    public Element DragHandle { get; }

    /// <summary>The value at the left end; the value is kept within the ends.</summary>
    public float Minimum
    {
        get => low;
        set
        {
            low = value;
            Value = this.value;
        }
    }

    /// <summary>The value at the right end; the value is kept within the ends.</summary>
    public float Maximum
    {
        get => high;
        set
        {
            high = value;
            Value = this.value;
        }
    }

    /// <summary>The value, kept between the two ends.</summary>
    public float Value
    {
        get => value;
        set
        {
            float next = Math.Clamp(value, MathF.Min(low, high), MathF.Max(low, high));
            if (next == this.value)
            {
                return;
            }

            this.value = next;
            MarkLayoutDirty();
            ValueChanged?.Invoke(next);
        }
    }

    /// <summary>Where the value lies between the ends, 0 to 1.</summary>
    internal float Fraction => high == low ? 0f : (value - low) / (high - low);

    internal void SetFraction(float fraction) => Value = low + (Math.Clamp(fraction, 0f, 1f) * (high - low));
}
