/*
 * Runs the boss as a chain of one-shot animations: PlayAnimation hooks OnAnimationCompleted to
 * each entry it starts, and that handler picks the next step, so idling and blocking keep
 * themselves going once Start has played Spawn. Taps cut in from TavernBossHealth through
 * BlockAttack, ReceiveDamageStateCheck, PlayArmorDamageAnimation and Death. StartIdle, StartBlock
 * and Transition switch the hit areas along with the animations. Update drains the time pool of
 * TavernFlowManager, which decides when the fight is lost or won.
 */
using System.Globalization;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Pooling;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>
/// The tavern boss: a state machine whose state is the animation on track 0. While idle its armor must be broken;
/// now and then it blocks, when a tap on its body costs time and its weak spot can be hit; without armor it never
/// blocks again. It drains the time pool while it is on stage.
/// </summary>
public sealed class TavernBossStates : Component
{
    public const string a_SPAWN = "Spawn";
    public const string a_DEATH = "Die";
    public const string a_IDLE = "Idle";
    public const string a_IDLE_TO_BLOCK = "Idle_to_Block";
    public const string a_BLOCK_TO_IDLE = "Block_to_Idle";
    public const string a_BLOCK = "Block";
    public const string a_BLOCK_HURT_0 = "Block_Hurt0";
    public const string a_BLOCK_HURT_1 = "Block_Hurt1";
    public const string a_HURT = "Hurt";
    public const string a_ARMOR = "Armor";
    public const int MaxArmorPieces = 3;

    private const float TimeLossRise = 150;
    private const float TimeLossFlightTime = 2f;
    /// <summary>
    /// Delay and fade add up to the flight time, 1.3 + 0.7 = 2 seconds, so the text is gone just as
    /// its flight ends and the copy returns to the pool.
    /// </summary>
    private const float TimeLossFadeDelay = 1.3f;
    private const float TimeLossFadeTime = 0.7f;

    public TavernBossArmor[] armorPieces = [];
    public TavernBossData tavernBossData = null!;
    public SkeletonAnimation skeletonAnimation = null!;
    public TavernBossAttachment? weakSpot;
    public GameObject? mainHitBox;
    public TavernBossHealth tavernBossHealth = null!;
    public Image? timeBar;
    public GameObject? timeBarContainer;
    public Prefab? timeLossTextTemplate;

    /// <summary>A layer at the canvas origin that the floating time losses rise in.</summary>
    public GameObject? floatingTextLayer;
    public Gauge changeToBlockGauge;
    public float timeBlockingCounter;

    private TavernFlowManager tavernFlowManager = null!;
    private GameObjectPool? timeLossTexts;
    private Action<TrackEntry>? animationCompleted;

    /// <summary>
    /// Looked up on first use, so a caller that comes before Start gets the manager too.
    /// </summary>
    public TavernFlowManager Flow => tavernFlowManager ??= ServiceLocator.Current!.Get<TavernFlowManager>();
    public string CurrentState => skeletonAnimation.AnimationState.GetCurrent(0)?.Animation.Name ?? "";
    /// <summary>
    /// Raising and lowering the guard do not count as blocking; Transition has switched the hit
    /// areas off for those.
    /// </summary>
    public bool IsBlocking => CurrentState is a_BLOCK or a_BLOCK_HURT_0 or a_BLOCK_HURT_1;
    public float BlockChance => changeToBlockGauge.CurrentValue;

    /// <summary>
    /// Boss 2 gives s_2_b_weak here and s_2_s_weak below; the weak spot takes its position from the
    /// bone and its size from the slot.
    /// </summary>
    public string WeakSpotBone => $"s_{tavernBossData.id}_b_weak";
    public string WeakSpotSlot => $"s_{tavernBossData.id}_s_weak";

