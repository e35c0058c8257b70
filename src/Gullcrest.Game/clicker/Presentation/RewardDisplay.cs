using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Pooling;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// Flies tokens of one reward type to their counter whenever the reward system grants that type; the gold one
/// also flies the battle's collected coins. Tokens fly on unscaled time, as the credit they announce does.
/// </summary>
public sealed class RewardDisplay : Component
{
    private const float ArrivalPunch = 1.25f;
    private const float PunchTime = 0.18f;
    // Tokens start spread on a spiral around the origin, so a burst reads as many pieces, not one.
    private const float SpreadStep = 14f;
    private const float GoldenAngle = 2.39996f;

    public RectTransform? targetTransform;
    public Prefab? tokenTemplate;
    public float timeBetweenRewardItems = 0.05f;
    public float initialScale = 1.3f;
    public float targetScale = 0.6f;
    public RewardSystem.RewardType rewardType;
    public int rewardItemAmount = 8;

    /// <summary>A canvas layer holding the tokens in flight; shown exactly while some are.</summary>
    public GameObject? rewardPanel;

    /// <summary>Where a burst starts, in canvas points.</summary>
    public Vector2 origin = RectTransform.CanvasSize / 2;

    private readonly List<GameObject> inFlight = new();
    private GameObjectPool? tokens;
    private GameAttributes? gameAttributes;
    private RewardSystem? rewardSystem;
    private ClickerPlayer? hub;

    public int TokensInFlight => inFlight.Count;

    protected override void Start()
    {
        var registry = ServiceLocator.Current!;
        gameAttributes = registry.Get<GameAttributes>();
        rewardSystem = registry.Get<RewardSystem>();
        rewardSystem.OnGiveReward += OnReward;
        hub = registry.Get<ClickerPlayer>();
        hub.OnWorldReseted += StopAll;
        if (tokenTemplate != null && rewardPanel != null) tokens = new GameObjectPool(Runtime, tokenTemplate, rewardPanel);
        rewardPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (rewardSystem != null) rewardSystem.OnGiveReward -= OnReward;
        if (hub != null) hub.OnWorldReseted -= StopAll;
    }

    /// <summary>Moves an item, placed in canvas coordinates, to the counter and reports its arrival.</summary>
    public void FlyToTarget(GameObject item, float duration, Action onArrived)
    {
        item.Transform.MoveTo(TargetPoint(), duration).SetEase(Ease.InQuad).OnComplete(onArrived);
        item.Transform.ScaleTo(targetScale, duration).SetEase(Ease.InQuad);
    }

    private void OnReward(RewardSystem.RewardType type)
    {
        if (type != rewardType || tokens == null) return;
        ShowPanel();
        var duration = gameAttributes!.rewardAnimationTime;
        for (var i = 0; i < rewardItemAmount; i++)
        {
            var token = tokens.Get();
            inFlight.Add(token);
            token.Transform.AnchoredPosition = origin + Spread(i);
            token.Transform.LocalScale = new Vector2(initialScale);
            var delay = i * timeBetweenRewardItems;
            token.Transform.ScaleTo(targetScale, duration).SetDelay(delay).SetUpdate(unscaled: true);
            token.Transform.MoveTo(TargetPoint(), duration).SetEase(Ease.InQuad).SetDelay(delay).SetUpdate(unscaled: true)
                .OnComplete(() => Arrive(token));
        }
    }

    private void ShowPanel()
    {
        rewardPanel!.SetActive(true);
        // Windows opened after the scene was built sit later in the tree; the tokens must fly over them.
        rewardPanel.Parent?.SetAsLastSibling();
    }

    private void Arrive(GameObject token)
    {
        inFlight.Remove(token);
        tokens!.Release(token);
        PunchTarget();
        if (inFlight.Count == 0) rewardPanel!.SetActive(false);
    }

    private void PunchTarget()
    {
        // A punch already running plays on rather than restarting for every token.
        if (targetTransform == null || targetTransform.LocalScale != Vector2.One) return;
        targetTransform.LocalScale = new Vector2(ArrivalPunch);
        targetTransform.ScaleTo(1, PunchTime).SetEase(Ease.OutQuad).SetUpdate(unscaled: true);
    }

    private void StopAll()
    {
        foreach (var token in inFlight)
        {
            Runtime.Tweens.Kill(token);
            tokens!.Release(token);
        }
        inFlight.Clear();
        rewardPanel?.SetActive(false);
    }

    private Vector2 TargetPoint() => targetTransform?.WorldPosition ?? new Vector2(RectTransform.CanvasSize.X / 2, 0);

    private static Vector2 Spread(int index)
    {
        var angle = index * GoldenAngle;
        var radius = SpreadStep * MathF.Sqrt(index) * 3;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
