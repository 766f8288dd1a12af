using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tava.Generators.Bindings;

/// <summary>The code that reads an argument of one type, tests its kind, and answers a result of one type.</summary>
internal static class ValueCode
{
    public const string Core = "global::Ivesta";
    public const string Library = Core + ".IvestaDLL";

    private const string FromArgument = Core + ".NativeValueApi.GetValueFromArgument";
    private const string ToByRefArgument = Core + ".NativeValueApi.SetValueToByRefArgument";

    public static string Name(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>Whether values of the type can cross at all: pointers and stack-only types cannot.</summary>
    public static bool CanCross(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => CanCross(array.ElementType),
        IPointerTypeSymbol or IFunctionPointerTypeSymbol or ITypeParameterSymbol or IDynamicTypeSymbol => false,
        INamedTypeSymbol named => !named.IsRefLikeType && named.SpecialType is not SpecialType.System_TypedReference
            && named.TypeArguments.All(CanCross),
        _ => false,
    };

    /// <summary>The kinds of script value that a parameter of the type accepts.</summary>
    public static int Mask(ITypeSymbol type)
    {
        const int nullOrUndefined = 1, bigInt = 2, number = 4, text = 8, boolean = 16, nativeObject = 32, jsObject = 64;
        const int function = 256, date = 512, arrayBuffer = 1024, any = 2047;

        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
            return Mask(nullable.TypeArguments[0]) | nullOrUndefined;
        if (type.TypeKind == TypeKind.Enum)
            return number;

        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean:
                return boolean;
            case SpecialType.System_String:
                return text | nullOrUndefined;
            case SpecialType.System_Int64 or SpecialType.System_UInt64:
                return bigInt;
            case SpecialType.System_Object:
                return any;
            case SpecialType.System_DateTime:
                return date;
        }

        if (IsNumber(type))
            return number;
        if (Name(type) == Core + ".JSObject")
            return jsObject | nullOrUndefined;
        if (Name(type) == Core + ".ArrayBuffer")
            return arrayBuffer;
        if (type.TypeKind == TypeKind.Delegate)
            return function | nativeObject | nullOrUndefined;
        return nativeObject | nullOrUndefined;
    }

    /// <summary>An expression of the type, read from the script value in <paramref name="value"/>.</summary>
    /// <param name="cached">The host object that the kind test has fetched already, or "null".</param>
    public static string Read(ITypeSymbol type, string value, bool byRef, string cached)
    {
        string flag = byRef ? "true" : "false";
        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean:
                return $"{Library}.GetBooleanFromValue(isolate, {value}, {flag})";
            case SpecialType.System_String:
                return $"{Library}.GetStringFromValue(isolate, {value}, {flag})";
            case SpecialType.System_Int32:
                return $"{Core}.ScriptNumber.ToInt32({Library}.GetNumberFromValue(isolate, {value}, {flag}))";
            case SpecialType.System_Single:
                return $"(float){Library}.GetNumberFromValue(isolate, {value}, {flag})";
            case SpecialType.System_Double:
                return $"{Library}.GetNumberFromValue(isolate, {value}, {flag})";
        }

        if (type is INamedTypeSymbol { TypeKind: TypeKind.Enum, EnumUnderlyingType: { } underlying })
            return $"({Name(type)}){Translate(underlying)}.Get(jsEnvIdx, isolate, {FromArgument}, {value}, {flag})";
        if (type.IsValueType)
            return $"{Translate(type)}.Get(jsEnvIdx, isolate, {FromArgument}, {value}, {flag})";
        return $"{Core}.ArgHelper.GetObject<{Name(type)}>(jsEnvIdx, isolate, {value}, {flag}, {cached})";
    }

    /// <summary>The statement that answers the script with a value of the type.</summary>
    public static string Answer(ITypeSymbol type, string result)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean:
                return $"{Library}.ReturnBoolean(isolate, info, {result});";
            case SpecialType.System_Int32 or SpecialType.System_Single or SpecialType.System_Double:
                return $"{Library}.ReturnNumber(isolate, info, {result});";
            case SpecialType.System_String:
                return $"{Library}.ReturnString(isolate, info, {result});";
        }

        if (type is INamedTypeSymbol { TypeKind: TypeKind.Enum, EnumUnderlyingType: { } underlying })
            return $"{Library}.ReturnNumber(isolate, info, (double)({Name(underlying)}){result});";
        return $"{Core}.ResultHelper.Set<{Name(type)}>(jsEnvIdx, isolate, info, {result});";
    }

    /// <summary>The statement that hands the new value of a by-reference argument back to the script's holder.</summary>
    public static string WriteBack(ITypeSymbol type, string value, string local) =>
        $"{Translate(type)}.Set(jsEnvIdx, isolate, {ToByRefArgument}, {value}, {local});";

    /// <summary>The declared default of an optional parameter, as an expression of its type.</summary>
    public static string Default(IParameterSymbol parameter)
    {
        object? value = parameter.ExplicitDefaultValue;
        string type = Name(parameter.Type);
        return value switch
        {
            null => "default",
            double number when double.IsNaN(number) => "double.NaN",
            double number when double.IsInfinity(number) => number > 0 ? "double.PositiveInfinity" : "double.NegativeInfinity",
            float number when float.IsNaN(number) => "float.NaN",
            float number when float.IsInfinity(number) => number > 0 ? "float.PositiveInfinity" : "float.NegativeInfinity",
            _ => $"({type})({SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false)})",
        };
    }

    private static string Translate(ITypeSymbol type) => $"{Core}.StaticTranslate<{Name(type)}>";

    private static bool IsNumber(ITypeSymbol type) => type.SpecialType is SpecialType.System_SByte or SpecialType.System_Byte
        or SpecialType.System_Int16 or SpecialType.System_UInt16 or SpecialType.System_Int32 or SpecialType.System_UInt32
        or SpecialType.System_Char or SpecialType.System_Single or SpecialType.System_Double;
}
