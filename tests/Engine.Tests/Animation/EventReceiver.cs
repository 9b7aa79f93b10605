using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Records the frame of each animation event it receives.</summary>
internal sealed class EventReceiver : Component
{
    public List<long> Fired { get; } = new();

    public List<long> Began { get; } = new();

    public void SpawnProjectile() => Fired.Add(World.Time.FrameCount);

    public void Begin() => Began.Add(World.Time.FrameCount);
}
