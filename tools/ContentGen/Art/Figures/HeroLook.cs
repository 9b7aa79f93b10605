using System.Numerics;
using ContentGen.Drawing;

namespace ContentGen.Art.Figures;

/// <summary>What tells one humanoid from another: colours, hair, clothes, weapon and extra parts.</summary>
internal sealed record HeroLook
{
    public Rgba Skin { get; init; } = Palette.Skin;

    public Rgba Hair { get; init; } = Rgba.Hex("#2a1a1a");

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    public Rgba Top { get; init; } = Palette.Cream;

    /// <summary>No shirt: the torso shows skin (with the top colour used only as trim).</summary>
    public bool BareChest { get; init; }

    /// <summary>Tattoo bands on the bare arms and chest.</summary>
    public Rgba? Tattoo { get; init; }

    public Rgba Bottom { get; init; } = Rgba.Hex("#33406a");

    /// <summary>Long skirt or tapis over the legs instead of trousers.</summary>
    public bool Skirt { get; init; }

    public Rgba Sash { get; init; } = Palette.Red;

    public Rgba? Armband { get; init; }

    public bool Mustache { get; init; }

    public Rgba Eye { get; init; } = Rgba.Hex("#2a1a14");

    public WeaponKind Weapon { get; init; }

    /// <summary>Drawn behind everything (wings, capes, auras); gets the joints and the pose.</summary>
    public Action<Painter, Joints, BodyPose>? Behind { get; init; }

    /// <summary>Drawn on the head after the hair (headbands, crowns, hats); gets the head centre and tilt.</summary>
    public Action<Painter, Vector2, float>? Headgear { get; init; }
}
