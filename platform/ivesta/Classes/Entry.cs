using Ivesta;

namespace Tava.Platform.Ivesta;

/// <summary>Something that a script can call in the host: a function, or the constructor of a class.</summary>
internal readonly record struct Entry(long Data, V8FunctionCallback? Function, V8ConstructorCallback? Constructor = null,
    int ClassId = 0);
