using Brix;

namespace TavaFramework;

/// <summary>A class with one instance, made on first use by any thread and kept until the engine stops.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly Lock objlock = new();
    private static volatile T? _instance;

    public static T Instance => _instance ?? Create(objlock, () => _instance, made => _instance = made);

    /// <summary>Puts another object in the instance's place.</summary>
    public static void MockInstance(T mockObj)
    {
        _ = Instance;
        _instance = mockObj;
    }

    /// <summary>Makes the instance under the lock, unless another thread has made it meanwhile.</summary>
    /// <param name="store">Also called with null when the engine stops, so that the next engine gets an instance of its own.</param>
    internal static T Create(Lock gate, Func<T?> stored, Action<T?> store)
    {
        lock (gate)
        {
            if (stored() is { } made)
                return made;

            made = new T();
            store(made);
            Engine.Stopping += () => store(null);
            return made;
        }
    }
}
