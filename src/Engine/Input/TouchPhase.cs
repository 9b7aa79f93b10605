namespace Engine.Input;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Pressed,

    /// <summary>Held and moved since last frame.</summary>
    Moved,

    /// <summary>Held without moving.</summary>
    Held,

    /// <summary>Lifted this frame.</summary>
    Ended,
}
