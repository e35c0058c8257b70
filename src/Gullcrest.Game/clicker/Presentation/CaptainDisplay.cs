using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// The captain fighting: every tap plays the next of five attacks (at once when idle, queued after the current
/// attack otherwise) and restarts the slash. The faster the taps come, the faster the animations run; a second
/// without taps sends the captain back to idle, and the next attack is the first again.
/// </summary>
public abstract class CaptainDisplay : Component
{
    private const float TapWindow = 1f;

    public SkeletonAnimation? skeleton;
    public SkeletonAnimation? slash;

    // Two entries per tap, in time order: one as the tap arrives, one as its attack starts.
    private readonly Queue<double> recentTaps = new(256);
    private OneShotEffect? slashEffect;
    private int nextAttack;
    private bool attacking;

    /// <summary>Entries of the last second: twice the taps of that second.</summary>
    public int TapsPerSecond => recentTaps.Count;

    public float AnimationSpeed => skeleton?.AnimationState.TimeScale ?? 1f;

    /// <summary>The animation speed for a count of recent tap entries.</summary>
    public static float SpeedFor(int tapsPerSecond) => tapsPerSecond switch
    {
        < 6 => 1f,
        < 12 => 1.6f,
        < 20 => 2.3f,
        < 30 => 3f,
        < 40 => 3.5f,
        _ => 4.5f,
    };

    protected override void OnCreate()
    {
        if (slash != null) slashEffect = new OneShotEffect(slash);
        skeleton?.Skeleton.SetAttachment(CaptainRig.Beard, null);
        skeleton?.AnimationState.SetAnimation(0, CaptainRig.Idle, loop: true);
    }

    protected override void Update()
    {
        var now = Runtime.Time.Time;
        while (recentTaps.Count > 0 && now - recentTaps.Peek() > TapWindow) recentTaps.Dequeue();
        if (skeleton == null) return;
        skeleton.AnimationState.TimeScale = SpeedFor(recentTaps.Count);
        if (recentTaps.Count > 0 || !attacking) return;
        attacking = false;
        nextAttack = 0;
        skeleton.AnimationState.SetAnimation(0, CaptainRig.Idle, loop: true);
    }

    protected void OnTap()
    {
        recentTaps.Enqueue(Runtime.Time.Time);
        Attack();
    }

    private void Attack()
    {
        recentTaps.Enqueue(Runtime.Time.Time);
        attacking = true;
        slashEffect?.Play(EffectRigs.Slash);
        if (skeleton == null) return;
        var state = skeleton.AnimationState;
        var current = state.GetCurrent(0);
        if (current == null || current.Animation.Name == CaptainRig.Idle) state.SetAnimation(0, NextAttack(), loop: false);
        // One attack waiting is enough: with more taps than attacks per second the queue would only grow.
        else if (current.Next == null) state.AddAnimation(0, NextAttack(), loop: false);
    }

    private string NextAttack()
    {
        var name = CaptainRig.Attacks[nextAttack];
        nextAttack = (nextAttack + 1) % CaptainRig.Attacks.Length;
        return name;
    }
}
