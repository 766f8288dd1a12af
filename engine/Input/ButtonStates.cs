namespace Brix;

/// <summary>Which of a set of buttons or keys are held, and which of them changed in this frame.</summary>
internal sealed class ButtonStates
{
    private readonly HashSet<int> held = [];
    private readonly HashSet<int> changed = [];

    public bool AnyChanged => changed.Count > 0;

    public bool IsHeld(int button) => held.Contains(button);

    public bool Changed(int button) => changed.Contains(button);

    public bool WentDown(int button) => Changed(button) && IsHeld(button);

    public bool WentUp(int button) => Changed(button) && !IsHeld(button);

    public void Set(int button, bool isDown)
    {
        if (isDown ? held.Add(button) : held.Remove(button))
            changed.Add(button);
    }

    public void BeginFrame() => changed.Clear();

    public void ReleaseAll() => held.Clear();
}
