namespace TavaFramework;

/// <summary>A singleton service whose creation also initialises it, made on first use by any thread.</summary>
public class SingletonBase<T> where T : class, new()
{
    private static readonly Lock lockHelper = new();
    private static volatile T? mInstance;

    protected SingletonBase() => Init();

    public static T Inst => mInstance ?? Singleton<T>.Create(lockHelper, () => mInstance, made => mInstance = made);

    /// <summary>Runs again for every application object, so it must be safe to repeat.</summary>
    public virtual void Init()
    {
    }
}
