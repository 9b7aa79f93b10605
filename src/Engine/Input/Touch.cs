using System.Numerics;

namespace Engine.Input;

/// <summary>One touch: its finger, phase and position in screen pixels (top-left origin, y down).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
