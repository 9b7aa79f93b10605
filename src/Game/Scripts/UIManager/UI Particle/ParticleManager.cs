using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

/// <summary>
/// The battle's effects service: tap sparks, coin bursts, floating damage numbers and floating gold. Each effect
/// comes from a first-in-first-out pool of inactive copies that grows on demand, and goes back after its use.
/// Text copies may be destroyed by their own handler while queued; a destroyed copy is dropped, never reused.
/// Every few seconds the idle copies beyond the pool's size are removed, so that a burst does not leave them behind.
/// </summary>
public class ParticleManager : Component
{
    private const int PoolSize = 10;
    private const float TrimSeconds = 5f;
    private const float DamageTextSeconds = 0.5f;
    private const float CoinTextSeconds = 1.0f;
    private const float TapDepth = 10f;
    private const int NormalFontSize = 40;
    private const int CritFontSize = 60;

    // 255, 235, 4: a warm yellow that stands out from the white of normal hits.
    private static readonly Color CritColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    // Particles
    public ParticleEffect? tapParticle;
    public ParticleEffect? coinParticle;
    private readonly Queue<ParticleEffect> tapParticlePool = new();
    private readonly Queue<ParticleEffect> coinParticlePool = new();

    // DamageFloat
    public SceneObject? floatingDamage;
    private readonly Queue<SceneObject> damageTextPool = new();

    // CoinFloat
    public SceneObject? floatingCoin;
    private readonly Queue<SceneObject> coinTextPool = new();

    private float sinceTrim;

    /// <summary>The scene's single live effects service; a destroyed one counts as none.</summary>
    public static ParticleManager? instance { get; private set; }

    /// <summary>A spark where the screen was touched (screen pixels).</summary>
    public void SpawnTapParticle(Vector2 position)
    {
        Camera? camera = World.MainCamera;
        if (!Alive.Is(tapParticle) || camera is null)
        {
            return;
        }

        Vector3 at = camera.ScreenToWorld(new Vector3(position.X, position.Y, TapDepth));
        Show(GetParticleFromPool(tapParticlePool, tapParticle!), at, tapParticlePool);
    }

    /// <summary>A burst of coins at a dying enemy.</summary>
    public void BurstCoinUponDeath(Vector3 position)
    {
        if (!Alive.Is(coinParticle))
        {
            return;
        }

        Show(GetParticleFromPool(coinParticlePool, coinParticle!), position, coinParticlePool);
    }

    /// <summary>The damage of a hit floating over the enemy; critical hits larger, in yellow, under "CRIT!".</summary>
    public void DisplayFloatingDamage(float damage, Vector3 position, bool isCrit)
    {
        // A hit that is not a number shows nothing rather than "NaN" or "∞".
        if (!Alive.Is(floatingDamage) || !float.IsFinite(damage))
        {
            return;
        }

        SceneObject text = GetDamageTextFromPool();
        text.Transform.Position = position;
        if (TextMeshOf(text) is WorldText mesh)
        {
            // All three are set every time, so a reused copy never keeps the look of its last hit.
            string number = FloatingNumber.Of(damage);
            mesh.Text = isCrit ? string.Format(CultureInfo.CurrentCulture, "CRIT!\n{0}", number) : number;
            mesh.Color = isCrit ? CritColor : Color.White;
            mesh.FontSize = isCrit ? CritFontSize : NormalFontSize;
        }

        text.IsActive = true;
        StartRoutine(HandleDamageTextLifetime(text));
    }

    /// <summary>A change of gold floating up: "+ P150" for earnings, "- P50" for spending.</summary>
    public void DisplayFloatingCoin(float coin)
    {
        if (!Alive.Is(floatingCoin) || !float.IsFinite(coin))
        {
            return;
        }

        // Not placed: a new copy stands where the template stands, a reused one where it was left.
        SceneObject text = GetCoinTextFromPool();
        if (TextMeshOf(text) is WorldText mesh)
        {
            mesh.Text = CoinText(coin);
        }

        text.IsActive = true;
        StartRoutine(HandleCoinTextLifetime(text));
    }

    /// <summary>
    /// The gold text. Spending shows its own sign ("- P50") rather than "+ P-50"; the sign follows the number
    /// shown, so an amount that rounds to 0 reads "+ P0".
    /// </summary>
    private static string CoinText(float coin)
    {
        float shown = FloatingNumber.Rounded(coin);
        return shown < 0f ? "- P" + FloatingNumber.Of(-shown) : "+ P" + FloatingNumber.Of(shown);
    }

    protected override void OnCreate() =>
        instance = SingleInstances.ClaimOrDestroy(instance, this, "[ParticleManager] Multiple instances detected! Destroying duplicate.");

    protected override void OnFirstFrame()
    {
        InitializePool(tapParticle, tapParticlePool, PoolSize);
        InitializePool(coinParticle, coinParticlePool, PoolSize);
        InitializeDamageTextPool(PoolSize);
        InitializeCoinTextPool(PoolSize);
    }

