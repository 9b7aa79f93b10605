using System.Numerics;
using Engine.Graphics;
using Engine.UI.Layout;
using Engine.UI.Styles;

namespace Engine.UI;

/// <summary>
/// A node of the UI tree: a name, style classes, an inline style, children, an enabled flag and the rectangle the
/// last layout pass gave it. A plain element is a container; labels, buttons, scroll views and sliders derive from it.
/// </summary>
public class Element
{
    private readonly List<Element> children = new();
    private readonly List<string> classes = new();
    private readonly List<StyleSheet> styleSheets = new();
    private string? name;
    private bool enabled = true;

    /// <summary>An unnamed element without classes or children.</summary>
    public Element()
    {
        Style = new InlineStyle(this);
    }

    /// <summary>Raised on a click on this element or a descendant without a handler of its own.</summary>
    public event Action<ClickEvent>? Clicked;

    /// <summary>Raised after a layout pass that changed this element's rectangle, and after its first layout.</summary>
    public event Action<GeometryChangedEvent>? GeometryChanged;

    /// <summary>The name queries and "#name" selectors find it by.</summary>
    public string? Name
    {
        get => name;
        set
        {
            if (name != value)
            {
                name = value;
                MarkStyleDirty(subtree: true);
            }
        }
    }

    /// <summary>The kind, as style sheets name it: "Element", "Label", "Button", "ScrollView" or "Slider".</summary>
    public virtual string KindName => "Element";

    /// <summary>The element it belongs to; null for a root or a detached element.</summary>
    public Element? Parent { get; private set; }

    /// <summary>Its children in document order.</summary>
    public IReadOnlyList<Element> Children => children;

    /// <summary>Its own style classes, in the order added.</summary>
    public IReadOnlyList<string> Classes => classes;

    /// <summary>The element's own inline style; it beats every style-sheet rule.</summary>
    public InlineStyle Style { get; }

    /// <summary>Style sheets that apply to this element and its descendants (a layout document puts its sheets on its root).</summary>
    public IReadOnlyList<StyleSheet> StyleSheets => styleSheets;

