namespace Gullcrest.Engine.Animation;

/// <summary>
/// One animation playing, or queued, on a track. Entries are pooled: once an entry has raised <see cref="End"/>
/// it is reused for a later animation, so keep no reference to it past that point.
/// </summary>
public sealed class TrackEntry
{
    internal BoundClip Bound { get; private set; } = null!;
    internal bool StartRaised { get; set; }

    /// <summary>Counts the uses of this pooled instance, so that a listener's replacing it can be told apart.</summary>
    internal int Use { get; private set; }
    internal bool CompleteRaised { get; set; }

    public SkeletonClip Animation => Bound.Clip;
    public int TrackIndex { get; private set; }
    public bool Loop { get; private set; }

    /// <summary>The animation queued to follow this one on its track, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Seconds played, after the time scales; keeps growing past the end of a finished animation.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Speed of this entry alone, on top of the state's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>A non-looping animation that reached its end (and holds its last pose).</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>The point of the clip shown now.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0) return 0;
            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>The entry became the track's current animation (raised on the first update after that).</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>A non-looping animation reached its end (once), or a looping one finished a pass.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The entry left its track: replaced, cleared, or followed by the animation queued after it.</summary>
    public event Action<TrackEntry>? End;

    internal void Begin(BoundClip bound, int track, bool loop)
    {
        Use++;
        Bound = bound;
        TrackIndex = track;
        Loop = loop;
        TrackTime = 0;
        TimeScale = 1f;
        Next = null;
        StartRaised = false;
        CompleteRaised = false;
    }

    internal void RaiseStart()
    {
        StartRaised = true;
        Start?.Invoke(this);
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void ClearListeners()
    {
        Start = null;
        Complete = null;
        End = null;
    }
}
