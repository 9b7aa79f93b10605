using System.Numerics;
using Engine.Core;
using Engine.Randomness;

/// <summary>
/// On the floating damage text: when a copy is first active it scatters a little sideways and upwards, steps
/// towards the camera, and removes itself half a second later.
/// </summary>
public class FloatingTextHandler : Component
{
    private float lifetime = 0.5f;
    private float randomRange = 0.5f;

    // Copies share the template's source: the damage texts are one consumer of random draws.
    internal RandomSource random = new();

    protected override void OnFirstFrame()
    {
        float dx = random.Range(-randomRange, randomRange);
        float dy = random.Range(0.5f, 1.0f);
        Transform.Translate(new Vector3(dx, dy, -1f));
        Destroy(SceneObject, lifetime);
    }
}
