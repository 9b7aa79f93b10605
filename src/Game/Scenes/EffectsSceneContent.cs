using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Physics;
using Engine.Text;

/// <summary>
/// The effects' part of the game scene: the effect pools with their particle and floating-text templates, the
/// slash thrower with its fire point and slash template, the sound library and sound-effect player, the mixer
/// with the background music, and the era and boss backgrounds fitted to the camera.
/// </summary>
internal static class EffectsSceneContent
{
    /// <summary>Far behind the enemies, the player and the heroes.</summary>
    public const int BackgroundSortingOrder = -1000;

    /// <summary>In front of the player and the enemy.</summary>
    public const int SlashSortingOrder = 30;

    public const string MusicGroup = "Music";
    public const string SoundFxGroup = "SoundFX";

    /// <summary>At the player's sword arm, so slashes leave from the player toward the tap.</summary>
    public static readonly Vector3 FirePointPosition = BattleSceneContent.PlayerPosition + new Vector3(0.6f, 1.0f, 0f);

    /// <summary>Below the view, so a new gold text is never seen before it rises nine units to above the enemy.</summary>
    public static readonly Vector3 CoinTextPosition = new(BattleSceneContent.EnemySpawnPosition.X, -2.2f, -1f);

    private const string FontName = "DejaVuSans-Bold";
    private const string SlashState = "Slash";
    private const float MusicVolume = 0.5f;

    /// <summary>A warm gold, apart from the coins' own colours, so the amount reads over a burst.</summary>
    private static readonly Color CoinTextColor = Color.FromBytes(255, 214, 64);

    /// <summary>The effects, with one background picture for each of the era table's <paramref name="eras"/>.</summary>
    public static void Build(World world, int eras)
    {
        BuildParticles(world);
        BuildSlash(world);
        BuildSound(world);
        BuildBackground(world, eras);
    }

    private static void BuildParticles(World world)
    {
        Font? font = world.Assets.Load<Font>(FontName);
        ParticleManager particles = world.CreateObject("ParticleManager").Attach<ParticleManager>();
        particles.tapParticle = TapParticle(world);
        particles.coinParticle = CoinParticle(world);
        particles.floatingDamage = FloatingText<FloatingTextHandler>("FloatingDamage", Vector3.Zero, font, Color.White, 40);
        particles.floatingCoin = FloatingText<CoinTextHandler>("FloatingCoin", CoinTextPosition, font, CoinTextColor, 50);
    }

    /// <summary>A quick burst of sparks that shrink and fade where the screen was touched.</summary>
    private static ParticleEffect TapParticle(World world)
    {
        ParticleEffect spark = new SceneObject("TapParticle").Attach<ParticleEffect>();
        spark.Sprite = world.Assets.Load<Sprite>("effects/spark");
        spark.Duration = 0.35f;
        spark.BurstCount = 8;
        spark.MinSpeed = 1f;
        spark.MaxSpeed = 3f;
        spark.Lifetime = 0.35f;
        spark.StartSize = 0.4f;
        spark.EndSize = 0.05f;
        spark.StartColor = Color.White;
        spark.EndColor = new Color(1f, 0.9f, 0.4f, 0f);
        return spark;
    }

    /// <summary>Coins thrown up and falling back around a dying enemy.</summary>
    private static ParticleEffect CoinParticle(World world)
    {
        ParticleEffect coins = new SceneObject("CoinParticle").Attach<ParticleEffect>();
        coins.Sprite = world.Assets.Load<Sprite>("effects/coin");
        coins.Duration = 1f;
        coins.BurstCount = 16;
        coins.MinSpeed = 2f;
        coins.MaxSpeed = 4.5f;
        coins.Gravity = 9f;
        coins.Lifetime = 0.9f;
        coins.StartSize = 0.32f;
        coins.EndSize = 0.24f;
        coins.StartColor = Color.White;
        coins.EndColor = Color.White.WithAlpha(0f);
        return coins;
    }

