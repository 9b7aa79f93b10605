using Engine.Core;

namespace Engine.Video;

/// <summary>Advances the world's video players on active objects and raises their end-of-clip events.</summary>
public sealed class VideoSystem
{
    private readonly List<VideoPlayer> players = new();

    internal void Register(Component component)
    {
        if (component is VideoPlayer player)
        {
            players.Add(player);
        }
    }

    internal void Sweep() => players.RemoveAll(static p => p.IsDestroyed);

    internal void Update(float deltaTime)
    {
        // An end handler may start other players; those made during this pass begin next frame.
        int count = players.Count;
        for (int i = 0; i < count; i++)
        {
            VideoPlayer player = players[i];
            if (!player.IsDestroyed && player.Enabled && player.SceneObject.ActiveInHierarchy)
            {
                player.Advance(deltaTime);
            }
        }
    }
}
