namespace Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="LowValue"/> to <see cref="HighValue"/>. It creates two children: a track named
/// <see cref="TrackName"/> and a drag handle named <see cref="DragHandleName"/>, which the layout places by the value.
/// </summary>
public sealed class Slider : Element
{
    public const string TrackName = "slider-track";

    /// <summary>The fixed name of the built-in drag handle: <c>slider.Query&lt;Element&gt;(Slider.DragHandleName)</c>.</summary>
    public const string DragHandleName = "drag-handle";

    private float low;
    private float high = 1f;
    private float value;

    public Slider()
    {
        Track = new Element { Name = TrackName };
        DragHandle = new Element { Name = DragHandleName };
        AddChild(Track);
        AddChild(DragHandle);
    }

    /// <summary>Raised with the new value after it is stored, only when it really changed (never when registering).</summary>
    public event Action<float>? ValueChanged;

    public override string KindName => "Slider";

    public Element Track { get; }

    public Element DragHandle { get; }

    public float LowValue
    {
        get => low;
        set
        {
            low = value;
            Value = this.value;
        }
    }

    public float HighValue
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
