namespace Brix;

/// <summary>One finger on the screen in one frame. Positions are screen pixels from the bottom left.</summary>
public record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase)
{
    public Vector2 RawPosition { get; set; } = Position;

    public Vector2 DeltaPosition { get; set; }

    public float DeltaTime { get; set; }

    public int TapCount { get; set; } = 1;

    public float Pressure { get; set; } = 1;

    public float MaximumPossiblePressure { get; set; } = 1;

    public TouchKind Kind { get; set; }

    public float Radius { get; set; }

    public float RadiusVariance { get; set; }

    public float AltitudeAngle { get; set; }

    public float AzimuthAngle { get; set; }
}
