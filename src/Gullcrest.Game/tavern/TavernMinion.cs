/*
 * Plays one minion from spawn to smoke. OnCreate takes health and countdown from the boss data for
 * the current round, and Start scales the figure up and only then sets alive, the flag that
 * Update, Damage and Kill all obey. A minion ends through Kill, either from Damage when its health
 * is gone or from Update when its countdown is. Kill reports it to TavernFlowManager, which counts
 * the round's losses.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>
/// A minion of a tavern round: health and a countdown. Killed in time, it gives the seconds left on its
/// countdown to the time pool; run out, it leaves and gives nothing.
/// </summary>
public sealed class TavernMinion : Component
{
    public const string IdleAnimation = "Idle";
    public const string HurtAnimation = "Hurt";
    public const string SmokeAnimation = "Idle";

    private const float TimeFlightTime = 1f;
    /// <summary>
    /// Delay and fade fill the flight exactly: 0.6 + 0.4 = 1 second.
    /// </summary>
    private const float TimeFadeDelay = 0.6f;
    private const float TimeFadeTime = 0.4f;

    public SkeletonAnimation? skeletonAnimation;
    public Text? timeText;
    public Image? healthSlider;
    public SkeletonAnimation? smokeAnimation;
    public GameObject? hud;
    public float spawnTime = 0.4f;
    public double baseHealth;
    public double health;
    public float remainingTime;
    public bool alive;

    private TavernFlowManager tavernFlowManager = null!;

    protected override void OnCreate()
    {
        tavernFlowManager = ServiceLocator.Current!.Get<TavernFlowManager>();
        var boss = tavernFlowManager.Boss;
        var round = tavernFlowManager.Round;
        baseHealth = health = tavernFlowManager.BaseHealth * boss.minionHealthMultiplier[round];
        remainingTime = boss.minionTime[round];
        alive = false;
        GetComponent<Button>()!.OnClick += Damage;
    }

    protected override void Start()
    {
        Play(IdleAnimation);
        ShowTime();
        Transform.LocalScale = Vector2.Zero;
        // Until the scaling is over, taps do nothing and the countdown stands still, so the spawn
        // time costs the player no seconds.
        Transform.ScaleTo(1, spawnTime).OnComplete(() => alive = true);
    }

    protected override void Update()
    {
        if (!alive) return;
        remainingTime = Math.Max(0, remainingTime - Runtime.Time.DeltaTime);
        ShowTime();
        if (remainingTime <= 0) Kill();
    }

    public void Damage()
    {
        if (!alive) return;
        var tapDamage = tavernFlowManager.TapDamage;
        // The current health is the upper bound, so a hit never heals, and overkill stops at 0: 3
        // health less 5 damage leaves 0.
        health = Math.Clamp(health - tapDamage, 0, health);
        tavernFlowManager.ReportHit(false, tapDamage, Runtime.Input.PointerPosition);
        if (healthSlider != null) healthSlider.FillAmount = (float)(health / baseHealth);
        Play(HurtAnimation);
        if (health <= 0)
        {
            Kill();
            // Only a kill by tapping gets here. Kill has cleared alive, so the countdown no longer
            // moves and the seconds added are those left at the hit.
            AddTime();
        }
        else TavernSounds.Tap();
    }

    public void Kill()
    {
        // Keeps a minion from being counted twice, which would end the round too early.
        if (!alive) return;
        alive = false;
        hud?.SetActive(false);
        skeletonAnimation?.GameObject.SetActive(false);
        PlaySmokeThenGo();
        tavernFlowManager.AddEnemyKilled();
        if (remainingTime > 0) FlyTimeToCounter();
        TavernSounds.Dies();
    }

    public void AddTime() => tavernFlowManager.AddTime(remainingTime);

    private void PlayIdle(TrackEntry? _) => Play(IdleAnimation);

    // Whatever it plays, the minion idles again once it is over.
    private void Play(string animation)
    {
        // Each call makes a new entry with its own subscription, so Idle restarts itself each time
        // it completes.
        if (skeletonAnimation != null) skeletonAnimation.AnimationState.SetAnimation(0, animation, false).Complete += PlayIdle;
    }

    private void ShowTime()
    {
        if (timeText != null) timeText.Content = remainingTime.ToString("F1", CultureInfo.InvariantCulture);
    }

    private void PlaySmokeThenGo()
    {
        if (smokeAnimation == null)
        {
            GameObject.Destroy();
            return;
        }
        smokeAnimation.GameObject.SetActive(true);
        // The object outlives its death until the smoke ends; the round has counted it by then and
        // does not wait.
        smokeAnimation.AnimationState.SetAnimation(0, SmokeAnimation, false).Complete += _ => GameObject.Destroy();
    }

    // The saved seconds fly from the minion into the time counter.
    private void FlyTimeToCounter()
    {
        // Without a label or a counter only the flight is dropped; AddTime still credits the
        // seconds.
        if (timeText == null || tavernFlowManager.timeCounterTarget is not { } counter) return;
        var flying = timeText.GameObject;
        timeText.Content = "+" + timeText.Content;
        // Measured before the change of parent, which would otherwise alter the place and size to
        // start from.
        var start = flying.Transform.WorldRect;
        flying.SetParent(counter);
        flying.SetActive(true);
        var counterRect = counter.Transform.WorldRect;
        // Centered anchors make position zero the middle of the counter, so the flight can simply
        // aim at zero. A label centered at (300, 500) with the counter at (100, 50) starts at
        // (200, 450).
        flying.Transform.AnchorMin = flying.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        flying.Transform.SizeDelta = start.Size;
        flying.Transform.AnchoredPosition = start.Center - counterRect.Center;
        flying.Transform.MoveTo(Vector2.Zero, TimeFlightTime).OnComplete(flying.Destroy);
        timeText.FadeTo(0, TimeFadeTime).SetDelay(TimeFadeDelay);
    }
}
