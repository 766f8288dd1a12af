namespace Ivesta;

public readonly record struct LazyMemberRegisterInfo(
    bool IsStatic, string Name, LazyMemberType Type, bool HasGetter = false, bool HasSetter = false);
