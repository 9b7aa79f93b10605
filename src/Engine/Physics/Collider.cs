using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A 2-D shape on a scene object that reports contacts. Disabled, it touches nothing.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts without pushing anything.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The shape's bounds in world space.</summary>
    public Bounds2D WorldBounds => WorldShape.Bounds;

    /// <summary>The shape where the object stands now.</summary>
    internal abstract ColliderShape WorldShape { get; }

    internal Vector2 WorldCentre
    {
        get
        {
            Vector3 p = Transform.LocalToWorld(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    internal Vector2 WorldScale
    {
        get
        {
            Vector3 s = Transform.WorldScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}
