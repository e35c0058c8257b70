using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Goes on to <see cref="nextStep"/> when the taps are strong enough for the boss; otherwise warns and ends the tutorial.</summary>
public sealed class CheckTavernDPTTutorialStep : ShowTextsStep
{
    public TavernBossData? tavernBoss;
    public int nextStep;

    public override void Initialize(Tutorial owner)
    {
        tutorial = owner;
        if (ServiceLocator.Current!.Get<ClickerPlayerAttributes>().TapDamage.Value >= tavernBoss!.recommendedDPT) owner.SetStep(nextStep);
        else ShowTexts();
    }

    protected override void OnTextsShown() => tutorial!.EndTutorial();
}
