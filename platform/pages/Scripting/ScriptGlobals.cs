using System.Globalization;

namespace Tava.Platform.Pages;

/// <summary>The host's access to the properties of objects on a page's window. What is missing reads as 0, "" or false.</summary>
internal readonly struct ScriptGlobals(ScriptSandbox sandbox)
{
    public void Create(string name) => sandbox.Ask("createGlobal", name);

    // Through its digits, so that the script sees 0.1 and not 0.10000000149.
    public void Set(string name, string key, float value) => sandbox.Ask(
        "setGlobal", name, key, double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    public void Set(string name, string key, string value) => sandbox.Ask("setGlobal", name, key, value);

    public void Set(string name, string key, bool value) => sandbox.Ask("setGlobal", name, key, value);

    public float Number(string name, string key) =>
        sandbox.Ask("numberGlobal", name, key) is IConvertible number and not string ? number.ToSingle(null) : 0;

    public string Text(string name, string key) => sandbox.Ask("textGlobal", name, key) as string ?? "";

    public bool Boolean(string name, string key) => sandbox.Ask("booleanGlobal", name, key) is true;
}
