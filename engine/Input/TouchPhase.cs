/*
 * Tracks a finger's contact by frame; TouchList removes Ended and Cancelled touches when the next
 * frame begins.
 */
namespace Brix;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
