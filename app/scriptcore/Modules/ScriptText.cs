namespace Ivesta;

internal static class ScriptText
{
    /// <summary>Makes a text safe between single quotes in generated script.</summary>
    public static string Escape(string text) =>
        text.Replace(@"\", @"\\").Replace("'", @"\'").Replace("\n", @"\n").Replace("\r", @"\r").Replace("\0", @"\x00");
}
