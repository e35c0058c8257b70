using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tavern;

/// <summary>The boss's health and that of its three armor pieces; decides what a tap on each hit area does.</summary>
public sealed class TavernBossHealth : Component
{
    public double[] armorPiecesHealth = new double[TavernBossStates.MaxArmorPieces];
    public double bossHealth;

    /// <summary>The boss's health bar; its parent panel goes when the boss falls.</summary>
    public Image? healthSlider;

    private TavernBossStates states = null!;
    private TavernFlowManager flow = null!;

    public double BaseBossHealth { get; private set; }
    public double BaseArmorPieceHealth { get; private set; }
    public bool HasArmor => armorPiecesHealth.Any(health => health > 0);

    public void Initialize(TavernBossStates bossStates)
    {
        states = bossStates;
        flow = bossStates.Flow;
        BaseBossHealth = bossHealth = flow.BaseHealth;
        BaseArmorPieceHealth = flow.BaseHealth * states.tavernBossData.armorHealthMultiplier;
        Array.Fill(armorPiecesHealth, BaseArmorPieceHealth);
        UpdateHealthSlider();
    }

    /// <summary>A tap on the body: blocked during a block, nothing while armor is left, a hit once it is gone.</summary>
    public void TryDamage()
    {
        if (states.IsBlocking) states.BlockAttack();
        if (!HasArmor) DoDamage(false, flow.TapDamage);
    }

    /// <summary>A tap on the weak spot, shown only during a block.</summary>
    public void DoCriticalDamage() => DoDamage(true, flow.TapDamage * states.tavernBossData.weakSpotDamageMultiplier);

    public void DoDamage(bool critical, double amount)
    {
        bossHealth = Math.Clamp(bossHealth - amount, 0, bossHealth);
        UpdateHealthSlider();
        flow.ReportHit(critical, amount, Runtime.Input.PointerPosition);
        states.ReceiveDamageStateCheck();
        if (bossHealth <= 0)
        {
            states.Death();
            healthSlider?.GameObject.Parent?.SetActive(false);
            TavernSounds.Dies();
        }
        else if (critical) TavernSounds.Critical();
        else TavernSounds.Tap();
    }

    /// <returns>Whether the piece is broken.</returns>
    public bool TryDestroyArmor(int id)
    {
        armorPiecesHealth[id] = Math.Clamp(armorPiecesHealth[id] - flow.TapDamage, 0, armorPiecesHealth[id]);
        flow.ReportHit(false, flow.TapDamage, Runtime.Input.PointerPosition);
        states.PlayArmorDamageAnimation(id);
        return armorPiecesHealth[id] <= 0;
    }

    public void UpdateHealthSlider()
    {
        if (healthSlider != null) healthSlider.FillAmount = BaseBossHealth > 0 ? (float)(bossHealth / BaseBossHealth) : 0;
    }
}
