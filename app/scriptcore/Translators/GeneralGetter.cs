namespace Ivesta;

/// <summary>Turns a script value into a host object of one type, boxed.</summary>
public delegate object? GeneralGetter(int jsEnvIdx, nint isolate, IGetValueFromJs getValueApi, nint holder, bool isByRef);
