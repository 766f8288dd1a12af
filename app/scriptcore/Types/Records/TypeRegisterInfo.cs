namespace Ivesta;

/// <summary>A class as its generated binding describes it. Its base class describes the members it inherits.</summary>
public sealed class TypeRegisterInfo
{
    /// <summary>Scripts hold the value as its bytes. Such a type must also be installed with <see cref="FastCopy{T}"/>.</summary>
    public bool BlittableCopy { get; init; }

    public V8ConstructorCallback? Constructor { get; init; }

    public OrderedDictionary<MethodKey, V8FunctionCallback> Methods { get; init; } = [];

    public OrderedDictionary<string, PropertyRegisterInfo> Properties { get; init; } = [];

    /// <summary>Members without an entry of their own, which are bound by reflection on first use.</summary>
    /// <remarks>Reflection finds receivers in the pool, so a struct that crosses as bytes can list only static ones.</remarks>
    public List<LazyMemberRegisterInfo> LazyMembers { get; init; } = [];
}
