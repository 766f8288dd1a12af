namespace Ivesta;

/// <summary>A host function as the library calls it. <paramref name="data"/> is the word it was registered with.</summary>
public delegate void V8FunctionCallback(nint isolate, nint info, nint self, int paramLen, long data);
