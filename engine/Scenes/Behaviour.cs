namespace Brix;

/// <summary>
/// A component that can be switched off and is told what happens around it. The hooks about changes run only between
/// <see cref="OnEnable"/> and <see cref="OnDisable"/>. A failure in a hook is reported and affects no other.
/// </summary>
public abstract class Behaviour : Component
{
    private bool isCreated;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (isCreated)
                FollowActivity();
        }
    } = true;

    /// <summary>True from just before <see cref="OnEnable"/> until just before <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal void CreateIfActive()
    {
        if (isCreated || IsEnding || !SceneObject.IsActiveInHierarchy)
            return;

        isCreated = true;
        Run(Hook.Create);
    }

    /// <summary>Runs the enable or disable hook if one is due. Safe to call at any time, also from inside a hook.</summary>
    internal virtual void FollowActivity()
    {
        bool shouldRun = isCreated && Enabled && !IsEnding && SceneObject.IsActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        Run(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Run(Hook hook) => Guarded.Run(static call => call.Target.Dispatch(call.Hook), (Target: this, Hook: hook));

    /// <summary>Runs once: inside the add, or when the object first becomes active. It runs also when disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only for a behaviour whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    /// <summary>This object, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A direct child has come, gone, been switched on or off, or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>The object's rectangle has another size or pivot.</summary>
    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>
    /// A canvas on or above this object has come, gone, moved or changed. When this object itself moves to another
    /// parent, and so perhaps under another canvas, <see cref="OnParentChanged"/> tells of it instead.
    /// </summary>
    protected virtual void OnCanvasChanged()
    {
    }

    /// <summary>
    /// The object's place in the world has changed. Runs once until <see cref="Transform.LocalToWorld"/> is read again,
    /// in the middle of the change: note it, and read nothing here.
    /// </summary>
    protected virtual void OnMoved()
    {
    }

    protected sealed override void OnRelease()
    {
        FollowActivity();
        if (isCreated)
            Run(Hook.Destroy);
        base.OnRelease();
    }

    private protected virtual void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
            case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
            case Hook.ParentChanged: OnParentChanged(); break;
            case Hook.ChildrenChanged: OnChildrenChanged(); break;
            case Hook.SizeChanged: OnSizeChanged(); break;
            case Hook.CanvasChanged: OnCanvasChanged(); break;
            case Hook.Moved: OnMoved(); break;
        }
    }
}
