namespace Ivesta;

/// <summary>The generic binding classes of the process, by generic definition and type arguments.</summary>
internal static class GenericWrapperTree
{
    // Its branches are the generic definitions.
    private static readonly Node definitionTypeNodes = new();

    public static void AddWrapperTypeDefinition(Type typeDefinition, Type?[] typeArguments, Type wrapperDefinition) =>
        definitionTypeNodes.Reach([typeDefinition, .. typeArguments.Select(type => type ?? typeof(NativeObjectType))])
            .WrapperTypeDefinition = wrapperDefinition;

    public static Type? FindWrapperDefinition(Type genericType) =>
        definitionTypeNodes.Find([genericType.GetGenericTypeDefinition(), .. genericType.GetGenericArguments()])
            ?.WrapperTypeDefinition;

    private sealed class Node : TypeTree<Node>
    {
        public Type? WrapperTypeDefinition;
    }

    /// <summary>Stands for a type argument that was left open.</summary>
    private sealed class NativeObjectType;
}
