using System.Reflection;

namespace Ivesta;

/// <summary>Registers a class that has no binding, from its public members.</summary>
internal static class ReflectedClass
{
    /// <param name="flags">Which members it offers: static and instance, public and maybe others, declared on the class.</param>
    public static ScriptClass Register(JsEnv env, Type type, int baseClassId, BindingFlags flags)
    {
        int classId = IvestaDLL.RegisterClass(env.isolate, baseClassId, type.AssemblyQualifiedName ?? type.Name,
            env.TypeRegister.constructorWrap, null, env.AddConstructor(ConstructorOf(env, type, flags)));
        var added = new ScriptClass(env, classId);

        var members = Utils.GetMethodAndOverrideMethod(type, flags).Where(Utils.IsSupportedMethod).ToLookup(IsAccessor);
        foreach (var overloads in members[false].GroupBy(method => new MethodKey(method.Name, method.IsStatic)))
        {
            (string name, bool isStatic, _) = overloads.Key;
            added.AddFunction(name, isStatic, new MethodReflectionWrap(name, env, overloads).Invoke);
        }

        foreach (var accessors in members[true].GroupBy(method => method.Name["get_".Length..]))
        {
            var property = new ProperyMethods(accessors.LastOrDefault(method => method.Name[0] == 'g'),
                accessors.LastOrDefault(method => method.Name[0] == 's'));
            added.AddProperty(accessors.Key, (property.Setter ?? property.Getter)!.IsStatic, Wrap(property.Getter),
                Wrap(property.Setter));
        }

        foreach (FieldInfo field in type.GetFields(flags).Where(field => Utils.CanCross(field.FieldType)))
        {
            JSFunctionCallback? setter = FieldAccessors.GenFieldSetter(env, field);
            added.AddProperty(field.Name, field.IsStatic, FieldAccessors.GenFieldGetter(env, field), setter,
                isConstant: field.IsStatic && setter is null);
        }

        return added;

        JSFunctionCallback? Wrap(MethodInfo? accessor) =>
            accessor is null ? null : new MethodReflectionWrap(accessor.Name, env, [accessor]).Invoke;
    }

    private static JSConstructorCallback ConstructorOf(JsEnv env, Type type, BindingFlags flags)
    {
        if (type.IsAssignableTo(typeof(Delegate)))
            return new DelegateConstructWrap(type, env).Construct;

        // A class's static constructor is the runtime's to run.
        var constructors = Utils.InCallOrder(type.GetConstructors(flags & ~BindingFlags.Static)).Where(Utils.IsSupportedMethod).ToList();
        var overloads = constructors.ConvertAll(constructor => new OverloadReflectionWrap(constructor, env));
        if (type.IsValueType && !type.IsByRefLike && !constructors.Exists(constructor => constructor.GetParameters().Length == 0))
            overloads.Add(new OverloadReflectionWrap(type, env));
        return new MethodReflectionWrap(ConstructorInfo.ConstructorName, env, overloads).Construct;
    }

    // The accessors of an indexer stay methods: scripts call get_Item and set_Item.
    private static bool IsAccessor(MethodInfo method) =>
        Utils.IsPropertyAccessor(method) && method.GetParameters().Length != (method.Name[0] == 'g' ? 1 : 2);
}
