using System.Numerics;

namespace Engine.UI;

/// <summary>A click: <see cref="Target"/> is the element that was clicked, <see cref="Handler"/> the one whose handler runs.</summary>
public readonly record struct ClickEvent(Element Target, Element Handler, Vector2 Position);
