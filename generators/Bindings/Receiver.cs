namespace Tava.Generators.Bindings;

/// <summary>How an entry finds what it is called on.</summary>
internal enum Receiver
{
    /// <summary>A static member: nothing.</summary>
    None,

    /// <summary>An object from the pool, tested against the class; another object or none fails on first use.</summary>
    Object,

    /// <summary>An object from the pool handed on as it is: one of another class goes on as null.</summary>
    Loose,

    /// <summary>A value that crosses as its bytes: the entry works on the script's own copy.</summary>
    Bytes,

    /// <summary>A value kept boxed in the pool: the entry works on a copy and stores it back.</summary>
    Boxed,
}