    protected override void Start()
    {
        if (timeLossTextTemplate != null) timeLossTexts = new GameObjectPool(Runtime, timeLossTextTemplate, floatingTextLayer);
        tavernFlowManager = ServiceLocator.Current!.Get<TavernFlowManager>();
        tavernBossHealth.Initialize(this);
        // Must be set before the first PlayAnimation, which subscribes whatever this field holds:
        // with null, the end of Spawn would go unnoticed and the boss would never start to idle.
        animationCompleted = OnAnimationCompleted;
        PlayAnimation(false, a_SPAWN);
        changeToBlockGauge = new Gauge(tavernBossData.baseChangeToBlockChance, 1, 0);
        weakSpot?.Initialize(skeletonAnimation.GameObject.Find(WeakSpotSlot)!, skeletonAnimation.GameObject.Find(WeakSpotBone)!);
        // Hit areas, health bars and time bar stay off until Spawn completes, so the boss cannot
        // be hurt while it enters.
        mainHitBox?.SetActive(false);
        foreach (var piece in armorPieces)
        {
            piece.Initialize(skeletonAnimation, tavernBossData.id, tavernBossHealth);
            piece.SetUpAttatchment();
            piece.DisableArmor();
            piece.DisableHealthBar();
        }
        weakSpot?.GameObject.SetActive(false);
        timeBarContainer?.SetActive(false);
    }

    protected override void Update()
    {
        var frameTime = Runtime.Time.DeltaTime;
        // Runs in every state; only its value since the last StartBlock matters, as that sets it
        // back to 0.
        timeBlockingCounter += frameTime;
        // The pool is not drained during the entrance or after death, so the victory delay cannot
        // turn into a defeat here.
        if (CurrentState is a_SPAWN or a_DEATH) return;
        Flow.RemoveTime(frameTime);
        if (timeBar != null) timeBar.FillAmount = Flow.totalTime > 0 ? Flow.timePool / Flow.totalTime : 0;
    }

    // After the animation has posed the skeleton, so a broken piece never shows again.
    protected override void LateUpdate()
    {
        foreach (var piece in armorPieces)
            if (tavernBossHealth.armorPiecesHealth[piece.id] <= 0) skeletonAnimation.Skeleton.SetAttachment(piece.SlotName, null);
    }

    public void PlayAnimation(bool waitForCurrentAnimationToFinish, string animationID)
    {
        var state = skeletonAnimation.AnimationState;
        // Queues the animation behind the current one only if it differs; asked for the one
        // already playing, it restarts that at once. Entries never loop, since each completion is
        // a decision point.
        var entry = waitForCurrentAnimationToFinish && CurrentState != animationID
            ? state.AddAnimation(0, animationID, false)
            : state.SetAnimation(0, animationID, false);
        entry.Complete += animationCompleted;
    }

    private void OnAnimationCompleted(TrackEntry entry)
    {
        // Hurt, the armor hits and Block_Hurt1 have no case because the methods that play them
        // queue the next animation themselves. Die has none because nothing follows it.
        switch (entry.Animation.Name)
        {
            case a_SPAWN:
                mainHitBox?.SetActive(true);
                foreach (var piece in armorPieces) piece.EnableHealthBar();
                timeBarContainer?.SetActive(true);
                StartIdle();
                break;
            case a_IDLE:
                CheckChangeToBlock(false);
                break;
            case a_IDLE_TO_BLOCK:
                StartBlock();
                break;
            case a_BLOCK:
                CheckChangeToIdle(true);
                break;
            case a_BLOCK_HURT_0:
                PlayAnimation(false, a_BLOCK);
                break;
            case a_BLOCK_TO_IDLE:
                StartIdle();
                break;
        }
    }

    public void StartIdle()
    {
        PlayAnimation(false, a_IDLE);
        // Each return from a block starts the chance at its base value again.
        changeToBlockGauge.SetValueToInitial();
        foreach (var piece in armorPieces) piece.EnableArmor();
        mainHitBox?.SetActive(true);
    }

    /// <summary>
    /// Armor stays off, as Transition left it, so during a block only the body and the weak spot
    /// take taps.
    /// </summary>
    public void StartBlock()
    {
        timeBlockingCounter = 0;
        PlayAnimation(false, a_BLOCK);
        weakSpot?.GameObject.SetActive(true);
        mainHitBox?.SetActive(true);
    }

    /// <summary>Nothing can be hit while the boss raises or lowers its guard.</summary>
    public void Transition()
    {
        foreach (var piece in armorPieces) piece.DisableArmor();
        weakSpot?.GameObject.SetActive(false);
        mainHitBox?.SetActive(false);
    }

