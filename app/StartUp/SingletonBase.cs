namespace TavaFramework;

/// <summary>A singleton service whose creation also initialises it.</summary>
public class SingletonBase<T> where T : class, new()
{
    protected SingletonBase() => Init();

    public static T Inst => Singleton<T>.Instance;

    /// <summary>Runs again for every application object, so it must be safe to repeat.</summary>
    public virtual void Init()
    {
    }
}
