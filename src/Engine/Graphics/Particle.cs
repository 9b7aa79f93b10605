using System.Numerics;

namespace Engine.Graphics;

/// <summary>One live particle, in world units. A struct so that an effect's particles are one flat array.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
}
