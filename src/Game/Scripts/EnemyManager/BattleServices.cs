using Engine.Core;

/// <summary>
/// The single instances the battle and the HUD call into: the HUD displays (through the UI root), the effect
/// pools, the slash thrower, the sound library and the backgrounds. Each is null where the scene lacks it, so the battle
/// runs on without it.
/// </summary>
internal static class BattleServices
{
    public static UIHealthBar? HealthBar => Live(Hud?.HealthBarDisplay);

    public static UIGoldDisplay? Gold => Live(Hud?.GoldDisplay);

    public static UIBossTimer? BossTimer => Live(Hud?.BossTimerDisplay);

    public static UILevelDisplay? Level => Live(Hud?.LevelDisplay);

    public static UIAdsHandler? Ads => Live(Hud?.AdsDisplay);

    public static BossBannerController? Banner => Live(Hud?.BannerDisplay);

    public static ParticleManager? Particles => Live(ParticleManager.instance);

    public static TouchSlash? Slash => Live(TouchSlash.Instance);

    public static AudioManager? Audio => Live(AudioManager.instance);

    public static BackgroundManager? Background => Live(BackgroundManager.Instance);

    private static UIHandler? Hud => Live(UIHandler.instance);

    private static T? Live<T>(T? component)
        where T : Component => Alive.Is(component) ? component : null;
}
