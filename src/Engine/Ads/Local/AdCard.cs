using System.Globalization;
using Engine.Assets;
using Engine.Graphics;

namespace Engine.Ads.Local;

/// <summary>One of our own ad cards in content/ads: a picture, a caption and how long it runs.</summary>
internal sealed record AdCard(Sprite Picture, string Caption, float Seconds, bool Rewarded)
{
    /// <summary>
    /// The card of a unit, "ads/UNIT.json" with its picture; null with the reason when there is none or it cannot
    /// be read. A unit or picture name is a plain file name, so no setting can reach a file outside content/ads.
    /// </summary>
    public static AdCard? Read(AssetStore store, string unitId, out AdLoadError error, out string problem)
    {
        string path = $"ads/{unitId}.json";
        if (!IsPlainName(unitId) || !store.Exists(path))
        {
            error = AdLoadError.NoAdAvailable;
            problem = $"No ad card \"{path}\" for \"{unitId}\".";
            return null;
        }

        error = AdLoadError.UnreadableAd;
        AdCardFile? file = ContentJson.Read(store, path, AdsJsonContext.Default.AdCardFile);
        if (file is null)
        {
            problem = $"The ad card \"{path}\" cannot be read.";
            return null;
        }

        if (!(file.Seconds > 0f) || !float.IsFinite(file.Seconds) || !IsPlainName(file.Picture))
        {
            problem = $"The ad card \"{path}\" needs a picture file name and a positive number of seconds.";
            return null;
        }

        string picturePath = "ads/" + file.Picture;
        byte[]? bytes = store.Exists(picturePath) ? store.ReadBytes(picturePath) : null;
        Texture? texture = bytes is null ? null : Texture.Decode(picturePath, bytes, picturePath);
        if (texture is null)
        {
            problem = $"The picture \"{picturePath}\" of the ad card \"{path}\" cannot be read.";
            return null;
        }

        problem = string.Empty;
        return new AdCard(Sprite.FromTexture(texture), file.Caption, file.Seconds, file.Rewarded);
    }

    /// <summary>The whole seconds left of <paramref name="remaining"/>, as the countdown shows them.</summary>
    public static string WholeSeconds(float remaining) =>
        ((int)MathF.Ceiling(MathF.Max(remaining, 0f))).ToString(CultureInfo.CurrentCulture);

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.') && !name.StartsWith('.');
}