    protected override void OnFrame()
    {
        sinceTrim += Time.FrameDuration;
        if (sinceTrim < TrimSeconds)
        {
            return;
        }

        sinceTrim = 0f;
        Trim(tapParticlePool, static p => p.SceneObject);
        Trim(coinParticlePool, static p => p.SceneObject);
        Trim(damageTextPool, static t => t);
        Trim(coinTextPool, static t => t);
    }

    /// <summary>Removes the idle copies beyond the pool's size, those idle longest first.</summary>
    private void Trim<T>(Queue<T> queue, Func<T, SceneObject> objectOf)
    {
        while (queue.Count > PoolSize)
        {
            Destroy(objectOf(queue.Dequeue()));
        }
    }

    private static WorldText? TextMeshOf(SceneObject text) =>
        text.Transform.ChildCount == 0 ? null : text.Transform.GetChild(0).SceneObject.Get<WorldText>();

    private void InitializePool(ParticleEffect? template, Queue<ParticleEffect> queue, int size)
    {
        if (!Alive.Is(template))
        {
            return;
        }

        for (int i = 0; i < size; i++)
        {
            ParticleEffect copy = Copy(template!);
            copy.SceneObject.IsActive = false;
            queue.Enqueue(copy);
        }
    }

    private void InitializeDamageTextPool(int size) => InitializeTextPool(floatingDamage, damageTextPool, size);

    private void InitializeCoinTextPool(int size) => InitializeTextPool(floatingCoin, coinTextPool, size);

    private void InitializeTextPool(SceneObject? template, Queue<SceneObject> queue, int size)
    {
        if (!Alive.Is(template))
        {
            return;
        }

        for (int i = 0; i < size; i++)
        {
            SceneObject copy = Instantiate(template!);
            copy.IsActive = false;
            queue.Enqueue(copy);
        }
    }

    private ParticleEffect Copy(ParticleEffect template) =>
        Instantiate(template.SceneObject).Get<ParticleEffect>()!;

    /// <summary>The head of the queue, activated; a new copy (joining the queue when given back) when it is empty.</summary>
    private ParticleEffect GetParticleFromPool(Queue<ParticleEffect> queue, ParticleEffect template)
    {
        if (queue.Count > 0)
        {
            ParticleEffect pooled = queue.Dequeue();
            pooled.SceneObject.IsActive = true;
            return pooled;
        }

        return Copy(template);
    }

    private static void ReturnParticleToPool(ParticleEffect particle, Queue<ParticleEffect> queue)
    {
        if (!Alive.Is(particle))
        {
            return;
        }

        particle.SceneObject.IsActive = false;
        queue.Enqueue(particle);
    }

    private void Show(ParticleEffect particle, Vector3 position, Queue<ParticleEffect> queue)
    {
        particle.Transform.Position = position;
        particle.Play();
        StartRoutine(HandleParticleLifetime(particle, queue));
    }

    private IEnumerator<Wait> HandleParticleLifetime(ParticleEffect particle, Queue<ParticleEffect> queue)
    {
        float duration = particle.Duration;
        yield return Wait.Seconds(duration);
        ReturnParticleToPool(particle, queue);
    }

    private SceneObject GetDamageTextFromPool() => TakeText(damageTextPool, floatingDamage!);

    private SceneObject GetCoinTextFromPool() => TakeText(coinTextPool, floatingCoin!);

    /// <summary>The first live copy of the queue, activated (destroyed heads are dropped); otherwise a new copy.</summary>
    private SceneObject TakeText(Queue<SceneObject> queue, SceneObject template)
    {
        while (queue.Count > 0 && !Alive.Is(queue.Peek()))
        {
            queue.Dequeue();
        }

        if (queue.Count > 0)
        {
            SceneObject pooled = queue.Dequeue();
            pooled.IsActive = true;
            return pooled;
        }

        return Instantiate(template);
    }

    private void ReturnDamageTextToPool(SceneObject text) => ReturnText(text, damageTextPool);

    private void ReturnCoinTextToPool(SceneObject text) => ReturnText(text, coinTextPool);

    /// <summary>Only a live, active copy goes back, so no copy is ever queued twice.</summary>
    private static void ReturnText(SceneObject text, Queue<SceneObject> queue)
    {
        if (!Alive.Is(text) || !text.IsActive)
        {
            return;
        }

        text.IsActive = false;
        queue.Enqueue(text);
    }

    private IEnumerator<Wait> HandleDamageTextLifetime(SceneObject text)
    {
        yield return Wait.Seconds(DamageTextSeconds);
        ReturnDamageTextToPool(text);
    }

    private IEnumerator<Wait> HandleCoinTextLifetime(SceneObject text)
    {
        yield return Wait.Seconds(CoinTextSeconds);
        ReturnCoinTextToPool(text);
    }
}
