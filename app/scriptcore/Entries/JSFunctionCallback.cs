namespace Ivesta;

/// <summary>A host function that scripts can call, kept in an environment's list.</summary>
public delegate void JSFunctionCallback(nint isolate, nint info, nint self, int argumentsLen);
