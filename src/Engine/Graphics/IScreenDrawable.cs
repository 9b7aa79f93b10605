namespace Engine.Graphics;

/// <summary>A component drawn in screen space over the world and under the UI (a video player).</summary>
internal interface IScreenDrawable
{
    /// <summary>Appends its drawing when it is showing.</summary>
    void Draw(RenderList list);
}
