namespace Engine.Ads.Local;

/// <summary>"ads/UNIT.json": the card's picture beside it, its caption, how many seconds it runs, and whether it is rewarded.</summary>
internal sealed class AdCardFile
{
    public string Picture { get; set; } = string.Empty;

    public string Caption { get; set; } = string.Empty;

    public float Seconds { get; set; }

    public bool Rewarded { get; set; }
}
