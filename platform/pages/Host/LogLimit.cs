using System.Globalization;
using Brix;

namespace Tava.Platform.Pages;

/// <summary>
/// How much a window's page may write to the log, which it could otherwise fill, and the terminal with it, as fast as
/// its scripts run. A long line is cut; beyond a number of lines a second the rest are dropped, and counted once the
/// second is over. Time is the frames' time, so a page that holds up its frame gets no more lines for it. Over the
/// window's life every line written for it counts toward a total, shared with the windows it opened, and past that
/// nothing more of it is written.
/// </summary>
internal sealed class LogLimit
{
    public const int LongestLine = 2000;
    public const int LinesASecond = 100;

    private double _secondStarted;
    private double _now;
    private int _lines;
    private int _dropped;

    /// <summary>The line as it may be written, without the passwords of its addresses and cut short; null when it is dropped.</summary>
    public string? Admit(string line) => Counts() ? LoggedUrl.Shortened(line, LongestLine) : null;

    /// <summary>
    /// As <see cref="Admit(string)"/>, for the start of a line of <paramref name="wholeLength"/> characters that was cut
    /// before it reached the host, so that a huge line is never copied or masked whole.
    /// </summary>
    public string? Admit(string start, int wholeLength)
    {
        if (wholeLength <= start.Length)
            return Admit(start);
        if (!Counts())
            return null;

        // An address may run on past the cut with its password: an '@' at the end makes the masking take all that is left
        // of such an address for its user-info.
        string masked = LoggedUrl.Of(start + "@")[..^1];
        int end = Math.Min(masked.Length, LongestLine);
        if (end > 0 && char.IsHighSurrogate(masked[end - 1]))
            end--;
        return string.Create(CultureInfo.InvariantCulture, $"{masked.AsSpan(0, end)}… (cut from {wholeLength} characters)");
    }

    /// <summary>The total that lines count toward: the window's own, or the one of the window that opened it.</summary>
    public LogTotal Total { get; set; } = new();

    /// <summary>Counts a line that is about to be written toward the total; see <see cref="LogTotal.Spends"/>.</summary>
    public bool Spends(string line, out string? notice) => Total.Spends(line, out notice);

    /// <summary>
    /// Takes room for lines that the host writes for the page later, as the engine does for a slot. False, with nothing
    /// taken or counted as dropped, when they do not fit within this second: what needs them waits for the next.
    /// </summary>
    public bool Reserve(int lines)
    {
        if (_lines + lines > LinesASecond)
            return false;
        _lines += lines;
        return true;
    }

    /// <summary>Moves the clock on. When a second is over, the line that says how many were dropped in it, if any were.</summary>
    public string? Advance(double seconds)
    {
        _now += seconds;
        return _now - _secondStarted >= 1 ? Reset() : null;
    }

    /// <summary>The line that says how many were dropped in the second so far, if any were; it starts again.</summary>
    public string? Reset()
    {
        (int dropped, _lines, _dropped, _secondStarted) = (_dropped, 0, 0, _now);
        return dropped == 0
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"The page logged more than {LinesASecond} lines a second: {dropped} were dropped.");
    }

    private bool Counts()
    {
        if (_lines >= LinesASecond)
        {
            _dropped++;
            return false;
        }

        _lines++;
        return true;
    }
}
