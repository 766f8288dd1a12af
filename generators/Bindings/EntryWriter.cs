using System.Text;
using Microsoft.CodeAnalysis;
using static Tava.Generators.Bindings.ValueCode;

namespace Tava.Generators.Bindings;

/// <summary>
/// Writes the entries of one binding class. An entry that can be called one way only reads its arguments as they come;
/// otherwise it picks the first form whose argument count and kinds fit, and fails with "invalid arguments to" its name.
/// </summary>
internal sealed class EntryWriter(string boundType, StringBuilder source)
{
    private const string Parameters = "nint isolate, nint info, nint self, int paramLen, long data";

    public void Member(string entry, string scriptName, Receiver receiver, IReadOnlyList<Overload> overloads)
    {
        string answered = Dispatch(overloads, receiver,
            overload => (overload.Result is { } result ? Answer(result, "result") + "\n" : "") + "return;",
            $"{Library}.ThrowException(isolate, {Quote("invalid arguments to " + scriptName)});");
        Write($"public static void {entry}({Parameters})", Lines(ReceiverOf(receiver), answered), "");
    }

    public void Constructor(IReadOnlyList<Overload> overloads, bool isBytes)
    {
        string answer = isBytes
            ? $"return {Core}.FastCopy<{boundType}>.AddressOfCopy(result);"
            : $"return {Core}.Utils.GetObjectPtr(jsEnvIdx, typeof({boundType}), result);";
        string noMatch = $"{Library}.ThrowException(isolate, \"invalid arguments to \" + " +
            $"{Core}.TypeExtensions.GetFriendlyName(typeof({boundType})) + \" constructor\");";
        string body = overloads.Count == 0 ? noMatch : Dispatch(overloads, Receiver.None, _ => answer, noMatch);
        Write("public static nint Constructor(nint isolate, nint info, int paramLen, long data)", body, "return 0;");
    }

    private static string Lines(params string[] lines) => string.Join("\n", lines.Where(line => line.Length > 0));

    private static string Quote(string text) => Microsoft.CodeAnalysis.CSharp.SymbolDisplay.FormatLiteral(text, quote: true);

    private string ReceiverOf(Receiver receiver) => receiver switch
    {
        Receiver.Object or Receiver.Loose => $"var obj = {Core}.Utils.GetSelf(jsEnvIdx, self) as {boundType};",
        Receiver.Bytes => $"ref var obj = ref {Core}.FastCopy<{boundType}>.Self(self);",
        Receiver.Boxed => $"var obj = {Core}.Utils.GetSelf(jsEnvIdx, self) is {boundType} held ? held " +
            ": throw new global::System.NullReferenceException();",
        _ => "",
    };

    /// <param name="finish">The statements that answer the script once the host has been called, and return.</param>
    private string Dispatch(IReadOnlyList<Overload> overloads, Receiver receiver, Func<Overload, string> finish, string noMatch)
    {
        if (overloads.Count == 1 && !overloads[0].HasDefaults && !overloads[0].HasParams)
        {
            Overload only = overloads[0];
            string values = Lines([.. only.Parameters.Select((_, i) => $"nint v{i} = {Library}.GetArgumentValue(info, {i});")]);
            return Lines(values, Invoke(only, only.Parameters.Count, receiver, isChecked: false, finish));
        }

        // One branch per argument count, in the order in which the forms first take that count.
        var branches = new List<(int Count, List<Overload> Forms)>();
        foreach (Overload overload in overloads.Where(overload => !overload.HasParams))
        {
            for (int count = overload.Required; count <= overload.Parameters.Count; count++)
            {
                int at = branches.FindIndex(branch => branch.Count == count);
                if (at < 0)
                    branches.Add((count, [overload]));
                else
                    branches[at].Forms.Add(overload);
            }
        }

        var body = new StringBuilder();
        foreach ((int count, List<Overload> forms) in branches)
        {
            body.Append($"if (paramLen == {count})\n{{\n").Append(Arguments(count));
            foreach (Overload form in forms)
            {
                string call = Invoke(form, count, receiver, isChecked: true, finish);
                if (count == 0)
                {
                    // Nothing to test, so a later form of no arguments could never be reached.
                    body.Append(Indent(call, 4)).Append('\n');
                    break;
                }

                body.Append(Tried(form.Parameters.Take(count).Select(Check), call));
            }

            body.Append("}\n");
        }

        // A form that takes any number of further arguments is tried after the forms of a fixed count.
        foreach (Overload form in overloads.Where(overload => overload.HasParams))
        {
            int fixedCount = form.Parameters.Count - 1;
            Parameter rest = form.Parameters[fixedCount];
            var checks = form.Parameters.Take(fixedCount).Select(Check).Append($"(paramLen == {fixedCount} || " +
                $"{Core}.ArgHelper.IsMatchParams(jsEnvIdx, isolate, info, ({Core}.JsValueType){Mask(rest.Element)}, " +
                $"typeof({Name(rest.Element)}), {fixedCount}, paramLen, v{fixedCount}, ref o{fixedCount}, ref k{fixedCount}))");
            body.Append($"if (paramLen >= {fixedCount})\n{{\n").Append(Arguments(fixedCount + 1))
                .Append(Tried(checks, Invoke(form, form.Parameters.Count, receiver, isChecked: true, finish))).Append("}\n");
        }

        return body.Append(noMatch).ToString();
    }

