namespace Quorix.Resolva;

/// <summary>What the bridge needs of the Java side around the resolver itself.</summary>
public interface IResolverHost
{
    /// <summary>The application's current activity; null while it has none.</summary>
    object? currentActivity { get; }

    /// <summary>A new object of that class, or null.</summary>
    IResolver? Create(string className);

    /// <summary>Lets the calling thread make Java calls. Answers 0 for success.</summary>
    int AttachThread();

    void DetachThread();
}
