using Brix;

namespace TavaFramework;

/// <summary>A class with one instance, made on first use by any thread and kept until the engine stops.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly Lock objlock = new();
    private static volatile T? _instance;

    public static T Instance => _instance ?? Create();

    /// <summary>Puts another object in the instance's place.</summary>
    public static void MockInstance(T mockObj)
    {
        _ = Instance;
        _instance = mockObj;
    }

    private static T Create()
    {
        lock (objlock)
        {
            if (_instance is null)
            {
                _instance = new T();
                Engine.Stopping += () => _instance = null;
            }

            return _instance;
        }
    }
}
