namespace ContentGen.Art.Monsters;

/// <summary>One frame's state of a monster: where it is in its idle cycle and how much a hit shows on its face.</summary>
internal sealed record MonsterPose(float Phase, bool Blink, float Hurt)
{
    /// <summary>The breathing wave, -1 to 1.</summary>
    public float Breath => MathF.Sin(Phase * MathF.PI * 2f);

    /// <summary>A second wave a quarter turn later, for parts that lag behind the body.</summary>
    public float Sway => MathF.Cos(Phase * MathF.PI * 2f);
}
