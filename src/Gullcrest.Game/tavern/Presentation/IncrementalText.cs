/*
 * Animates a number in a text by linear interpolation in a routine. Both update methods stop the
 * running count first, so a single count writes at a time, and Show keeps currentValue equal to
 * the number last displayed.
 */
using System.Collections;
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>A number that counts from what it shows to a new value, on unscaled time, written with one decimal.</summary>
public sealed class IncrementalText : Component
{
    public Text? text;
    public float countDuration = 0.6f;
    public float countAnimationDelay;
    public double currentValue;

    /// <summary>Whole numbers for points; one decimal for seconds.</summary>
    public string format = "F1";

    private Routine? counting;

    /// <summary>
    /// Showing 0 also resets currentValue, so a value set before creation is lost.
    /// </summary>
    protected override void OnCreate()
    {
        text ??= GetComponent<Text>();
        UpdateTextInstantly(0);
    }

    public void UpdateTextAnimation(double newValue)
    {
        StopRoutine(counting);
        // Starts from the number on display: a count from 0 to 100 interrupted at 40 goes on from
        // 40.
        counting = StartRoutine(Count(currentValue, newValue));
    }

    public void UpdateTextInstantly(double value)
    {
        StopRoutine(counting);
        counting = null;
        Show(value);
    }

    private IEnumerator Count(double start, double target)
    {
        if (countAnimationDelay > 0) yield return Wait.Seconds(countAnimationDelay);
        var timer = 0f;
        while (timer < countDuration)
        {
            timer += Runtime.Time.UnscaledDeltaTime;
            var t = countDuration > 0 ? Math.Clamp(timer / countDuration, 0, 1) : 1;
            Show(start * (1 - t) + target * t);
            yield return Wait.Frame;
        }
        // With a duration of 0 the loop is skipped, and this line alone brings the target to the
        // screen.
        Show(target);
        counting = null;
    }

    private void Show(double value)
    {
        currentValue = value;
        if (text != null) text.Content = value.ToString(format, CultureInfo.InvariantCulture);
    }
}
