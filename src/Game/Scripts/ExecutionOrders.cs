/// <summary>
/// The game scene's first-frame and every-frame order between component types (lower runs first; types not
/// listed run at 0, between the managers and the UI root). The managers load their saves before the game
/// manager pays offline earnings with their bonuses, and all of them before the UI root hands out the layout
/// document, so that the panels bind to loaded lists.
/// </summary>
internal static class ExecutionOrders
{
    public const int ArtifactManager = -300;
    public const int MainWeaponManager = -200;
    public const int GameManager = -100;
    public const int Character = -50;
    public const int UIHandler = 100;
}
