using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>The world's user interface: attached documents, pointer events, layout and drawing.</summary>
public sealed class UiSystem
{
    public void SetScreenSize(float width, float height)
    {
    }

    public void HandlePointer(Vector2 screenPosition, bool pressed, bool held, bool released, float wheelDelta)
    {
    }

    public void Update(float deltaTime)
    {
    }

    public void BuildDrawList(RenderList list)
    {
    }

    public bool IsPointerOverElement(Vector2 screenPosition) => false;
}
