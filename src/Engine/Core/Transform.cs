using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Where a scene object stands: a local position, rotation about z (degrees, counter-clockwise) and scale
/// relative to its parent. World values are derived on demand, so moving a parent moves its children.
/// </summary>
public sealed class Transform
{
    // An array and a count rather than a list: the count fits in the transform's padding, so a parent's children cost
    // only their array (a copy's exact size). Transforms without children (most of them) share the empty one.
    private Transform[] children = [];
    private int childCount;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject sceneObject)
    {
        SceneObject = sceneObject;
    }

    /// <summary>The object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform; null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>How many children it has.</summary>
    public int ChildCount => childCount;

    /// <summary>Position relative to the parent (the world for a root object).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.LocalToWorld(localPosition);
        set => localPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    /// <summary>Rotation about z in the world, in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Scale in the world (product of the chain's scales; rotation is ignored, as sprites are not sheared).</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>The object's local x axis in the world: (cos, sin) of the world rotation.</summary>
    public Vector3 Right
    {
        get
        {
            float radians = Rotation * (MathF.PI / 180f);
            return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        }
    }

    /// <summary>The child at <paramref name="index"/>, in attachment order.</summary>
    public Transform GetChild(int index) =>
        (uint)index < (uint)childCount ? children[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Moves the object by a vector in world space.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Re-parents this transform; the world position stays where it was unless asked otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot be parented below itself.");
            }
        }

        Vector3 world = Position;
        float worldRotation = Rotation;
        Parent?.RemoveChild(this);
        Parent = parent;
        parent?.AddChild(this);

        if (keepWorldPosition)
        {
            Position = world;
            Rotation = worldRotation;
        }
    }

    /// <summary>Turns a point local to this transform into world space.</summary>
    public Vector3 LocalToWorld(Vector3 local)
    {
        Vector3 scaled = local * localScale;
        float radians = LocalRotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        Vector3 rotated = new(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
        Vector3 inParent = localPosition + rotated;
        return Parent is null ? inParent : Parent.LocalToWorld(inParent);
    }

    /// <summary>Turns a world point into this transform's local space.</summary>
    public Vector3 WorldToLocal(Vector3 world)
    {
        Vector3 inParent = Parent is null ? world : Parent.WorldToLocal(world);
        Vector3 offset = inParent - localPosition;
        float radians = -LocalRotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        Vector3 rotated = new(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, offset.Z);
        return new Vector3(
            localScale.X == 0f ? 0f : rotated.X / localScale.X,
            localScale.Y == 0f ? 0f : rotated.Y / localScale.Y,
            localScale.Z == 0f ? 0f : rotated.Z / localScale.Z);
    }

    /// <summary>Makes room for <paramref name="count"/> children at once: a copy knows how many it takes.</summary>
    internal void ReserveChildren(int count)
    {
        if (count > children.Length)
        {
            Array.Resize(ref children, count);
        }
    }

    internal void DetachFromParentForRemoval()
    {
        Parent?.RemoveChild(this);
        Parent = null;
    }

    private void AddChild(Transform child)
    {
        // Grows as a list would: four, then doubling.
        if (childCount == children.Length)
        {
            Array.Resize(ref children, Math.Max(4, childCount * 2));
        }

        children[childCount++] = child;
    }

    private void RemoveChild(Transform child)
    {
        int index = Array.IndexOf(children, child, 0, childCount);
        if (index < 0)
        {
            return;
        }

        childCount--;
        Array.Copy(children, index + 1, children, index, childCount - index);
        children[childCount] = null!;
    }
}
