using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Graphics;
using Engine.UI.Drawing;
using Engine.UI.Input;
using Engine.UI.Layout;
using Engine.UI.Styles;

namespace Engine.UI;

/// <summary>
/// The world's UI: the attached document roots (drawn in the order attached), laid out in reference pixels
/// (<see cref="ReferenceSize"/>, by default a 1080 by 1920 portrait screen) scaled to fit the screen keeping the
/// aspect. Each frame: <see cref="HandlePointer"/> first, <see cref="Update"/> after the game's hooks and routines,
/// <see cref="BuildDrawList"/> when drawing.
/// </summary>
public sealed class UiSystem
{
    /// <summary>At most this many layout passes per frame when geometry-changed handlers keep changing the tree.</summary>
    private const int MaxLayoutPasses = 3;

    private readonly List<Element> roots = new();
    private readonly List<Component?> owners = new();
    private readonly List<int> rootLayers = new();
    private readonly List<Element> shownRoots = new();
    private readonly List<Element> animating = new();
    private readonly List<GeometryChangedEvent> changes = new();
    private readonly StyleResolver resolver;
    private readonly FlexLayout layout;
    private readonly UiRenderer renderer;
    private readonly PointerRouter pointer = new();
    private Vector2 referenceSize = new(1080f, 1920f);
    private Vector2 screenSize = new(1080f, 1920f);
    private bool restyleRequested;
    private bool layoutRequested;
    private bool fullLayoutRequested;

    /// <summary>An empty UI whose fonts and pictures come from <paramref name="assets"/>.</summary>
    public UiSystem(AssetStore assets)
    {
        FontSet fonts = new(assets);
        resolver = new StyleResolver(BuiltInStyles.Sheet);
        layout = new FlexLayout(new NaturalSizer(fonts));
        renderer = new UiRenderer(fonts);
    }

