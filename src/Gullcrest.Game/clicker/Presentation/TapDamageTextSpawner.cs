using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Pooling;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Lets a damage number rise from this spot for every tap that hurt the enemy.</summary>
public sealed class TapDamageTextSpawner : Component
{
    public Prefab? textTemplate;

    /// <summary>Where the numbers fly: a layer placed at the canvas origin.</summary>
    public GameObject? textLayer;

    public int initialPoolSize = 12;

    private GameObjectPool? pool;
    private ClickerTapManager? tapManager;
    private Action<TapDamageText>? release;
    // The regular and the critical damage: taps switch between the two.
    private readonly (double Damage, string Text)[] recentTexts = [(double.NaN, ""), (double.NaN, "")];
    private int olderText;

    public int ActiveTexts => pool?.CountActive ?? 0;

    protected override void OnCreate()
    {
        release = Release;
        tapManager = ServiceLocator.Current!.Get<ClickerTapManager>();
        tapManager.OnEnemyTapped += Spawn;
        if (textTemplate != null) pool = new GameObjectPool(Runtime, textTemplate, textLayer, initialPoolSize);
    }

    protected override void OnDestroy() => tapManager!.OnEnemyTapped -= Spawn;

    private void Spawn(bool critical, double damage)
    {
        if (pool == null) return;
        var copy = pool.Get();
        copy.Transform.AnchoredPosition = Transform.WorldPosition;
        copy.SetAsLastSibling();
        copy.GetComponent<TapDamageText>()!.Begin(critical, Format(damage), release!);
    }

    // Taps mostly deal the same damage again and again; its text is made once.
    private string Format(double damage)
    {
        foreach (var (known, text) in recentTexts)
            if (damage.Equals(known)) return text;
        var made = Utilities.ParseNumber(damage);
        recentTexts[olderText] = (damage, made);
        olderText = 1 - olderText;
        return made;
    }

    private void Release(TapDamageText text) => pool?.Release(text.GameObject);
}
