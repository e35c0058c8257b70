using System.Numerics;

namespace Gullcrest.Engine.Tweens;

internal enum ValueKind { None, Float, Vector2, Vector4 }

/// <summary>
/// Animates one value from what it is when the tween starts to an end value. Every kind is carried as a
/// <see cref="Vector4"/> so that a single pooled class serves numbers, points and colours alike. The accessors
/// are either plain (<c>Func&lt;float&gt;</c>) or take a state object (<c>Func&lt;object, float&gt;</c>), which lets
/// callers pass static lambdas and start tweens without allocating.
/// </summary>
internal sealed class ValueTween : Tweener
{
    private ValueKind kind;
    private Delegate? getter;
    private Delegate? setter;
    private object? state;
    private bool takesState;
    private Vector4 start;
    private Vector4 end;
    private float duration;

    internal Ease Ease { get; set; }

    internal override float PassDuration => duration;

    internal void Bind(ValueKind valueKind, Delegate? read, Delegate? write, object? accessorState, bool withState, Vector4 endValue, float seconds)
    {
        kind = valueKind;
        getter = read;
        setter = write;
        state = accessorState;
        takesState = withState;
        end = endValue;
        duration = seconds;
    }

    internal override void Reset(TweenPool pool)
    {
        base.Reset(pool);
        Bind(ValueKind.None, null, null, null, false, default, 0);
        start = default;
    }

    protected override void Begin()
    {
        if (kind != ValueKind.None) start = Read();
    }

    protected override void Render(long pass, float position)
    {
        if (kind != ValueKind.None)
        {
            var progress = duration > 0 ? position / duration : 1f;
            if (IsBackwardPass(pass)) progress = 1 - progress;
            Write(Interpolate(Easing.Evaluate(Ease, progress)));
        }
        Invoke(Updated);
    }

    private Vector4 Interpolate(float eased) => eased switch
    {
        // Exact end points: a lerp at 1 can land a rounding step away from the end value.
        0 => start,
        1 => end,
        _ => start + (end - start) * eased,
    };

    private Vector4 Read() => kind switch
    {
        ValueKind.Float => new Vector4(takesState ? ((Func<object?, float>)getter!)(state) : ((Func<float>)getter!)(), 0, 0, 0),
        ValueKind.Vector2 => ToVector4(takesState ? ((Func<object?, Vector2>)getter!)(state) : ((Func<Vector2>)getter!)()),
        _ => takesState ? ((Func<object?, Vector4>)getter!)(state) : ((Func<Vector4>)getter!)(),
    };

    private void Write(Vector4 value)
    {
        switch (kind)
        {
            case ValueKind.Float when takesState: ((Action<object?, float>)setter!)(state, value.X); break;
            case ValueKind.Float: ((Action<float>)setter!)(value.X); break;
            case ValueKind.Vector2 when takesState: ((Action<object?, Vector2>)setter!)(state, new Vector2(value.X, value.Y)); break;
            case ValueKind.Vector2: ((Action<Vector2>)setter!)(new Vector2(value.X, value.Y)); break;
            case ValueKind.Vector4 when takesState: ((Action<object?, Vector4>)setter!)(state, value); break;
            case ValueKind.Vector4: ((Action<Vector4>)setter!)(value); break;
        }
    }

    private static Vector4 ToVector4(Vector2 value) => new(value.X, value.Y, 0, 0);
}
