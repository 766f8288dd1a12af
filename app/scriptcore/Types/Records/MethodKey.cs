namespace Ivesta;

public readonly record struct MethodKey(string Name, bool IsStatic, bool IsExtension = false);
