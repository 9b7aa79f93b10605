namespace Engine.Input;

/// <summary>Where a world's input comes from: the window, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Reports the state of this frame.</summary>
    InputFrame Sample();
}
