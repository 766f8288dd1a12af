namespace Brix;

/// <summary>The fingers of this frame, in the order of their first contact.</summary>
internal sealed class TouchList
{
    public List<Touch> Touches { get; } = [];

    public void BeginFrame()
    {
        Touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (int i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = default, DeltaTime = 0 };
    }

    /// <summary>False when the finger has begun or ended in this frame, which must be seen before it changes again.</summary>
    public bool TryTake(int fingerId, Vector2 position, TouchPhase phase)
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            var touch = Touches[i];
            if (touch.FingerId != fingerId)
                continue;
            if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
                return false;

            Touches[i] = touch with
            {
                Phase = phase,
                Position = position,
                DeltaPosition = touch.DeltaPosition + position - touch.Position,
                DeltaTime = Time.UnscaledFrameDelta,
            };
            return true;
        }

        if (phase == TouchPhase.Began)
            Touches.Add(new Touch(fingerId, position, phase));
        return true;
    }
}
