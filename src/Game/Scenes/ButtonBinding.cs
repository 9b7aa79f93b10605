using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// What an editor stores as a button's click binding: on its first frame it finds the named button in its
/// object's layout document and makes <see cref="action"/> the button's click action.
/// </summary>
internal sealed class ButtonBinding : Component
{
    public string buttonName = string.Empty;
    public Action? action;

    protected override void OnFirstFrame()
    {
        Button? button = Get<LayoutDocument>()?.Root.Query<Button>(buttonName);
        if (button is null)
        {
            Log.Error($"[ButtonBinding] No button \"{buttonName}\" in \"{Name}\"'s layout document; it is not bound.");
            return;
        }

        button.ClickAction = action;
    }
}
