namespace Ivesta;

/// <summary>Writes a host object of one type, boxed, as a script value.</summary>
public delegate void GeneralSetter(int jsEnvIdx, nint isolate, ISetValueToJs setValueApi, nint holder, object? value);
