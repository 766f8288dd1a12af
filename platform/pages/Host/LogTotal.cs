using System.Globalization;
using System.Text;

namespace Tava.Platform.Pages;

/// <summary>
/// The bytes that may be written for a window and for every window that it opened, directly or through others, so that a
/// page cannot get more to write by opening windows, or by closing and opening them again.
/// </summary>
internal sealed class LogTotal
{
    public const long MostBytes = 4 << 20;

    private long _written;
    private bool _isSpent;

    /// <summary>
    /// Counts a line that is about to be written. False once the total is spent; the one time that happens,
    /// <paramref name="notice"/> is the line that says so, to be written in its stead.
    /// </summary>
    public bool Spends(string line, out string? notice)
    {
        notice = null;
        if (_isSpent)
            return false;
        _written += Encoding.UTF8.GetByteCount(line) + 1;
        if (_written <= MostBytes)
            return true;
        _isSpent = true;
        notice = string.Create(
            CultureInfo.InvariantCulture, $"The page has written {MostBytes >> 20} MB to the log: nothing more of it is written.");
        return false;
    }
}