    /// <summary>A disabled element and its subtree take no clicks and match ":disabled". Setting the same value again costs nothing.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                MarkStyleDirty(subtree: true);
            }
        }
    }

    /// <summary>Enabled, and so is every ancestor.</summary>
    public bool EnabledInTree => enabled && (Parent?.EnabledInTree ?? true);

    /// <summary>The rectangle of the last layout pass, in reference pixels from the screen's top-left, before translations. Zero while hidden.</summary>
    public Rect ResolvedRect { get; private set; }

    /// <summary>Width from the last layout pass; zero while hidden or not yet laid out.</summary>
    public float ResolvedWidth => ResolvedRect.Width;

    /// <summary>Height from the last layout pass; zero while hidden or not yet laid out.</summary>
    public float ResolvedHeight => ResolvedRect.Height;

    internal UiSystem? System { get; private set; }

    internal ComputedStyle Computed { get; } = new();

    internal bool HasBeenStyled { get; set; }

    internal ElementTransitions? Transitions { get; set; }

    internal bool StyleDirty { get; set; } = true;

    internal bool SubtreeStyleDirty { get; set; } = true;

    internal bool IsHovered { get; set; }

    internal bool HasBeenLaidOut { get; private set; }

    /// <summary>This element or one below it changed in a way that needs a new layout.</summary>
    internal bool LayoutDirty { get; set; } = true;

    /// <summary>What the last layout arranged this element's subtree from: its rectangle, its parent's translation and the percent basis; null when it must be arranged anew.</summary>
    internal (Rect Rect, Vector2 Translation, float Basis)? ArrangedFrom { get; set; }

    /// <summary>Where the element is drawn and picked: the resolved rectangle moved by its own and its ancestors' translations.</summary>
    internal Rect DrawnRect { get; set; }

    /// <summary>Margins, padding and borders as the last layout pass resolved them.</summary>
    internal BoxMetrics Box { get; set; }

    /// <summary>Whether the system advances this element's transitions each frame.</summary>
    internal bool IsAnimating { get; set; }

    internal List<Element> ChildList => children;

    internal bool HasGeometryHandler => GeometryChanged is not null;

    /// <summary>Appends a child at the end (moving it from any earlier parent).</summary>
    public virtual void Add(Element child) => AddChild(child);

    /// <summary>Removes every child.</summary>
    public virtual void Clear() => ClearChildren();

    /// <summary>Takes this element out of its parent; nothing when it has none.</summary>
    public void RemoveFromParent()
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.MarkLayoutDirty();
        LeaveParent();
    }

    /// <summary>
    /// The first element below this one (depth first, in document order) named <paramref name="elementName"/>
    /// (exact, ordinal) that is a <typeparamref name="T"/>; <see cref="Element"/> matches every kind. Null when none.
    /// </summary>
    public T? Query<T>(string elementName)
        where T : Element
    {
        foreach (Element child in children)
        {
            if (child is T match && string.Equals(child.name, elementName, StringComparison.Ordinal))
            {
                return match;
            }

            T? below = child.Query<T>(elementName);
            if (below is not null)
            {
                return below;
            }
        }

        return null;
    }

    /// <summary>Adds a style class; nothing when it is there already.</summary>
    public void AddClass(string className)
    {
        if (!classes.Contains(className))
        {
            classes.Add(className);
            MarkStyleDirty(subtree: true);
        }
    }

    /// <summary>Removes a style class; nothing when it is absent.</summary>
    public void RemoveClass(string className)
    {
        if (classes.Remove(className))
        {
            MarkStyleDirty(subtree: true);
        }
    }

    /// <summary>Whether the element's own class list holds <paramref name="className"/>.</summary>
    public bool HasClass(string className) => classes.Contains(className);

    /// <summary>Applies a style sheet to this element and its descendants.</summary>
    public void AddStyleSheet(StyleSheet sheet)
    {
        styleSheets.Add(sheet);
        MarkStyleDirty(subtree: true);
    }

    internal void AddChild(Element child)
    {
        for (Element? e = this; e is not null; e = e.Parent)
        {
            if (e == child)
            {
                throw new InvalidOperationException("An element cannot be added below itself.");
            }
        }

        child.RemoveFromParent();
        children.Add(child);
        child.Parent = this;
        child.SetSystem(System);
        MarkLayoutDirty();
    }

    internal void ClearChildren()
    {
        foreach (Element child in children)
        {
            child.LeaveParent();
        }

        children.Clear();
        MarkLayoutDirty();
    }

    internal virtual bool HasClickHandler => Clicked is not null;

    internal virtual void InvokeClick(ClickEvent click) => Clicked?.Invoke(click);

    internal void RaiseGeometryChanged(GeometryChangedEvent change) => GeometryChanged?.Invoke(change);

    /// <summary>Stores a layout result; true when it differs from the last one or is the first.</summary>
    internal bool SetResolvedRect(Rect rect)
    {
        bool changed = !HasBeenLaidOut || rect != ResolvedRect;
        ResolvedRect = rect;
        HasBeenLaidOut = true;
        return changed;
    }

    internal void SetSystem(UiSystem? system)
    {
        if (System == system)
        {
            return;
        }

        System?.Forget(this);
        System = system;
        HasBeenStyled = false;

        // Until its next layout the element reads as never laid out; a hidden new parent skips it, so an old
        // rectangle kept here would be read (and hit) as if it were still shown.
        HasBeenLaidOut = false;
        ArrangedFrom = null;
        ResolvedRect = default;
        DrawnRect = default;
        IsHovered = false;
        Transitions?.StopAll();
        foreach (Element child in children)
        {
            child.SetSystem(system);
        }

        MarkStyleDirty(subtree: true);
    }

    internal void MarkStyleDirty(bool subtree)
    {
        StyleDirty = true;
        SubtreeStyleDirty |= subtree;
        System?.RequestRestyle();
    }

    /// <summary>Marks this element and every ancestor for layout (always up to the root: a mark below a hidden part may be stale).</summary>
    internal void MarkLayoutDirty()
    {
        for (Element? e = this; e is not null; e = e.Parent)
        {
            e.LayoutDirty = true;
        }

        System?.RequestLayout();
    }

    /// <summary>Cuts the link to the parent, whose child list the caller has already dealt with.</summary>
    private void LeaveParent()
    {
        // A hovered element takes the pointer with it: the ancestors it leaves behind were hovered through it.
        if (IsHovered)
        {
            for (Element? e = Parent; e is not null && e.IsHovered; e = e.Parent)
            {
                e.IsHovered = false;
                e.MarkStyleDirty(subtree: true);
            }
        }

        Parent = null;
        SetSystem(null);
    }
}
