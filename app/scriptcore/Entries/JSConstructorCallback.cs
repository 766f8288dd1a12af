namespace Ivesta;

/// <summary>A host constructor that scripts can call, kept in an environment's list. Null means it made nothing.</summary>
public delegate object? JSConstructorCallback(nint isolate, nint info, int argumentsLen);
