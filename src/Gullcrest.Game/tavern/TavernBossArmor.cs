/*
 * Handles one breakable armor piece of the boss. Initialize has to come first and SetUpAttatchment
 * after it, since the latter searches the boss's object; from then on Damage asks TavernBossHealth
 * whether the piece breaks and refreshes the bar. The broken state is read from the attachment's
 * Enabled flag, which DestroyArmor clears and Damage and EnableArmor check first.
 */
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tavern;

/// <summary>One of the boss's three armor pieces: its hit area, its health bar and its breaking.</summary>
public sealed class TavernBossArmor : Component
{
    public const string ExplodeAnimation = "Explode";
    public const string SmokeAnimation = "Idle";

    public int id;
    public TavernBossAttachment? tavernBossAttachment;
    public TavernBossArmorHealthBar? tavernBossArmorHealthBar;
    public SkeletonAnimation? destructionAnimation;
    public SkeletonAnimation? smokeAnimation;

    private SkeletonAnimation bossAnimation = null!;
    private TavernBossHealth tavernBossHealth = null!;
    private int bossID;

    /// <summary>
    /// A missing attachment counts as broken, just like a disabled one.
    /// </summary>
    public bool IsBroken => tavernBossAttachment is not { Enabled: true };

    /// <summary>The hit area is the follower's own object.</summary>
    private GameObject HitArea => tavernBossAttachment!.GameObject;

    /// <summary>
    /// For boss 2 and piece 1 the two names are s_2_s_armor1 and s_2_b_armor1; SetUpAttatchment
    /// looks for objects so named under the boss.
    /// </summary>
    public string SlotName => $"s_{bossID}_s_armor{id}";
    public string BoneName => $"s_{bossID}_b_armor{id}";

    public void Initialize(SkeletonAnimation boss, int bossId, TavernBossHealth health)
    {
        bossAnimation = boss;
        bossID = bossId;
        tavernBossHealth = health;
    }

    public void SetUpAttatchment() =>
        tavernBossAttachment!.Initialize(bossAnimation.GameObject.Find(SlotName)!, bossAnimation.GameObject.Find(BoneName)!);

    public void Damage()
    {
        if (IsBroken) return;
        var broken = tavernBossHealth.TryDestroyArmor(id);
        if (broken) DestroyArmor();
        else TavernSounds.Tap();
        // Read after TryDestroyArmor, so a change it makes to the piece's health reaches the bar
        // at once: 25 of 100 fills it to 0.25.
        tavernBossArmorHealthBar!.SetFillAmount((float)(tavernBossHealth.armorPiecesHealth[id] / tavernBossHealth.BaseArmorPieceHealth));
    }

    public void DestroyArmor()
    {
        TavernSounds.Dies();
        Play(destructionAnimation, ExplodeAnimation);
        Play(smokeAnimation, SmokeAnimation);
        HitArea.SetActive(false);
        // From here IsBroken is true, so later hits are ignored and EnableArmor will not bring the
        // piece back.
        tavernBossAttachment!.Enabled = false;
        DisableHealthBar();
        bossAnimation.Skeleton.SetAttachment(SlotName, null);
    }

    public void EnableArmor()
    {
        if (IsBroken) return;
        tavernBossArmorHealthBar!.Show();
        HitArea.SetActive(true);
    }

    /// <summary>
    /// Leaves the attachment's Enabled flag alone, so an unbroken piece can be brought back by
    /// EnableArmor.
    /// </summary>
    public void DisableArmor()
    {
        tavernBossArmorHealthBar!.Hide();
        HitArea.SetActive(false);
    }

    public void EnableHealthBar() => tavernBossArmorHealthBar!.GameObject.SetActive(true);

    public void DisableHealthBar() => tavernBossArmorHealthBar!.GameObject.SetActive(false);

    /// <summary>
    /// A missing effect is skipped; the false plays the animation once without looping.
    /// </summary>
    private static void Play(SkeletonAnimation? effect, string animation)
    {
        if (effect == null) return;
        effect.GameObject.SetActive(true);
        effect.AnimationState.SetAnimation(0, animation, false);
    }
}
