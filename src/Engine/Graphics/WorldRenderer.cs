using Engine.Core;

namespace Engine.Graphics;

/// <summary>Turns the world's visible sprites, texts and particles into render commands, seen through the main camera.</summary>
public sealed class WorldRenderer
{
    internal void Register(Component component)
    {
    }

    internal void Sweep()
    {
    }

    internal void Update(float deltaTime)
    {
    }

    internal void Render(RenderList list, Camera? camera)
    {
        list.ClearColor = camera?.Background ?? Color.Black;
    }
}
