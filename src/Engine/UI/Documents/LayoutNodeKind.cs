namespace Engine.UI.Documents;

/// <summary>The element kinds a layout document can hold, by tag.</summary>
internal enum LayoutNodeKind
{
    Element,
    Label,
    Button,
    ScrollView,
    Slider,
    FillImage,
}
