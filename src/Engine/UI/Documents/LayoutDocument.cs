using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout-document component: loads content/ui/<see cref="DocumentName"/>.xml with its style sheets when the
/// component is created, shows its <see cref="Root"/> in the world's UI (above documents attached earlier) while
/// the component is in play, and takes it away when the component is destroyed.
/// </summary>
public sealed class LayoutDocument : Component
{
    private string documentName;
    private bool created;

    /// <summary>A component with no document named yet; set <see cref="DocumentName"/>.</summary>
    public LayoutDocument()
        : this(string.Empty)
    {
    }

    /// <summary>A component that loads the named document when it is created.</summary>
    public LayoutDocument(string documentName)
    {
        this.documentName = documentName;
    }

    /// <summary>The document's name in content/ui; changing it on a live component loads the new document.</summary>
    public string DocumentName
    {
        get => documentName;
        set
        {
            if (documentName != value)
            {
                documentName = value;
                if (created)
                {
                    Load();
                }
            }
        }
    }

    /// <summary>The loaded document (its templates and style sheets), or null when none is loaded.</summary>
    public LayoutAsset? Asset { get; private set; }

    /// <summary>
    /// The document's root element (unnamed, never picked). Empty, never null, when no document is loaded (the
    /// asset store has logged why), so that lookups simply find nothing.
    /// </summary>
    public Element Root { get; private set; } = new();

    /// <summary>A template of the document, or null.</summary>
    public LayoutTemplate? GetTemplate(string templateName) => Asset?.GetTemplate(templateName);

    /// <summary>Loads the document and shows it.</summary>
    protected override void OnCreate()
    {
        created = true;
        Load();
    }

    /// <summary>Takes the document out of the UI.</summary>
    protected override void OnDestroyed() => Unload();

    /// <summary>A copy made from an object template gets its own tree when it is created.</summary>
    protected override void OnCopied()
    {
        // A copy made from an object template gets its own tree when it is created.
        created = false;
        Asset = null;
        Root = new Element();
    }

    private void Load()
    {
        Unload();
        Asset = documentName.Length == 0 ? null : World.Assets.Load<LayoutAsset>(documentName);
        Root = Asset?.Instantiate() ?? new Element();
        World.Ui.Attach(Root, this);
    }

    private void Unload()
    {
        World.Ui.Detach(Root);
        Asset = null;
    }
}
