namespace Ivesta;

public readonly record struct PropertyRegisterInfo(bool IsStatic, V8FunctionCallback? Getter, V8FunctionCallback? Setter);
