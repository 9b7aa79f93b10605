using ContentGen.Drawing;

namespace ContentGen.Art.Monsters;

/// <summary>
/// A monster drawn facing left (towards the player) in a 100-unit design square with its feet on y = 96.
/// </summary>
internal abstract class Monster
{
    public abstract string File { get; }

    /// <summary>Bosses get a larger frame.</summary>
    public virtual bool IsBoss => false;

    /// <summary>Flying monsters cast a smaller shadow.</summary>
    public virtual float ShadowWidth => 30f;

    /// <summary>Design point about which the monster recoils and shrinks.</summary>
    public virtual float CentreY => 60f;

    public abstract void Draw(Painter p, MonsterPose pose);
}