    /// <summary>The size the UI is laid out in; changing it lays every root out anew.</summary>
    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "The reference size must be positive.");
            }

            if (value != referenceSize)
            {
                referenceSize = value;
                layoutRequested = true;
                fullLayoutRequested = true;
            }
        }
    }

    /// <summary>The attached document roots, in drawing order.</summary>
    public IReadOnlyList<Element> Roots => roots;

    /// <summary>Draw groups (runs of one texture) of the last built draw list.</summary>
    public int LastDrawGroupCount => renderer.LastGroupCount;

    private ScreenMapping Mapping => ScreenMapping.Fit(referenceSize, screenSize);

    /// <summary>Takes the screen's size in pixels.</summary>
    public void SetScreenSize(float width, float height) => screenSize = new Vector2(width, height);

    /// <summary>
    /// Shows a root in a <paramref name="layer"/>: above the roots of lower layers and those of its own attached
    /// before it, below every root of a higher layer (drawn later and hit first). With an <paramref name="owner"/>,
    /// it shows only while that component is in play (enabled, on an active object), so that a hidden document is
    /// neither drawn nor hit. Attaching an attached root does nothing.
    /// </summary>
    public void Attach(Element root, Component? owner = null, int layer = 0)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException("Only an element without a parent can be attached as a root.");
        }

        if (roots.Contains(root))
        {
            return;
        }

        int index = roots.Count;
        while (index > 0 && rootLayers[index - 1] > layer)
        {
            index--;
        }

        roots.Insert(index, root);
        owners.Insert(index, owner);
        rootLayers.Insert(index, layer);
        root.SetSystem(this);
        root.MarkLayoutDirty();
    }

    /// <summary>Takes a root out of the UI; one not attached is ignored.</summary>
    public void Detach(Element root)
    {
        int index = roots.IndexOf(root);
        if (index >= 0)
        {
            roots.RemoveAt(index);
            owners.RemoveAt(index);
            rootLayers.RemoveAt(index);
            root.SetSystem(null);
        }
    }

    /// <summary>Once per frame, at its start: hover, clicks, slider drags and scrolling, from the pointer in screen pixels.</summary>
    /// <param name="pressed">The button went down this frame.</param>
    /// <param name="held">The button is down.</param>
    /// <param name="released">The button went up this frame (a press and release in one frame is a click).</param>
    public void HandlePointer(Vector2 screenPosition, bool pressed, bool held, bool released, float wheelDelta) =>
        pointer.Handle(ShownRoots(), Mapping.ToReference(screenPosition), pressed, held, released, wheelDelta, HoverStylingInUse());

    /// <summary>Applies style changes, advances transitions, lays out, then raises geometry-changed (whose handlers may change the tree).</summary>
    public void Update(float deltaTime)
    {
        if (restyleRequested)
        {
            Restyle();
        }

        AdvanceTransitions(deltaTime);
        for (int pass = 0; pass < MaxLayoutPasses && layoutRequested; pass++)
        {
            layoutRequested = false;
            changes.Clear();
            bool full = fullLayoutRequested;
            fullLayoutRequested = false;
            for (int i = 0; i < roots.Count; i++)
            {
                layout.LayoutRoot(roots[i], referenceSize.X, referenceSize.Y, changes, full);
            }

            for (int i = 0; i < changes.Count; i++)
            {
                HandlerGuard.Run(static c => c.Target.RaiseGeometryChanged(c), changes[i]);
            }

            if (restyleRequested)
            {
                Restyle();
            }
        }
    }

    /// <summary>Appends the UI's drawing in screen pixels, grouped by texture where the order allows.</summary>
    public void BuildDrawList(RenderList list) => renderer.Draw(ShownRoots(), Mapping, screenSize, list);

    /// <summary>True over any shown, pickable element; false over document roots and elements with "pointer-events: none".</summary>
    public bool IsPointerOverElement(Vector2 screenPosition) => PickAt(screenPosition) is not null;

    /// <summary>The element a click at this screen position would start from, or null.</summary>
    public Element? PickAt(Vector2 screenPosition) => HitTester.Pick(ShownRoots(), Mapping.ToReference(screenPosition), pickableOnly: true);

    /// <summary>Maps a screen position to reference pixels.</summary>
    public Vector2 ToReference(Vector2 screenPosition) => Mapping.ToReference(screenPosition);

    internal void RequestRestyle()
    {
        restyleRequested = true;
        layoutRequested = true;
    }

    internal void RequestLayout() => layoutRequested = true;

    internal void Forget(Element element) => pointer.Forget(element);

    /// <summary>The roots whose owner is in play this moment, in drawing order, in a list reused call after call.</summary>
    private List<Element> ShownRoots()
    {
        shownRoots.Clear();
        for (int i = 0; i < roots.Count; i++)
        {
            if (owners[i] is not { IsInPlay: false })
            {
                shownRoots.Add(roots[i]);
            }
        }

        return shownRoots;
    }

    /// <summary>Hover rules come from the documents' sheets, which sit on their roots.</summary>
    private HoverStyling HoverStylingInUse()
    {
        HoverStyling styling = HoverStyling.None;
        for (int i = 0; i < roots.Count; i++)
        {
            IReadOnlyList<StyleSheet> sheets = roots[i].StyleSheets;
            for (int s = 0; s < sheets.Count; s++)
            {
                if (sheets[s].HoverOnAncestor)
                {
                    return HoverStyling.Subtree;
                }

                if (sheets[s].UsesHover)
                {
                    styling = HoverStyling.Self;
                }
            }
        }

        return styling;
    }

    private void Restyle()
    {
        restyleRequested = false;
        for (int i = 0; i < roots.Count; i++)
        {
            Restyle(roots[i], shown: true, force: false);
        }
    }

    private void Restyle(Element element, bool shown, bool force)
    {
        bool subtree = force || element.SubtreeStyleDirty;
        bool inheritedChanged = false;
        if (subtree || element.StyleDirty)
        {
            inheritedChanged = resolver.Resolve(element, shown, out bool started);
            element.MarkLayoutDirty();
            if (started && !element.IsAnimating)
            {
                element.IsAnimating = true;
                animating.Add(element);
            }
        }

        element.StyleDirty = false;
        element.SubtreeStyleDirty = false;
        bool childrenShown = shown && element.Computed.Display != DisplayMode.None;
        List<Element> children = element.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Restyle(children[i], childrenShown, subtree || inheritedChanged);
        }
    }

    private void AdvanceTransitions(float deltaTime)
    {
        for (int i = animating.Count - 1; i >= 0; i--)
        {
            Element element = animating[i];
            ElementTransitions? transitions = element.Transitions;
            if (element.System == this && transitions is { AnyRunning: true })
            {
                transitions.Advance(deltaTime, element.Computed);
                element.MarkLayoutDirty();
            }

            if (element.System != this || transitions is not { AnyRunning: true })
            {
                element.IsAnimating = false;
                animating[i] = animating[^1];
                animating.RemoveAt(animating.Count - 1);
            }
        }
    }
}