    /// <summary>The handles of the first arguments, each with the kind and host object that its tests share.</summary>
    private static string Arguments(int count) => string.Concat(Enumerable.Range(0, count).Select(i =>
        $"    nint v{i} = {Library}.GetArgumentValue(info, {i});\n" +
        $"    object o{i} = null;\n    var k{i} = {Core}.JsValueType.Invalid;\n"));

    private static string Tried(IEnumerable<string> checks, string call) =>
        $"    if ({string.Join("\n        && ", checks)})\n    {{\n{Indent(call, 8)}\n    }}\n";

    private static string Check(Parameter parameter, int i)
    {
        string isOut = parameter.RefKind == RefKind.Out ? "true" : "false";
        return $"{Core}.ArgHelper.IsMatch(jsEnvIdx, isolate, ({Core}.JsValueType){Mask(parameter.Type)}, " +
            $"typeof({Name(parameter.Type)}), {(parameter.IsByRef ? "true" : "false")}, {isOut}, v{i}, ref o{i}, ref k{i})";
    }

    private string Invoke(Overload overload, int count, Receiver receiver, bool isChecked, Func<Overload, string> finish)
    {
        var lines = new List<string>();
        var passed = new List<string>();
        var writeBacks = new List<string>();
        for (int i = 0; i < overload.Parameters.Count; i++)
        {
            var parameter = overload.Parameters[i];
            if (i >= count)
            {
                passed.Add(parameter.Default!);
                continue;
            }

            lines.Add(parameter.IsParams
                ? $"var a{i} = {Core}.ArgHelper.GetParams<{Name(parameter.Element)}>" +
                    $"(jsEnvIdx, isolate, info, {i}, paramLen, v{i});"
                : $"var a{i} = {Read(parameter.Type, $"v{i}", parameter.IsByRef, isChecked ? $"o{i}" : "null")};");
            passed.Add(parameter.RefKind switch
            {
                RefKind.Ref => $"ref a{i}",
                RefKind.Out => $"out a{i}",
                _ => $"a{i}",
            });
            if (parameter.IsByRef)
                writeBacks.Add(WriteBack(parameter.Type, $"v{i}", $"a{i}"));
        }

        string call = overload.Call(passed);
        lines.Add(overload.Result is null ? $"{call};" : $"var result = {call};");
        lines.AddRange(writeBacks);
        if (receiver == Receiver.Boxed && overload.ChangesReceiver)
            lines.Add($"{Core}.Utils.SetSelf(jsEnvIdx, self, obj);");
        lines.Add(finish(overload));
        return Lines([.. lines]);
    }

    private void Write(string signature, string body, string afterFailure)
    {
        source.Append($$"""

                {{signature}}
                {
                    try
                    {
                        int jsEnvIdx = (int)data;
            {{Indent(body, 12)}}
                    }
                    catch (global::System.Exception failure)
                    {
                        {{Core}}.HostFailure.Raise(isolate, failure);
                    }
            {{(afterFailure.Length > 0 ? "        " + afterFailure + "\n" : "")}}    }

            """);
    }

    private static string Indent(string text, int spaces)
    {
        string pad = new(' ', spaces);
        return string.Join("\n", text.Split('\n').Select(line => line.Length == 0 ? line : pad + line));
    }
}
