/*
 * Reads seconds as Stopwatch ticks divided by ticks per second, keeping the fraction.
 */
using System.Diagnostics;

namespace Brix;

internal sealed class SystemClock : IClock
{
    public double Seconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
