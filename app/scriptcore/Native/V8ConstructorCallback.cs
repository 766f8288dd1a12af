namespace Ivesta;

/// <summary>Answers the new object's id (for a struct, the address of its bytes), or zero when nothing was made.</summary>
public delegate nint V8ConstructorCallback(nint isolate, nint info, int paramLen, long data);
