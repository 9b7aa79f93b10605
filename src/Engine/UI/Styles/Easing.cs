namespace Engine.UI.Styles;

/// <summary>A transition's timing function: a cubic Bézier from (0,0) to (1,1) through two control points.</summary>
internal sealed class Easing
{
    public static readonly Easing Linear = new(0f, 0f, 1f, 1f);
    public static readonly Easing Ease = new(0.25f, 0.1f, 0.25f, 1f);
    public static readonly Easing EaseIn = new(0.42f, 0f, 1f, 1f);
    public static readonly Easing EaseOut = new(0f, 0f, 0.58f, 1f);
    public static readonly Easing EaseInOut = new(0.42f, 0f, 0.58f, 1f);

    private readonly float x1;
    private readonly float y1;
    private readonly float x2;
    private readonly float y2;

    private Easing(float x1, float y1, float x2, float y2)
    {
        this.x1 = x1;
        this.y1 = y1;
        this.x2 = x2;
        this.y2 = y2;
    }

    public static Easing? FromKeyword(string keyword) => keyword switch
    {
        "linear" => Linear,
        "ease" => Ease,
        "ease-in" => EaseIn,
        "ease-out" => EaseOut,
        "ease-in-out" => EaseInOut,
        _ => null,
    };

    /// <summary>The eased progress for a time fraction from 0 to 1.</summary>
    public float Evaluate(float time)
    {
        if (time <= 0f)
        {
            return 0f;
        }

        if (time >= 1f)
        {
            return 1f;
        }

        // Find the curve parameter whose x is the time by bisection (monotonic in x), then read its y.
        float low = 0f;
        float high = 1f;
        float u = time;
        for (int i = 0; i < 24; i++)
        {
            float x = Bezier(u, x1, x2);
            if (MathF.Abs(x - time) < 1e-5f)
            {
                break;
            }

            if (x < time)
            {
                low = u;
            }
            else
            {
                high = u;
            }

            u = (low + high) * 0.5f;
        }

        return Bezier(u, y1, y2);
    }

    private static float Bezier(float u, float p1, float p2)
    {
        float v = 1f - u;
        return (3f * v * v * u * p1) + (3f * v * u * u * p2) + (u * u * u);
    }
}
