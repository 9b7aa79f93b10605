/*
 * Steps a hero with an Animator, a SpriteRenderer and an EventReceiver in frames of 0.125 s and
 * checks which state, time, sprite and events come out. The constructor builds the controller
 * shared by the tests: three states, with events bound to the receiver. Play, PlayFromStart and
 * TransitionTo only record a request; the next step carries it out, so tests step before they
 * look. A state begun in a step is at time 0 in that step.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Tests.Graphics;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // An eighth of a second is exact in binary, so state times land on exact values.
    private const float Frame = 0.125f;

    private readonly ContentWorld world = new();
    private readonly AnimationController controller = new("hero");
    /// <summary>
    /// Kept so that a test can check that the renderer holds the very same sprite object.
    /// </summary>
    private readonly Sprite[] idleFrames = Frames("idle", 4);
    private readonly Animator animator;
    private readonly SpriteRenderer renderer;
    private readonly EventReceiver receiver;

    public AnimatorTests()
    {
        // Idle: 4 frames at 4 fps (1 s, looping). Attack: 4 frames at 8 fps (0.5 s, once). Spin: 2 frames at 2 fps.
        controller.AddState("Idle", idleFrames, 4f, loop: true);
        controller.AddState("Attack", Frames("attack", 4), 8f, loop: false);
        controller.AddState("Spin", Frames("spin", 2), 2f, loop: true);
        // 0.3 s falls between two frame times, so at speed 1 the event fires at the first time
        // past it, 0.375 s, in frame 4.
        controller.AddEvent<EventReceiver>("Idle", 0.3f, "SpawnProjectile", r => r.SpawnProjectile());
        controller.AddEvent<EventReceiver>("Idle", 0f, "Begin", r => r.Begin());
        controller.AddEvent<EventReceiver>("Spin", 0f, "Begin", r => r.Begin());

        SceneObject hero = world.World.CreateObject("Hero");
        renderer = hero.Attach<SpriteRenderer>();
        receiver = hero.Attach<EventReceiver>();
        animator = hero.Attach<Animator>();
        animator.Controller = controller;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1f, new long[] { 4, 12, 20 })]
    [InlineData(2f, new long[] { 3, 7, 11, 15, 19, 23 })]
    [InlineData(0.5f, new long[] { 6, 22 })]
    public void AnEventFiresAtItsTimeAgainEachLoopAndScalesWithSpeed(float speed, long[] frames)
    {
        animator.Speed = speed;

        Step(25);

        // The default state starts in frame 1 (time 0); at speed s its time grows by 0.125 s times s per frame.
        Assert.Equal(frames, receiver.Fired);
    }

    [Fact]
    public void AnEventAtTheStartFiresWhenTheStateBeginsAndAtEachLoop()
    {
        Step(25);

        // Idle lasts 1 s, which is eight frames, so each loop begins eight frames after the last.
        Assert.Equal([1L, 9L, 17L, 25L], receiver.Began);
    }

    [Fact]
    public void TheStateDrivesTheSpriteRendererFrameByFrame()
    {
        Step();
        Assert.Same(idleFrames[0], renderer.Sprite);

        // Three more steps bring the time to 0.375 s; at 4 fps that is 1.5 frames, so the second
        // sprite shows.
        Step(3);
        Assert.Same(idleFrames[1], renderer.Sprite);
    }

    [Fact]
    public void TheLastPlayOfAFrameWinsAtTheNextAnimationUpdate()
    {
        Step();

        animator.PlayFromStart("Attack");
        animator.Play("Spin");
        animator.Play("Idle");
        animator.PlayFromStart("Spin");
        // None of the four requests has taken effect before the step.
        Assert.Equal("Idle", animator.CurrentState);
        Step();

        Assert.Equal("Spin", animator.CurrentState);
        // Frame 1 is Idle's own start and frame 2 is Spin's; the overridden requests fire nothing.
        Assert.Equal([1L, 2L], receiver.Began);
    }

    [Theory]
    [InlineData(false, 0.625f)]
    [InlineData(true, 0f)]
    public void PlayLeavesARunningStateAloneAndPlayFromStartRestartsIt(bool fromStart, float expectedTime)
    {
        // Five steps from time 0 make 0.5 s, since the first only starts the state.
        Step(5);
        Assert.Equal(0.5f, animator.StateTime);

        if (fromStart)
        {
            animator.PlayFromStart("Idle");
        }
        else
        {
            animator.Play("Idle");
        }

        Step();

        Assert.Equal(expectedTime, animator.StateTime);
        Assert.Equal(fromStart ? [1L, 6L] : [1L], receiver.Began);
    }

    [Fact]
    public void AStateThatDoesNotLoopHoldsItsLastFrameAndPlaysAgainWhenAsked()
    {
        Step();
        animator.Play("Attack");
        // The first of these steps starts Attack and six more bring it to 0.75 s, past its 0.5 s
        // length. It stays the current state but no longer counts as playing.
        Step(7);

        Assert.Equal("Attack", animator.CurrentState);
        Assert.False(animator.IsPlaying("Attack"));
        Assert.Equal("attack3", renderer.Sprite!.Name);

        // Play leaves a running state alone, but one that has ended starts over.
        animator.Play("Attack");
        Step();

        Assert.True(animator.IsPlaying("Attack"));
        Assert.Equal("attack0", renderer.Sprite!.Name);
    }

    [Fact]
    public void CrossFadeSwitchesAtTheNextUpdateAndStartsTheStateOver()
    {
        Step();
        animator.Play("Spin");
        Step(4);

        // Spin is already running at 0.375 s; unlike Play, a transition to the current state
        // restarts it.
        animator.TransitionTo("Spin", 0.05f);
        Step();
        Assert.Equal(0f, animator.StateTime);

        animator.TransitionTo("Idle", 0.2f);
        Step();
        Assert.True(animator.IsPlaying("Idle"));
        Assert.Equal(0f, animator.StateTime);
    }

    [Fact]
    public void AnUnknownStateOrAReceiverlessEventIsOneWarningAndPlaybackGoesOn()
    {
        // Bound for a kind of component the object does not have.
        controller.AddEvent<ThrowingReceiver>("Spin", 0.1f, "Nobody", r => r.SpawnProjectile());
        using LogCapture log = new();
        Step();

        animator.Play("Missing");
        Step();
        // Asked for a second time to show that the warning for an unknown state is not repeated.
        animator.Play("Missing");
        animator.Play("Spin");
        // Spin runs for over three loops and passes the unreceived event in each, yet it is warned
        // about once.
        Step(30);

        Assert.Equal("Spin", animator.CurrentState);
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("\"Missing\"", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("\"Nobody\"", StringComparison.Ordinal));
        Assert.True(animator.HasState("Spin"));
        Assert.False(animator.HasState("Missing"));
    }

    [Fact]
    public void EveryComponentBoundToTheEventReceivesItAndAThrowingOneIsLogged()
    {
        controller.AddEvent<ThrowingReceiver>("Idle", 0.3f, "SpawnProjectile", r => r.SpawnProjectile());
        // Attached between the two receivers, so its exception must not keep the event from the
        // second one.
        receiver.SceneObject.Attach<ThrowingReceiver>();
        EventReceiver second = receiver.SceneObject.Attach<EventReceiver>();
        using LogCapture log = new();

        Step(4);

        Assert.Equal([4L], receiver.Fired);
        Assert.Equal([4L], second.Fired);
        Assert.Contains(log.Errors, e => e.Contains("projectile jammed", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSameEventAddedAgainByARebuiltSceneFiresOnce()
    {
        // Same state, time, component type and name as the event added in the constructor, so it
        // must not be stored twice.
        controller.AddEvent<EventReceiver>("Idle", 0.3f, "SpawnProjectile", r => r.SpawnProjectile());

        Step(4);

        Assert.Equal([4L], receiver.Fired);
        Assert.Single(controller.FindState("Idle")!.Events, e => e.MethodName == "SpawnProjectile");
        // A state the controller does not have makes AddEvent return false.
        Assert.False(controller.AddEvent<EventReceiver>("Nowhere", 0f, "SpawnProjectile", r => r.SpawnProjectile()));
    }

    /// <summary>
    /// Makes a strip of one-pixel frames whose names end in their index, such as "attack3", which
    /// tests use to tell frames apart.
    /// </summary>
    private static Sprite[] Frames(string name, int count)
    {
        Texture texture = Texture.Solid(name, count, 1, Color.White);
        return Enumerable.Range(0, count)
            .Select(i => new Sprite(name + i, texture, new Rect(i, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0f)))
            .ToArray();
    }

    private void Step(int frames = 1) => world.Step(frames, Frame);

    /// <summary>
    /// Serves two tests: left off the object it is the missing receiver, attached it is the failing
    /// one.
    /// </summary>
    private sealed class ThrowingReceiver : Component
    {
        public void SpawnProjectile() => throw new InvalidOperationException("projectile jammed");
    }
}
