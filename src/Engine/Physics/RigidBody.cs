using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Moves its object by a linear velocity every physics step, pulled by gravity scaled as set.</summary>
public sealed class RigidBody : Component
{
    /// <summary>World gravity in units per second squared; the game's bodies use a scale of 0.</summary>
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    /// <summary>World units per second the object moves by.</summary>
    public Vector2 LinearVelocity { get; set; }

    /// <summary>How much of <see cref="Gravity"/> pulls on the body (0 = none).</summary>
    public float GravityFactor { get; set; }

    /// <summary>Velocity lost per second, as a fraction (0 = none).</summary>
    public float LinearDrag { get; set; }

    internal void Integrate(float deltaTime)
    {
        Vector2 velocity = LinearVelocity + Gravity * GravityFactor * deltaTime;
        if (LinearDrag > 0f)
        {
            velocity *= MathF.Max(0f, 1f - LinearDrag * deltaTime);
        }

        LinearVelocity = velocity;
        Transform.Position += new Vector3(velocity * deltaTime, 0f);
    }
}
