namespace Engine.UI;

/// <summary>How a <see cref="Length"/> is measured.</summary>
public enum LengthUnit
{
    /// <summary>Reference pixels.</summary>
    Pixels,

    /// <summary>Percent of the parent's content size (own size for a translate).</summary>
    Percent,

    /// <summary>Sized by the layout.</summary>
    Auto,
}
