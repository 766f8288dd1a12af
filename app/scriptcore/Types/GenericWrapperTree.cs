namespace Ivesta;

/// <summary>The generic binding classes of the process, by generic definition and type arguments.</summary>
internal static class GenericWrapperTree
{
    private static readonly TypeTree<Type> definitionTypeNodes = new();

    public static void AddWrapperTypeDefinition(Type typeDefinition, Type?[] typeArguments, Type wrapperDefinition) =>
        definitionTypeNodes.Set([typeDefinition, .. typeArguments.Select(type => type ?? typeof(NativeObjectType))],
            wrapperDefinition);

    public static Type? FindWrapperDefinition(Type genericType) =>
        definitionTypeNodes.Find([genericType.GetGenericTypeDefinition(), .. genericType.GetGenericArguments()]);

    /// <summary>Stands for a type argument that was left open.</summary>
    private sealed class NativeObjectType;
}
