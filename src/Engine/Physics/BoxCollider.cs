using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box collider (rotation is ignored: the game's boxes stand upright).</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds2D WorldBounds => new(WorldCentre, Size * WorldScale);

    internal override bool Overlaps(Collider other) => other switch
    {
        BoxCollider box => WorldBounds.Overlaps(box.WorldBounds),
        CircleCollider circle => circle.Overlaps(this),
        _ => false,
    };
}
