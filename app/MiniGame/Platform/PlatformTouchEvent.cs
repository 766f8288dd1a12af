using Brix;

namespace TavaFramework;

/// <param name="ChangedTouches">Positions are screen pixels from the bottom left.</param>
/// <param name="TimeStamp">In microseconds.</param>
internal sealed record PlatformTouchEvent(IReadOnlyList<(int Identifier, Vector2 Position)> ChangedTouches, long TimeStamp);
