using System.Globalization;
using Brix;

namespace Tava.Platform.Pages;

/// <summary>
/// How much a window's page may write to the log, which it could otherwise fill, and the terminal with it, as fast as
/// its scripts run. A long line is cut; beyond a number of lines a second the rest are dropped, and counted once the
/// second is over. Time is the frames' time, so a page that holds up its frame gets no more lines for it.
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

    /// <summary>Counts a line that the host writes for the page. False when it is one too many, and should not be written.</summary>
    public bool Counts()
    {
        if (_lines >= LinesASecond)
        {
            _dropped++;
            return false;
        }

        _lines++;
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
}
