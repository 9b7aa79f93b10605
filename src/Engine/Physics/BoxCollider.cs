using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box collider (rotation is ignored: the game's boxes stand upright).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in local units, scaled with the object.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override ColliderShape WorldShape => ColliderShape.Box(WorldCentre, Size * WorldScale);
}
