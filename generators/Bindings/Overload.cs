using Microsoft.CodeAnalysis;

namespace Tava.Generators.Bindings;

/// <summary>One way to call an entry: its parameters, what it answers, and the expression that calls the host.</summary>
/// <param name="Result">Null when the call answers nothing.</param>
/// <param name="Call">The host call, given the argument expressions as they are passed.</param>
internal sealed record Overload(
    IReadOnlyList<Parameter> Parameters, ITypeSymbol? Result, Func<IReadOnlyList<string>, string> Call)
{
    public Overload(IEnumerable<IParameterSymbol> parameters, ITypeSymbol? result, Func<IReadOnlyList<string>, string> call)
        : this([.. parameters.Select(Parameter.Of)], result, call)
    {
    }

    public int Required => Parameters.Count(parameter => parameter.Default is null);

    /// <summary>Whether its last parameter takes all remaining arguments.</summary>
    public bool HasParams => Parameters.Count > 0 && Parameters[Parameters.Count - 1].IsParams;

    public bool HasDefaults => Required < Parameters.Count;

    /// <summary>Whether the call changes what it is called on, so that a copied receiver must be stored back.</summary>
    public bool ChangesReceiver { get; init; } = true;
}