    /// <summary>A floating-text template: its handler on the object, the world text on its first child.</summary>
    private static SceneObject FloatingText<THandler>(string name, Vector3 position, Font? font, Color color, int fontSize)
        where THandler : Component, new()
    {
        SceneObject template = new(name);
        template.Place(position);
        template.Attach<THandler>();
        SceneObject label = new("Text");
        label.Transform.SetParent(template.Transform, keepWorldPosition: false);
        WorldText text = label.Attach<WorldText>();
        text.Font = font;
        text.Color = color;
        text.FontSize = fontSize;
        return template;
    }

    private static void BuildSlash(World world)
    {
        SceneObject firePoint = world.CreateObject("FirePoint");
        firePoint.Place(FirePointPosition);
        TouchSlash thrower = world.CreateObject("TouchSlash").Attach<TouchSlash>();
        thrower.firepoint = firePoint.Transform;
        thrower.slashEffect = SlashTemplate(world);
    }

    /// <summary>The slash: its sheet played once, ending itself on the last frame, carried by a body without gravity.</summary>
    private static SceneObject SlashTemplate(World world)
    {
        SceneObject template = new("SlashEffect");
        template.Attach<SpriteRenderer>().SortingOrder = SlashSortingOrder;
        AnimationController? sheet = world.Assets.Load<AnimationController>("effects/slash");
        if (sheet?.FindState(SlashState) is AnimationState slash)
        {
            sheet.AddEvent<SlashEffect>(SlashState, slash.Length, nameof(SlashEffect.DestroySelf), static effect => effect.DestroySelf());
        }

        template.Attach<Animator>().Controller = sheet;
        template.Attach<RigidBody>().GravityFactor = 0f;
        template.Attach<SlashEffect>();
        return template;
    }

    private static void BuildSound(World world)
    {
        AudioMixer mixer = world.Audio.Mixer;
        MixerGroup music = mixer.AddGroup(MusicGroup);
        MixerGroup soundFx = mixer.AddGroup(SoundFxGroup);
        mixer.Expose("MusicVolume", music);
        mixer.Expose("SoundFXVolume", soundFx);

        SoundSource oneShot = new SceneObject("SoundFxObject").Attach<SoundSource>();
        oneShot.OutputGroup = soundFx;
        world.CreateObject("SoundFxManager").Attach<SoundFxManager>().soundFxObject = oneShot;

        AudioManager library = world.CreateObject("AudioManager").Attach<AudioManager>();
        library.buttonSounds = [Clip(world, "menu_click"), Clip(world, "button_click")];
        library.slashSounds = [Clip(world, "slash1"), Clip(world, "slash2"), Clip(world, "slash3")];
        library.hornSound = Clip(world, "boss_horn");

        SoundSource backgroundMusic = world.CreateObject("BackgroundMusic").Attach<SoundSource>();
        backgroundMusic.Clip = Clip(world, "music_loop");
        backgroundMusic.Loop = true;
        backgroundMusic.Volume = MusicVolume;
        backgroundMusic.OutputGroup = music;
        backgroundMusic.PlayOnFirstFrame = true;
    }

    private static AudioClip? Clip(World world, string name) => world.Assets.Load<AudioClip>(name);

    /// <summary>One picture per era, in era order, and the boss picture, on one fitted background.</summary>
    private static void BuildBackground(World world, int eras)
    {
        BackgroundManager backgrounds = world.CreateObject("BackgroundManager").Attach<BackgroundManager>();
        backgrounds.eraBackgrounds = Enumerable.Range(1, eras).Select(era => world.Assets.Load<Sprite>($"backgrounds/era{era}")).ToArray();
        backgrounds.bossBackground = world.Assets.Load<Sprite>("backgrounds/boss");

        // Stored showing the first era where the service places it; the game manager's first frame picks the level's own.
        SceneObject background = world.CreateObject("Background");
        background.Place(new Vector3(0f, backgrounds.yOffset, 0f));
        SpriteRenderer renderer = background.Attach<SpriteRenderer>();
        renderer.SortingOrder = BackgroundSortingOrder;
        renderer.Sprite = backgrounds.eraBackgrounds.FirstOrDefault();
        background.Attach<BackgroundScaler>();
        backgrounds.backgroundRenderer = renderer;
    }
}
