using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

/// <summary>
/// The player character's animation: a random slash on every accepted tap, back to the fighting idle a second
/// later, and the resting idle after a minute without touch.
/// </summary>
public class CharacterAnimation : Component
{
    private static readonly string[] Slashes = ["slash1_2", "slash1_3", "slash1_4", "slash2", "slash3"];

    private float idleTimer;
    private float afkTimeout = 60f;
    private bool isAFK;
    private float slashCooldown = 0.3f;
    private Animator? animator;
    private readonly RandomSource random = new();

    /// <summary>Called by the enemy for every accepted tap and for the test key.</summary>
    public void OnTouch()
    {
        idleTimer = 0f;
        Log.Warning("touch");
        if (isAFK)
        {
            animator!.TransitionTo("CharacterIdle2", 0.2f);
            isAFK = false;
        }

        StartRoutine(PlayRandomSlash());
    }

    protected override void OnFirstFrame() => animator = Get<Animator>();

    protected override void OnFrame()
    {
        idleTimer += Time.FrameDuration;
        if (!isAFK && idleTimer >= afkTimeout)
        {
            animator!.TransitionTo("CharacterIdle", 0.2f);
            isAFK = true;
        }
    }

    private IEnumerator<Wait> PlayRandomSlash()
    {
        animator!.TransitionTo(Slashes[random.Range(0, Slashes.Length)], 0.05f);
        yield return Wait.Seconds(1f);
        if (!isAFK)
        {
            animator!.TransitionTo("CharacterIdle2", 0.2f);
        }

        yield return Wait.Seconds(slashCooldown);
    }
}
