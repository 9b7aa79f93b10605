using Engine.Graphics;

namespace Engine.UI;

/// <summary>An element's rectangle after a layout pass differs from the one before (or this was its first layout).</summary>
public readonly record struct GeometryChangedEvent(Element Target, Rect OldRect, Rect NewRect);
