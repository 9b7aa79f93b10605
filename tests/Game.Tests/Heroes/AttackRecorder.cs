using Engine.Core;

/// <summary>Receives the test sheet's attack event and notes the frame of each.</summary>
internal sealed class AttackRecorder : Component
{
    public List<long> Frames { get; } = new();

    public void Attacked() => Frames.Add(World.Time.FrameCount);
}
