using System.Runtime.InteropServices;

namespace Brix;

/// <summary>Something that the engine holds until it is destroyed: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static readonly Queue<EngineObject> Condemned = new();
    private static readonly Dictionary<Type, int> AliveByType = [];
    private static int lastId;

    protected EngineObject() => Count(+1);

    /// <summary>Never 0, and never given out twice.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    [NotSaved]
    public virtual string Name { get; set; } = "";

    /// <summary>True until destruction has finished: the destruction hooks still see their objects alive.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the moment destruction begins.</summary>
    internal bool IsEnding { get; private set; }

    /// <summary>Destroys the object after this frame's hooks, before anything is drawn.</summary>
    public void Destroy()
    {
        if (!IsEnding)
            Condemned.Enqueue(this);
    }

    /// <summary>Destroys the object before returning. A second call does nothing.</summary>
    public virtual void DestroyNow()
    {
        if (IsEnding)
            return;

        IsEnding = true;
        try
        {
            OnRelease();
        }
        finally
        {
            IsAlive = false;
            Count(-1);
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>How many objects of a kind have been made and not destroyed; leaks show here.</summary>
    internal static int CountAlive<T>() where T : EngineObject
    {
        lock (AliveByType)
            return AliveByType.Where(kind => kind.Key.IsAssignableTo(typeof(T))).Sum(kind => kind.Value);
    }

    internal static void DestroyCondemned()
    {
        while (Condemned.TryDequeue(out EngineObject? next))
            Guarded.Run(static condemned => condemned.DestroyNow(), next);
    }

    /// <summary>Gives back what the object holds. Called once, as it is destroyed.</summary>
    protected virtual void OnRelease()
    {
    }

    private protected void ThrowIfDestroyed()
    {
        if (!IsAlive)
            throw new InvalidOperationException($"{this} has been destroyed.");
    }

    private void Count(int change)
    {
        lock (AliveByType)
            CollectionsMarshal.GetValueRefOrAddDefault(AliveByType, GetType(), out _) += change;
    }
}
