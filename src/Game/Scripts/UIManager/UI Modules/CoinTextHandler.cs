using System.Numerics;
using Engine.Core;

/// <summary>On the floating gold text: when a copy is first active it rises nine units, and it removes itself five seconds later.</summary>
public class CoinTextHandler : Component
{
    private float lifetime = 5f;

    protected override void OnFirstFrame()
    {
        Transform.Translate(new Vector3(0f, 9f, 0f));
        Destroy(SceneObject, lifetime);
    }
}
