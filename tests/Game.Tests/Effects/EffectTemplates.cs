using System.Numerics;
using Engine.Core;
using Engine.Graphics;

/// <summary>Small templates for the effects service: particles with a chosen duration and floating texts with a text on child 0.</summary>
internal static class EffectTemplates
{
    public static ParticleEffect Particle(string name, float duration)
    {
        ParticleEffect effect = new SceneObject(name).Attach<ParticleEffect>();
        effect.Duration = duration;
        effect.Lifetime = duration;
        return effect;
    }

    /// <summary>A text template; without <typeparamref name="THandler"/> its copies never remove themselves.</summary>
    public static SceneObject Text<THandler>(string name, Vector3 position = default)
        where THandler : Component, new()
    {
        SceneObject template = Text(name, position);
        template.Attach<THandler>();
        return template;
    }

    public static SceneObject Text(string name, Vector3 position = default)
    {
        SceneObject template = new(name);
        template.Place(position);
        SceneObject label = new("Text");
        label.Transform.SetParent(template.Transform, keepWorldPosition: false);
        label.Attach<WorldText>();
        return template;
    }

    public static WorldText MeshOf(SceneObject text) => text.Transform.GetChild(0).SceneObject.Get<WorldText>()!;

    /// <summary>An effects service with all four templates (tap 0.25 s, coin 0.5 s), as the scene's copies name them.</summary>
    public static ParticleManager Service(EffectsWorld world)
    {
        ParticleManager service = world.Add<ParticleManager>("ParticleManager");
        service.tapParticle = Particle("Tap", 0.25f);
        service.coinParticle = Particle("Coin", 0.5f);
        service.floatingDamage = Text<FloatingTextHandler>("Damage");
        service.floatingCoin = Text<CoinTextHandler>("CoinText", new Vector3(1f, -2f, -1f));
        return service;
    }
}
