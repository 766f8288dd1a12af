using System.Runtime.CompilerServices;

namespace Ivesta;

/// <summary>Registers a class from the record of its generated binding.</summary>
internal static class BoundClass
{
    public static ScriptClass Register(JsEnv env, Type type, int baseClassId, TypeRegisterInfo record)
    {
        string name = type.AssemblyQualifiedName!;
        var added = new ScriptClass(env, record.BlittableCopy
            ? IvestaDLL.RegisterStruct(env.isolate, -1, name, record.Constructor, null, env.Index,
                RuntimeHelpers.SizeOf(type.TypeHandle))
            : IvestaDLL.RegisterClass(env.isolate, baseClassId, name, record.Constructor, null, env.Index));

        foreach ((MethodKey key, V8FunctionCallback entry) in record.Methods)
        {
            IvestaDLL.RegisterFunction(env.isolate, added.Id, key.Name, key.IsStatic, entry, env.Index);
            if (NeedsScriptToString(key.Name))
                IvestaDLL.RegisterFunction(env.isolate, added.Id, "toString", false, entry, env.Index);
        }

        foreach ((string key, PropertyRegisterInfo property) in record.Properties)
        {
            IvestaDLL.RegisterProperty(env.isolate, added.Id, key, property.IsStatic,
                property.Getter, env.Index, property.Setter, env.Index, dontDelete: true);
        }

        foreach (LazyMemberRegisterInfo member in record.LazyMembers)
        {
            AddLazyMember(added, type, member);
            if (member.Type == LazyMemberType.Method && NeedsScriptToString(member.Name))
                added.AddFunction("toString", false, new LazyMethodWrap(member.Name, env, type).Invoke);
        }

        return added;

        // A struct has no base class to bring one.
        bool NeedsScriptToString(string method) => record.BlittableCopy && method == nameof(ToString);
    }

    private static void AddLazyMember(ScriptClass added, Type type, LazyMemberRegisterInfo member)
    {
        switch (member.Type)
        {
            case LazyMemberType.Method:
                added.AddFunction(member.Name, member.IsStatic, new LazyMethodWrap(member.Name, added.Env, type).Invoke);
                break;
            case LazyMemberType.Property:
                added.AddProperty(member.Name, member.IsStatic,
                    member.HasGetter ? new LazyPropertyWrap($"get_{member.Name}", added.Env, type).Invoke : null,
                    member.HasSetter ? new LazyPropertyWrap($"set_{member.Name}", added.Env, type).Invoke : null);
                break;
            case LazyMemberType.Field:
                var field = new LazyFieldWrap(member.Name, added.Env, type);
                added.AddProperty(member.Name, member.IsStatic, field.InvokeGetter, member.HasSetter ? field.InvokeSetter : null);
                break;
        }
    }
}
