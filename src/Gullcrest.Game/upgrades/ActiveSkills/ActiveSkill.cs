using Gullcrest.Engine.Storage;
using System.Collections;
using System.Text.Json.Serialization;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Time;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.ActiveSkills;

/// <summary>
/// A levelled skill the player fires: its boost is applied at the skill's level for the duration, then the
/// cooldown runs before it can be fired again. The cooldown left is saved and keeps running while the game is closed.
/// </summary>
public sealed class ActiveSkill : SoftCurrencyBuyable
{
    [JsonInclude, ContentOptional] public bool isPercentageSkill;
    /// <summary>Seconds between the end of the effect and the skill being ready; cooldown boosts change its multiplier.</summary>
    [JsonInclude, JsonRequired] public ClickerAttribute cooldown = new();
    /// <summary>Seconds the effect lasts; duration boosts change its multiplier.</summary>
    [JsonInclude, JsonRequired] public ClickerAttribute duration = new();
    [JsonInclude, ContentOptional] public string skillButtonSprite = "";
    [JsonInclude, JsonRequired] public string descriptionKey = "";
    [JsonInclude, JsonRequired] public double costMultiplierBase;
    /// <summary>Gems that end the cooldown at once.</summary>
    [JsonInclude, JsonRequired] public double refreshCost;
    /// <summary>The skill's own copy of its boost template; every boost kind is a number boost.</summary>
    [JsonInclude, JsonRequired] public Boost boost = null!;

    private Routine? effectRoutine;
    private ClickerPlayerAsyncProcessor? clickerPlayerAsyncProcessor;
    private bool previousRefreshed;

    /// <summary>Raised when the skill becomes ready or stops being ready, and after every level change.</summary>
    public event Action? OnRefreshedChanged;

    /// <summary>Raised when the effect starts or ends, and at initialisation.</summary>
    public event Action? OnActiveChanged;

    [JsonIgnore] public bool EffectActive { get; private set; }

    [JsonIgnore] public double RemainingDuration { get; private set; }

    [JsonIgnore]
    public double CurrentCooldown
    {
        get => Cooldowns[ID];
        private set => Cooldowns[ID] = value;
    }

    /// <summary>Ready to be fired.</summary>
    [JsonIgnore] public bool Refreshed => CurrentCooldown <= 0;

    /// <summary>Waiting out the cooldown after its effect ended.</summary>
    [JsonIgnore] public bool CoolingDown => !EffectActive && CurrentCooldown > 0;

    private Dictionary<string, double> Cooldowns =>
        (adventureDataManager ?? throw new InvalidOperationException($"The skill \"{ID}\" was used before it was initialised."))
        .Data.activeSkillsCoolDown;

    private ClickerPlayerAsyncProcessor Runner =>
        clickerPlayerAsyncProcessor ?? throw new InvalidOperationException($"The skill \"{ID}\" has no routine runner in this scene.");

    public override double GetCost(int level) => baseCost * Math.Pow(costMultiplierBase, level - 1);

    protected override void UpdateValues() => OnRefreshedChanged?.Invoke();

    /// <summary>Fires the skill: the boost at the current level for the duration, then the cooldown.</summary>
    public void Active()
    {
        boost.SetLevel(Level);
        StopEffectRoutine();
        effectRoutine = Runner.StartRoutine(RunEffect());
    }

    public void StopEffectRoutine()
    {
        effectRoutine?.Stop();
        effectRoutine = null;
    }

    public void SetCurrentCooldown(double value)
    {
        CurrentCooldown = Math.Max(0, Math.Min(value, cooldown.Value));
        CheckRefreshedChange();
    }

    public void DisableEffect()
    {
        boost.SetLevel(0);
        EffectActive = false;
        OnActiveChanged?.Invoke();
    }

    /// <summary>"+" and the boost's value at a level, then the effect's description.</summary>
    public string GetEffectText(int level)
    {
        var value = ((NumberBoost)boost).GetValue(level);
        var shown = isPercentageSkill ? Utilities.GetPercentageString(value) : value.ToString("F0", Utilities.Culture);
        return "+" + shown + " " + LM.GetText(descriptionKey);
    }

    private void CheckRefreshedChange()
    {
        var now = Refreshed;
        if (now != previousRefreshed && !EffectActive) OnRefreshedChanged?.Invoke();
        previousRefreshed = now;
    }

    // The full cooldown is stored when the effect starts but only counts down once it has ended.
    private IEnumerator RunEffect()
    {
        var time = Runner.Runtime.Time;
        RemainingDuration = duration.Value;
        EffectActive = true;
        OnActiveChanged?.Invoke();
        SetCurrentCooldown(cooldown.Value);
        while (RemainingDuration > 0)
        {
            yield return null;
            RemainingDuration -= time.DeltaTime;
        }
        DisableEffect();
        yield return RunCooldown(time);
    }

    private IEnumerator RunCooldown(GameTime time)
    {
        while (CurrentCooldown > 0)
        {
            SetCurrentCooldown(CurrentCooldown - time.DeltaTime);
            yield return null;
        }
    }

    public override void Initialize(AdventureDataManager manager)
    {
        manager.Data.activeSkillsCoolDown.TryAdd(ID, 0);
        base.Initialize(manager);
        boost.Initialize();
        cooldown.Initialize();
        duration.Initialize();
        var registry = ServiceLocator.Current!;
        clickerPlayerAsyncProcessor = registry.Get<ClickerPlayerAsyncProcessor>();
        // The saved cooldown kept running while the game was closed.
        SetCurrentCooldown(CurrentCooldown - registry.Get<ClickerPlayer>().Elapsed);
        if (CurrentCooldown > 0) Runner.StartRoutine(RunCooldown(Runner.Runtime.Time));
        previousRefreshed = false;
        EffectActive = false;
        OnActiveChanged?.Invoke();
    }

    public override void Terminate()
    {
        base.Terminate();
        OnRefreshedChanged = null;
        OnActiveChanged = null;
        clickerPlayerAsyncProcessor = null;
        DisableEffect();
    }
}
