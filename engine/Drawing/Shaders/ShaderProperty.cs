namespace Brix;

/// <summary>A value that a shader declares, and that a material or a single draw may set.</summary>
public sealed record ShaderProperty(string Name, PropertyKind Kind)
{
    internal int Id { get; } = PropertyId.Of(Name);
}
