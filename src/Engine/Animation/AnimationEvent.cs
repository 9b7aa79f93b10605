namespace Engine.Animation;

/// <summary>A call made when a state's playback passes a time: the named parameterless method on the object's components.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);
