namespace com.vexil;

/// <summary>Where a touch is in its life.</summary>
public enum ETouchPhase
{
    em_touch_phase_began = 0,
    em_touch_phase_moved = 1,
    em_touch_phase_stationary = 2,
    em_touch_phase_ended = 3,
    em_touch_phase_canceld = 4,
}