    /// <summary>
    /// Called when an idle ends and after a hit, so hits raise the chance as well. With a base of
    /// 0.1 and an increment of 0.05, the first roll is against 0.1, the next against 0.15, then
    /// 0.2. Without armor the roll is skipped and the boss idles on.
    /// </summary>
    public void CheckChangeToBlock(bool waitForAnimationToFinish)
    {
        if (CurrentState == a_DEATH) return;
        if (tavernBossHealth.HasArmor && Runtime.Random.Value < changeToBlockGauge.CurrentValue)
        {
            // Hit areas go off now even if the animation is only queued, so no tap can land while
            // the hurt animation plays out.
            Transition();
            PlayAnimation(waitForAnimationToFinish, a_IDLE_TO_BLOCK);
            return;
        }
        PlayAnimation(waitForAnimationToFinish, a_IDLE);
        changeToBlockGauge.CurrentValue += tavernBossData.changeToBlockChanceIncrement;
    }

    /// <summary>
    /// The block time is compared only when a block animation ends or a critical hit lands, so a
    /// block can outlast it: with 3 seconds set and a Block of 2, the check at 2 repeats the block
    /// and the one at 4 lowers the guard.
    /// </summary>
    public void CheckChangeToIdle(bool waitForAnimationToFinish)
    {
        if (CurrentState == a_DEATH) return;
        if (timeBlockingCounter >= tavernBossData.bossBlockTime)
        {
            Transition();
            PlayAnimation(waitForAnimationToFinish, a_BLOCK_TO_IDLE);
            return;
        }
        PlayAnimation(waitForAnimationToFinish, a_BLOCK);
    }

    /// <summary>
    /// Runs before Death on a killing hit too; Death then replaces what was started here by playing
    /// Die without waiting.
    /// </summary>
    public void ReceiveDamageStateCheck()
    {
        if (IsBlocking)
        {
            PlayAnimation(false, a_BLOCK_HURT_1);
            CheckChangeToIdle(true);
            return;
        }
        PlayAnimation(false, a_HURT);
        CheckChangeToBlock(true);
    }

    public void PlayArmorDamageAnimation(int id)
    {
        // Piece 1 plays Armor1, so the skeleton needs one such animation for each piece id.
        PlayAnimation(false, a_ARMOR + id);
        CheckChangeToBlock(true);
    }

    public void BlockAttack()
    {
        var cost = tavernBossData.timeReductionOnAttackBlocked;
        Flow.RemoveTime(cost);
        ShowTimeLoss(cost);
        // Queues nothing: the completion handler returns to Block, where the block time is checked
        // again.
        PlayAnimation(false, a_BLOCK_HURT_0);
    }

    public void Death()
    {
        // Counts the boss as this round's kill, which can end the round and save the win before
        // Die starts to play.
        Flow.AddEnemyKilled();
        mainHitBox?.SetActive(false);
        foreach (var piece in armorPieces) piece.DisableArmor();
        weakSpot?.GameObject.SetActive(false);
        PlayAnimation(false, a_DEATH);
    }

    private void ShowTimeLoss(float cost)
    {
        if (timeLossTexts == null) return;
        var copy = timeLossTexts.Get();
        Runtime.Tweens.Kill(copy);
        copy.SetAsLastSibling();
        copy.Transform.AnchoredPosition = Runtime.Input.PointerPosition;
        var text = copy.GetComponent<Text>()!;
        // A reused copy was faded out by its last flight and would stay invisible without this.
        text.Color = Color.White;
        text.Content = (-cost).ToString("F1", CultureInfo.InvariantCulture);
        // Drifts up to 100 units to either side; the rise is negative because y grows downward
        // here.
        var drift = new System.Numerics.Vector2(Runtime.Random.Range(-100, 100), -TimeLossRise);
        copy.Transform.MoveTo(copy.Transform.AnchoredPosition + drift, TimeLossFlightTime).OnComplete(() => timeLossTexts.Release(copy));
        text.FadeTo(0, TimeLossFadeTime).SetDelay(TimeLossFadeDelay);
    }
}
