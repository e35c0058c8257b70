namespace Gullcrest.Engine.Animation;

/// <summary>
/// The animations of a skeleton, on numbered tracks: each track plays one animation at a time, looping or once,
/// with further animations queued after it. Tracks apply in ascending order, so a higher track overrides what a
/// lower one keyed and leaves the rest alone.
/// </summary>
public sealed class AnimationState
{
    // A chain of animations of no length could otherwise switch forever inside one update.
    private const int MaxSwitchesPerUpdate = 64;

    private readonly List<TrackEntry?> tracks = new();
    private readonly Stack<TrackEntry> pool = new();
    private SkeletonData? data;

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => tracks.Count;

    /// <summary>The animations come from here; changing it clears every track.</summary>
    public SkeletonData? Data
    {
        get => data;
        internal set
        {
            ClearTracks();
            data = value;
        }
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation on a track at once, dropping what the track played and had queued.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var bound = Require().GetAnimation(name);
        EnsureTrack(track);
        // End listeners may start something on this track themselves; that goes too.
        while (tracks[track] is { } previous)
        {
            tracks[track] = null;
            RetireChain(previous);
        }
        var entry = Rent(bound, track, loop);
        tracks[track] = entry;
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of a track: it starts when a non-looping animation ends, or when a
    /// looping one finishes its pass. On an empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop)
    {
        var bound = Require().GetAnimation(name);
        EnsureTrack(track);
        var last = tracks[track];
        if (last == null) return SetAnimation(track, name, loop);
        while (last.Next != null) last = last.Next;
        var entry = Rent(bound, track, loop);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track: what it keyed goes back to the lower tracks and the setup pose.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } entry) return;
        tracks[track] = null;
        RetireChain(entry);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    internal void Update(float deltaTime)
    {
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i] is { } entry) AdvanceTrack(i, entry, deltaTime * TimeScale);
    }

    internal void Apply(PartPose[] poses)
    {
        foreach (var entry in tracks)
            entry?.Bound.Apply(entry.AnimationTime, poses);
    }

    private void AdvanceTrack(int track, TrackEntry entry, float deltaTime)
    {
        var advance = deltaTime * entry.TimeScale;
        for (var switches = 0; switches < MaxSwitchesPerUpdate; switches++)
        {
            var use = entry.Use;
            if (!entry.StartRaised)
            {
                entry.RaiseStart();
                if (Replaced(track, entry, use)) return;
            }
            var duration = entry.Animation.Duration;
            var before = entry.TrackTime;
            var after = before + advance;
            entry.TrackTime = after;
            float leftover;
            if (entry.Loop && duration > 0)
            {
                var pass = Math.Floor(before / duration);
                if (Math.Floor(after / duration) == pass) return;
                entry.RaiseComplete();
                if (Replaced(track, entry, use) || entry.Next == null) return;
                leftover = after - (float)((pass + 1) * duration);
            }
            else
            {
                if (after < duration) return;
                if (!entry.CompleteRaised)
                {
                    entry.CompleteRaised = true;
                    entry.RaiseComplete();
                    if (Replaced(track, entry, use)) return;
                }
                if (entry.Next == null) return;
                leftover = after - Math.Max(duration, before);
            }
            var next = entry.Next;
            entry.Next = null;
            tracks[track] = next;
            Retire(entry);
            if (tracks[track] != next) return;
            entry = next;
            advance = leftover;
        }
    }

    /// <summary>A listener replaced or cleared the entry (its pooled instance may even be back on the track).</summary>
    private bool Replaced(int track, TrackEntry entry, int use) => tracks[track] != entry || entry.Use != use;

    private TrackEntry Rent(BoundClip bound, int track, bool loop)
    {
        var entry = pool.Count > 0 ? pool.Pop() : new TrackEntry();
        entry.Begin(bound, track, loop);
        return entry;
    }

    private void RetireChain(TrackEntry? entry)
    {
        while (entry != null)
        {
            var next = entry.Next;
            entry.Next = null;
            Retire(entry);
            entry = next;
        }
    }

    private void Retire(TrackEntry entry)
    {
        entry.RaiseEnd();
        entry.ClearListeners();
        pool.Push(entry);
    }

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track) tracks.Add(null);
    }

    private SkeletonData Require() => data ?? throw new InvalidOperationException("The skeleton has no data to take animations from.");
}
