using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using static Tava.Generators.Bindings.ValueCode;

namespace Tava.Generators.Bindings;

/// <summary>
/// Writes the binding class of one row: an entry for each constructor group, method name, field, property, event,
/// indexer and operator that the type itself declares, and the record that registers them.
/// </summary>
internal sealed class WrapWriter
{
    public static readonly DiagnosticDescriptor Unbindable = new("TAVA0100", "A member cannot be bound",
        "{0} cannot be bound: {1}", "Bindings", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly Dictionary<string, string> Operators = new()
    {
        ["op_Addition"] = "({0} + {1})",
        ["op_Subtraction"] = "({0} - {1})",
        ["op_Multiply"] = "({0} * {1})",
        ["op_Division"] = "({0} / {1})",
        ["op_Modulus"] = "({0} % {1})",
        ["op_Equality"] = "({0} == {1})",
        ["op_Inequality"] = "({0} != {1})",
        ["op_LessThan"] = "({0} < {1})",
        ["op_GreaterThan"] = "({0} > {1})",
        ["op_LessThanOrEqual"] = "({0} <= {1})",
        ["op_GreaterThanOrEqual"] = "({0} >= {1})",
        ["op_BitwiseAnd"] = "({0} & {1})",
        ["op_BitwiseOr"] = "({0} | {1})",
        ["op_ExclusiveOr"] = "({0} ^ {1})",
        ["op_LeftShift"] = "({0} << {1})",
        ["op_RightShift"] = "({0} >> {1})",
        ["op_UnaryNegation"] = "(-{0})",
        ["op_UnaryPlus"] = "(+{0})",
        ["op_LogicalNot"] = "(!{0})",
        ["op_OnesComplement"] = "(~{0})",
    };

    private readonly BoundRow row;
    private readonly string type;
    private readonly Receiver instance;
    private readonly EntryWriter entries;
    private readonly StringBuilder source = new();
    private readonly List<string> methods = [];
    private readonly List<string> properties = [];
    private readonly List<string> fields = [];
    private readonly List<string> lazy = [];

    private WrapWriter(BoundRow row)
    {
        this.row = row;
        type = Name(row.Type);
        instance = row.Type.IsValueType ? row.FastCopy ? Receiver.Bytes : Receiver.Boxed : Receiver.Object;
        entries = new EntryWriter(type, source);
    }

    public List<Diagnostic> Diagnostics { get; } = [];

    /// <param name="extensions">Extension methods of other rows that the type takes as its own instance methods.</param>
    public static (string Source, List<Diagnostic> Diagnostics) Write(BoundRow row, IEnumerable<IMethodSymbol> extensions)
    {
        var writer = new WrapWriter(row);
        writer.WriteMembers(extensions);
        return (writer.Finish(), writer.Diagnostics);
    }

    private void WriteMembers(IEnumerable<IMethodSymbol> extensions)
    {
        var members = row.Type.GetMembers()
            .Where(member => member.DeclaredAccessibility == Accessibility.Public && !row.Hidden.Contains(member.Name))
            .Where(member => !member.IsImplicitlyDeclared || member is IMethodSymbol { MethodKind: MethodKind.Constructor })
            .Where(member => !(member.IsStatic && member.IsAbstract))
            .Where(member => member.CanBeReferencedByName || member is IPropertySymbol { IsIndexer: true }
                || member is IMethodSymbol { MethodKind: MethodKind.Constructor } || IsOperator(member))
            .ToList();

        entries.Constructor([.. members.OfType<IMethodSymbol>().Where(method => method.MethodKind == MethodKind.Constructor
            && !method.IsStatic).Select(ConstructorForm)], instance == Receiver.Bytes);

        // Overloads are grouped by name and staticness, each group written where its name first appears.
        var groups = members.OfType<IMethodSymbol>()
            .Where(method => method.MethodKind == MethodKind.Ordinary || IsOperator(method))
            .GroupBy(method => (method.MetadataName, method.IsStatic))
            .ToDictionary(group => group.First(), group => group.ToList(), SymbolEqualityComparer.Default);
        List<IPropertySymbol> indexers = [.. members.OfType<IPropertySymbol>().Where(property => property.IsIndexer)];
        foreach (ISymbol member in members)
        {
            switch (member)
            {
                case IMethodSymbol method when groups.TryGetValue(method, out List<IMethodSymbol>? overloads):
                    WriteMethods(method.MetadataName, method.IsStatic, overloads);
                    break;
                case IPropertySymbol { IsIndexer: true } indexer when indexer.Equals(indexers[0], SymbolEqualityComparer.Default):
                    WriteIndexers(indexers);
                    break;
                case IPropertySymbol { IsIndexer: true }:
                    break;
                case IPropertySymbol property:
                    WriteProperty(property);
                    break;
                case IFieldSymbol field:
                    WriteField(field);
                    break;
                case IEventSymbol @event:
                    WriteEvent(@event);
                    break;
            }
        }

        foreach (var extension in extensions.GroupBy(method => method.Name))
        {
            if (groups.Values.Any(overloads => overloads[0] is { IsStatic: false } own && own.MetadataName == extension.Key))
                Fail(extension.First(), $"{row.Type.Name} has an instance method of that name already");
            else
                WriteExtension(extension.Key, [.. extension]);
        }
    }

    private Overload ConstructorForm(IMethodSymbol constructor)
    {
        if (!CanCall(constructor, out string reason))
            Fail(constructor, reason);
        return new Overload(constructor.Parameters, constructor.ContainingType, args => $"new {type}({string.Join(", ", args)})");
    }

    private void WriteMethods(string name, bool isStatic, List<IMethodSymbol> overloads)
    {
        bool isOperator = overloads[0].MethodKind != MethodKind.Ordinary;
        string prefix = isOperator ? "O_" : isStatic ? "F_" : "M_";
        string? reason = null;
        if (overloads.Exists(overload => !CanCall(overload, out reason)))
        {
            Lazy(overloads[0], isStatic, "Method", reason!);
            return;
        }

        Receiver receiver = isStatic ? Receiver.None : instance;
        entries.Member(prefix + name, name, receiver, [.. overloads.Select(overload => new Overload(overload.Parameters,
            overload.ReturnsVoid ? null : overload.ReturnType, args => CallOf(overload, args))
        {
            ChangesReceiver = !overload.IsReadOnly,
        })]);
        methods.Add(Method(name, isStatic, prefix + name));
    }

    private void WriteExtension(string name, List<IMethodSymbol> overloads)
    {
        // The receiver is handed on as the first argument, as null when it is not of this type.
        entries.Member("M_" + name, name, Receiver.Loose, [.. overloads.Select(overload => new Overload(
            overload.Parameters.Skip(1), overload.ReturnsVoid ? null : overload.ReturnType,
            args => $"{Name(overload.ContainingType)}.@{overload.Name}({string.Join(", ", args.Prepend("obj"))})"))]);
        methods.Add(Method(name, false, "M_" + name));
    }

    private void WriteProperty(IPropertySymbol property)
    {
        bool hasGetter = property.GetMethod?.DeclaredAccessibility == Accessibility.Public;
        bool hasSetter = property.SetMethod is { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false };
        if (property.ReturnsByRef || property.ReturnsByRefReadonly || !CanCross(property.Type))
        {
            Lazy(property, property.IsStatic, "Property", "its type cannot cross", hasGetter, hasSetter);
            return;
        }

        properties.Add(Accessors(property.Name, property.IsStatic, property.Type, hasGetter, hasSetter));
    }

    private void WriteField(IFieldSymbol field)
    {
        bool hasSetter = !field.IsReadOnly && !field.IsConst;
        if (field.IsFixedSizeBuffer || !CanCross(field.Type))
        {
            Lazy(field, field.IsStatic, "Field", "its type cannot cross", hasGetter: true, hasSetter);
            return;
        }

        fields.Add(Accessors(field.Name, field.IsStatic, field.Type, hasGetter: true, hasSetter));
    }

    private string Accessors(string name, bool isStatic, ITypeSymbol valueType, bool hasGetter, bool hasSetter)
    {
        Receiver receiver = isStatic ? Receiver.None : instance;
        string member = $"{(isStatic ? type : "obj")}.@{name}";
        if (hasGetter)
        {
            entries.Member("G_" + name, name, receiver,
                [new Overload(Array.Empty<Parameter>(), valueType, _ => member) { ChangesReceiver = false }]);
        }

        if (hasSetter)
        {
            entries.Member("S_" + name, name, receiver,
                [new Overload([Parameter.Value(valueType)], null, args => $"{member} = {args[0]}")]);
        }

        return $"[{Quote(name)}] = new {Core}.PropertyRegisterInfo({Bool(isStatic)}, " +
            $"{(hasGetter ? "G_" + name : "null")}, {(hasSetter ? "S_" + name : "null")}),";
    }

    private void WriteEvent(IEventSymbol @event)
    {
        Receiver receiver = @event.IsStatic ? Receiver.None : instance;
        string member = $"{(@event.IsStatic ? type : "obj")}.@{@event.Name}";
        entries.Member("A_" + @event.Name, @event.Name, receiver,
            [new Overload([Parameter.Value(@event.Type)], null, args => $"{member} += {args[0]}")]);
        entries.Member("R_" + @event.Name, @event.Name, receiver,
            [new Overload([Parameter.Value(@event.Type)], null, args => $"{member} -= {args[0]}")]);
        methods.Add(Method($"add_{@event.Name}", @event.IsStatic, "A_" + @event.Name));
        methods.Add(Method($"remove_{@event.Name}", @event.IsStatic, "R_" + @event.Name));
    }

    /// <summary>All indexers of the type share one getter entry and one setter entry, as overloads.</summary>
    private void WriteIndexers(List<IPropertySymbol> indexers)
    {
        var unbindable = indexers.ToLookup(indexer => indexer.ReturnsByRef || !CanCross(indexer.Type)
            || !indexer.Parameters.All(parameter => CanCross(parameter.Type)));
        foreach (IPropertySymbol indexer in unbindable[true])
            Fail(indexer, "its index or value cannot cross");

        static string Indexed(IEnumerable<string> args) => $"obj[{string.Join(", ", args)}]";
        var getters = unbindable[false].Select(indexer => (indexer, accessor: indexer.GetMethod))
            .Where(found => found.accessor is { DeclaredAccessibility: Accessibility.Public }).ToList();
        var setters = unbindable[false].Select(indexer => indexer.SetMethod)
            .Where(setter => setter is { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false }).ToList();
        if (getters.Count > 0)
        {
            entries.Member("GetItem", getters[0].accessor!.Name, instance, [.. getters.Select(found =>
                new Overload(found.accessor!.Parameters, found.indexer.Type, Indexed) { ChangesReceiver = false })]);
            methods.Add(Method(getters[0].accessor!.Name, false, "GetItem"));
        }

        if (setters.Count > 0)
        {
            entries.Member("SetItem", setters[0]!.Name, instance, [.. setters.Select(setter =>
                new Overload(setter!.Parameters, null, args => $"{Indexed(args.Take(args.Count - 1))} = {args.Last()}"))]);
            methods.Add(Method(setters[0]!.Name, false, "SetItem"));
        }
    }

    private string CallOf(IMethodSymbol method, IReadOnlyList<string> args)
    {
        if (method.MethodKind == MethodKind.Conversion)
            return $"({Name(method.ReturnType)})({args[0]})";
        if (method.MethodKind == MethodKind.UserDefinedOperator)
            return string.Format(Operators[method.MetadataName], [.. args]);
        return $"{(method.IsStatic ? type : "obj")}.@{method.Name}({string.Join(", ", args)})";
    }

    private bool CanCall(IMethodSymbol method, out string reason)
    {
        reason = method switch
        {
            { IsGenericMethod: true } => "it is generic",
            { ReturnsByRef: true } or { ReturnsByRefReadonly: true } => "it answers a reference",
            { ReturnsVoid: false } when !CanCross(method.ReturnType) => "its result cannot cross",
            _ when method.Parameters.Any(parameter => !CanCross(parameter.Type)) => "a parameter cannot cross",
            { MethodKind: MethodKind.UserDefinedOperator } when !Operators.ContainsKey(method.MetadataName) =>
                "its operator has no plain form",
            _ => "",
        };
        return reason.Length == 0;
    }

    /// <summary>Leaves a member to be bound by reflection when first used, which cannot reach a receiver held as bytes.</summary>
    private void Lazy(ISymbol member, bool isStatic, string kind, string reason, bool hasGetter = false, bool hasSetter = false)
    {
        if (!isStatic && instance == Receiver.Bytes)
        {
            Fail(member, reason);
            return;
        }

        lazy.Add($"new {Core}.LazyMemberRegisterInfo({Bool(isStatic)}, {Quote(member.MetadataName)}, " +
            $"{Core}.LazyMemberType.{kind}, {Bool(hasGetter)}, {Bool(hasSetter)}),");
    }

    private void Fail(ISymbol member, string reason) =>
        Diagnostics.Add(Diagnostic.Create(Unbindable, row.Location, member.ToDisplayString(), reason));

    private string Finish() => $$"""
        // <auto-generated/>
        #nullable disable
        #pragma warning disable CS0612, CS0618
        namespace IvestaStaticWrap;

        /// <summary>The script entries of {{row.Type.ToDisplayString().Replace('<', '{').Replace('>', '}')}}.</summary>
        public static class {{row.WrapName}}
        {
            public static {{Core}}.TypeRegisterInfo GetRegisterInfo() => new {{Core}}.TypeRegisterInfo
            {
                BlittableCopy = {{Bool(row.FastCopy)}},
                Constructor = Constructor,
                Methods =
                {
        {{string.Join("\n", methods.Select(line => "            " + line))}}
                },
                Properties =
                {
        {{string.Join("\n", properties.Concat(fields).Select(line => "            " + line))}}
                },
                LazyMembers =
                {
        {{string.Join("\n", lazy.Select(line => "            " + line))}}
                },
            };
        {{source}}}

        """;

    private static bool IsOperator(ISymbol member) =>
        member is IMethodSymbol { MethodKind: MethodKind.UserDefinedOperator or MethodKind.Conversion };

    private static string Method(string name, bool isStatic, string entry) =>
        $"[new {Core}.MethodKey({Quote(name)}, {Bool(isStatic)}, false)] = {entry},";

    private static string Quote(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    private static string Bool(bool value) => value ? "true" : "false";
}
