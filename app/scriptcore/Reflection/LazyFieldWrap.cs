/*
 * Binds a field's getter and setter together when either is first used, and reuses them
 * afterwards. Exceptions from the lookup or the access are not caught here, so they reach the
 * caller.
 */
using System.Reflection;

namespace Ivesta;

/// <summary>A field that is looked up on its first use.</summary>
internal sealed class LazyFieldWrap(string memberName, JsEnv jsEnv, Type definitionType)
{
    private JSFunctionCallback? Getter;
    private JSFunctionCallback? Setter;

    public void InvokeGetter(nint isolate, nint info, nint self, int argumentsLen) =>
        Bound().Getter!(isolate, info, self, argumentsLen);

    /// <summary>Does nothing for a read-only field.</summary>
    public void InvokeSetter(nint isolate, nint info, nint self, int argumentsLen) =>
        Bound().Setter?.Invoke(isolate, info, self, argumentsLen);

    private LazyFieldWrap Bound()
    {
        // Getter alone marks the field as bound, because Setter stays null for a read-only one.
        // Both entries are made before either is stored, so a failed lookup is tried again on the
        // next use.
        if (Getter is null)
        {
            FieldInfo field = definitionType.GetField(memberName, Utils.Declared)
                ?? throw new MissingFieldException(definitionType.GetFriendlyName(), memberName);
            (Getter, Setter) = (FieldAccessors.GenFieldGetter(jsEnv, field), FieldAccessors.GenFieldSetter(jsEnv, field));
        }

        return this;
    }
}
