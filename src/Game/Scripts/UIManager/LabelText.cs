using Engine.UI;

/// <summary>Writes a panel's label when the layout has it; a label the layout lacks has been named once at set-up.</summary>
internal static class LabelText
{
    public static void Show(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
