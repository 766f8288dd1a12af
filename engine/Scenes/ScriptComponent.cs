using System.Collections;
using System.Reflection;

namespace Brix;

/// <summary>A behaviour with work in every frame, or across frames. One that overrides no frame hook costs a frame nothing.</summary>
public abstract class ScriptComponent : Behaviour
{
    private static readonly Dictionary<Type, bool> OverridesFrameHook = [];

    private bool hasHadFirstFrame;
    private bool hasStartedRoutines;

    internal bool IsEnlisted { get; set; }

    internal bool HasFrameHooks
    {
        get
        {
            if (!OverridesFrameHook.TryGetValue(GetType(), out bool overrides))
                OverridesFrameHook[GetType()] = overrides = Overrides(nameof(OnFrame)) || Overrides(nameof(OnAfterFrame));
            return overrides;
        }
    }

    private bool CanRunRoutines => !IsEnding && SceneObject.IsActiveInHierarchy;

    /// <summary>Runs the first step at once, and the others in later frames.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (!CanRunRoutines)
            throw new InvalidOperationException($"A routine cannot start on {this}, which is inactive or destroyed.");

        hasStartedRoutines = true;
        return Routine.Start(this, steps);
    }

    public void StopAllRoutines()
    {
        if (hasStartedRoutines)
            Routine.StopAllOf(this);
        hasStartedRoutines = false;
    }

    internal void RunFirstFrameOnce()
    {
        if (hasHadFirstFrame)
            return;

        hasHadFirstFrame = true;
        Run(Hook.FirstFrame);
    }

    internal sealed override void FollowActivity()
    {
        if (!CanRunRoutines)
            StopAllRoutines();

        base.FollowActivity();
        if (IsActiveAndEnabled)
            FrameHooks.Enlist(this);
    }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs after every component's <see cref="OnFrame"/>, and after routines and tweens.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    private protected sealed override void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.AfterFrame: OnAfterFrame(); break;
            default: base.Dispatch(hook); break;
        }
    }

    private bool Overrides(string hook) =>
        GetType().GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(ScriptComponent);
}
