using System.Reflection;

namespace Ivesta;

/// <summary>The entries that read and write a field. The field of a pooled value is changed in its box.</summary>
internal static class FieldAccessors
{
    public static JSFunctionCallback GenFieldGetter(JsEnv env, FieldInfo field)
    {
        GeneralSetter write = env.GeneralSetterManager.GetTranslateFunc(field.FieldType);
        return (isolate, info, self, length) =>
        {
            using var call = new JSCallInfo(env, isolate, info, self, length);
            call.Return(write, field.GetValue(field.IsStatic ? null : call.Receiver));
        };
    }

    /// <summary>Null for a field that is read-only or constant.</summary>
    public static JSFunctionCallback? GenFieldSetter(JsEnv env, FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral)
            return null;

        GeneralGetter read = env.GeneralGetterManager.GetTranslateFunc(field.FieldType);
        JsValueType mask = GeneralGetterManager.GetJsTypeMask(field.FieldType);
        return (isolate, info, self, length) =>
        {
            using var call = new JSCallInfo(env, isolate, info, self, length);
            if (call.Fits(0, field.FieldType, mask, isByRef: false))
                field.SetValue(field.IsStatic ? null : call.Receiver, call.ValueOf(0) ?? call.Convert(0, read));
            else
                IvestaDLL.ThrowException(isolate, $"expect {mask} but got {call.KindOf(0)}");
        };
    }
}
