namespace Gullcrest.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. Items are kept sorted by start time, so a frame that passes several of
/// them runs them in time order. Moving forwards renders each tween until it has reached its end and runs each
/// callback once per pass; moving backwards (a yoyo pass, or the rewind before a restart) renders the tweens
/// back towards their start and runs no callbacks.
/// </summary>
internal sealed class SequenceTween : Tweener
{
    private readonly List<Item> items = new();
    private float duration;
    private float lastPlacedAt;
    private float playhead;

    internal override float PassDuration => duration;

    internal void Append(Tweener child) => Place(duration, child);

    internal void Join(Tweener child) => Place(lastPlacedAt, child);

    internal void Insert(float at, Tweener child) => Place(RequireTime(at, nameof(at)), child);

    internal void AppendInterval(float seconds)
    {
        RequireEditable();
        lastPlacedAt = duration;
        duration += RequireTime(seconds, nameof(seconds));
    }

    internal void AppendCallback(Action callback) => InsertCallback(duration, callback);

    internal void InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireEditable();
        AddItem(new Item(RequireTime(at, nameof(at)), null, callback));
        duration = Math.Max(duration, at);
    }

    internal override void Invalidate()
    {
        base.Invalidate();
        foreach (var item in items) item.Tween?.Invalidate();
    }

    internal override void Reset(TweenPool pool)
    {
        base.Reset(pool);
        foreach (var item in items)
            if (item.Tween != null) pool.Return(item.Tween);
        items.Clear();
        duration = 0;
        lastPlacedAt = 0;
        playhead = 0;
    }

    protected override void Begin() => playhead = 0;

    protected override void Render(long pass, float position)
    {
        var version = Version;
        var rendered = CurrentPass;
        if (pass < rendered)
        {
            // Only a parent sequence rewinding this one goes back in passes: start over from the first pass.
            RewindToStart();
            rendered = 0;
        }
        while (rendered < pass && Version == version)
        {
            MoveTo(IsBackwardPass(rendered) ? 0 : duration);
            rendered++;
            if (!IsBackwardPass(rendered)) RewindToStart();
        }
        if (Version != version) return;
        MoveTo(IsBackwardPass(pass) ? duration - position : position);
        Invoke(Updated);
    }

    private void Place(float at, Tweener child)
    {
        RequireEditable();
        if (child == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (child.State != TweenerState.Running || child.HasStarted)
            throw new InvalidOperationException("Only a tween that has not started yet, and is in no other sequence, can join a sequence.");
        if (child.IsEndless) throw new InvalidOperationException("A tween that loops forever cannot join a sequence.");
        child.State = TweenerState.Nested;
        AddItem(new Item(at, child, null));
        duration = Math.Max(duration, at + child.FullDuration);
    }

    private void AddItem(Item item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start) index--;
        items.Insert(index, item);
        lastPlacedAt = item.Start;
    }

    private void RequireEditable()
    {
        if (State != TweenerState.Running || HasStarted)
            throw new InvalidOperationException("A sequence cannot change once it has started or joined another sequence.");
    }

    private static float RequireTime(float seconds, string name) =>
        seconds >= 0 && float.IsFinite(seconds) ? seconds : throw new ArgumentOutOfRangeException(name, seconds, "Times in a sequence are finite and not negative.");

    private void RewindToStart()
    {
        if (playhead > 0) MoveTo(0);
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { Done = false };
    }

    private void MoveTo(float target)
    {
        if (target >= playhead) MoveForward(target);
        else MoveBackward(target);
        playhead = target;
    }

    private void MoveForward(float target)
    {
        var version = Version;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Start > target) break;
            if (item.Done) continue;
            Action? callback;
            if (item.Tween == null) callback = item.Callback;
            else if (!CanRender(item.Tween)) callback = null; // dropped silently, like a lone tween
            else if (item.Tween.Goto(target - item.Start)) callback = item.Tween.Completed;
            else continue;
            items[i] = item with { Done = true };
            Invoke(callback);
            // A callback may have killed or completed this sequence; it then stops where it is.
            if (Version != version) return;
        }
    }

    private void MoveBackward(float target)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var tween = item.Tween;
            if (tween == null || playhead <= item.Start || target >= item.Start + tween.FullDuration || !CanRender(tween)) continue;
            tween.Goto(Math.Max(target - item.Start, 0));
        }
    }

    private bool CanRender(Tweener tween) => !(Owner.SafeMode && tween.IsTargetDestroyed);

    private readonly record struct Item(float Start, Tweener? Tween, Action? Callback)
    {
        /// <summary>The tween reached its end, or the callback ran, in the current pass.</summary>
        public bool Done { get; init; }
    }
}
