using System.Numerics;
using Engine.Core;
using Engine.Graphics;

/// <summary>Stretches the background's picture over the camera's whole view, each axis on its own.</summary>
public class BackgroundScaler : Component
{
    /// <summary>Refits now; without a picture, or without a main camera to fit to, the scale stays as it was.</summary>
    public void ScaleNow()
    {
        SpriteRenderer? renderer = Get<SpriteRenderer>();
        Camera? camera = World.MainCamera;
        if (renderer?.Sprite is not Sprite sprite || camera is null)
        {
            return;
        }

        Vector2 size = sprite.BoundsSize;
        float viewHeight = 2f * camera.OrthographicSize;
        float viewWidth = viewHeight / World.ScreenHeight * World.ScreenWidth;
        Transform.LocalScale = new Vector3(viewWidth / size.X, viewHeight / size.Y, 1f);
    }

    protected override void OnFirstFrame() => ScaleNow();
}
