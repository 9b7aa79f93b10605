namespace Engine.UI.Styles;

/// <summary>The tests for one element in a selector: kind, name, classes and the hover and disabled states.</summary>
internal sealed class CompoundSelector
{
    public CompoundSelector(string? kind, string? name, string[] classes, bool hover, bool disabled)
    {
        Kind = kind;
        Name = name;
        Classes = classes;
        Hover = hover;
        Disabled = disabled;
    }

    /// <summary>The element kind ("Label", "Button", ...), or null for any.</summary>
    public string? Kind { get; }

    public string? Name { get; }

    public string[] Classes { get; }

    public bool Hover { get; }

    public bool Disabled { get; }

    /// <summary>Name counts as an id, classes and states as classes, kind as a type.</summary>
    public int Specificity => (Name is null ? 0 : 10000) + ((Classes.Length + (Hover ? 1 : 0) + (Disabled ? 1 : 0)) * 100) + (Kind is null ? 0 : 1);

    public bool Matches(Element element)
    {
        if ((Kind is not null && !string.Equals(Kind, element.KindName, StringComparison.Ordinal)) ||
            (Name is not null && !string.Equals(Name, element.Name, StringComparison.Ordinal)) ||
            (Hover && !element.IsHovered) ||
            (Disabled && element.EnabledInTree))
        {
            return false;
        }

        foreach (string c in Classes)
        {
            if (!element.HasClass(c))
            {
                return false;
            }
        }

        return true;
    }
}
