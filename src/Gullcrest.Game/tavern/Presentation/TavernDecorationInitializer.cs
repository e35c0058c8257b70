using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>Dresses the tavern for the boss being fought: its room behind the fight and its waves outside the porthole.</summary>
public sealed class TavernDecorationInitializer : Component
{
    public List<SkeletonAnimation> waves = new();
    public Image? background;

    protected override void OnCreate()
    {
        var boss = ServiceLocator.Current!.Get<TavernBossData>();
        foreach (var wave in waves)
        {
            wave.SkeletonData = WaveRig.ForSprite(boss.waveAsset);
            wave.AnimationState.SetAnimation(0, WaveRig.Idle, true);
        }
        if (background != null) background.Sprite = boss.worldBackground;
    }
}
