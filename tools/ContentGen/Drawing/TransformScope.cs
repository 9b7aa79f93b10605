namespace ContentGen.Drawing;

/// <summary>Restores the painter's previous transform when disposed.</summary>
internal readonly struct TransformScope(Painter painter) : IDisposable
{
    public void Dispose() => painter.Pop();
}
