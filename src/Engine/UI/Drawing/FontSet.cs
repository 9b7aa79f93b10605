/*
 * Loads the UI's regular and bold fonts when first needed and hands them out by weight. Get tries
 * regular first, so the fallback is settled before bold is looked at.
 */
using Engine.Assets;
using Engine.Text;

namespace Engine.UI.Drawing;

/// <summary>The UI's fonts, loaded through the asset store on first use; bold falls back to regular.</summary>
internal sealed class FontSet
{
    public const string RegularName = "DejaVuSans";
    public const string BoldName = "DejaVuSans-Bold";

    private readonly AssetStore assets;
    private Font? regular;
    private Font? bold;
    /// <summary>
    /// Set before loading, so a font that came back null is not requested again on later calls.
    /// </summary>
    private bool regularTried;
    private bool boldTried;

    public FontSet(AssetStore assets)
    {
        this.assets = assets;
    }

    public Font? Get(bool wantBold)
    {
        if (!regularTried)
        {
            regularTried = true;
            regular = assets.Load<Font>(RegularName);
        }

        if (wantBold && !boldTried)
        {
            boldTried = true;
            bold = assets.Load<Font>(BoldName);
        }

        return wantBold ? bold ?? regular : regular;
    }
}
