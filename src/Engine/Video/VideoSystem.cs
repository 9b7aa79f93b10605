using Engine.Core;

namespace Engine.Video;

/// <summary>Advances the world's video players on active objects and raises their end-of-clip events.</summary>
public sealed class VideoSystem
{
    private readonly ComponentList<VideoPlayer> players = new();

    internal void Register(Component component) => players.Register(component);

    internal void Sweep() => players.Sweep();

    // An end handler may start other players; those made during this pass begin next frame.
    internal void Update(float deltaTime) => players.Update(deltaTime, static (player, dt) =>
    {
        if (player.IsInPlay)
        {
            player.Advance(dt);
        }
    });
}
