namespace Tava.Platform.Pages;

/// <summary>
/// The time that one pass of styling may work, read from within the loops that a sheet can make long. Reading the clock
/// costs a call to the system, so a short step only counts toward the next reading; a step that may itself be long, such
/// as a test that walks the tree, reads it at once.
/// </summary>
internal sealed class StepDeadline(Func<TimeSpan> worked, TimeSpan limit)
{
    private const int ShortStepsBetweenReadings = 64;

    private TimeSpan? _deadline;
    private int _untilReading;

    public void Step()
    {
        if (--_untilReading < 0)
            Read();
    }

    // The time is counted from the first reading.
    public void Read()
    {
        _untilReading = ShortStepsBetweenReadings;
        TimeSpan now = worked();
        _deadline ??= now + limit;
        if (now > _deadline)
            throw new TimeoutException(FormattableString.Invariant($"styling it took more than {limit.TotalSeconds:0.#} s."));
    }
}
