using System.Reflection;

namespace Ivesta;

/// <summary>Makes host types into classes of one environment's engine, each when it is first needed.</summary>
internal sealed class TypeRegister(JsEnv jsEnv)
{
    /// <summary>The entry of every function that the register installs from its environment's callbacks.</summary>
    public readonly V8FunctionCallback callbackWrap = StaticCallbacks.JsEnvCallbackWrap;

    public readonly V8FunctionCallback returnTrue = StaticCallbacks.ReturnTrue;

    /// <summary>The entry of every constructor that the register installs from its environment's callbacks.</summary>
    public readonly V8ConstructorCallback constructorWrap = StaticCallbacks.ConstructorWrap;

    private readonly Dictionary<Type, int> typeIdMap = [];
    private readonly Dictionary<int, Type> typeMap = [];
    private readonly HashSet<int> structIds = [];
    // A generic type that is known to have no wrapper is entered without a loader, so that the tree is asked once.
    private readonly Dictionary<Type, Func<TypeRegisterInfo>?> lazyStaticWrapLoaders = [];
    private readonly TypeLookup names = new();

    // A native library holds only the addresses of a record's entries.
    private readonly List<TypeRegisterInfo> recordsInUse = [];
    private int arrayTypeId = -1;

    public static void AddLazyStaticWrapLoaderGenericDefinition(Type typeDefinition, Type?[] typeArguments,
        Type wrapperDefinition) =>
        GenericWrapperTree.AddWrapperTypeDefinition(typeDefinition, typeArguments, wrapperDefinition);

    /// <exception cref="ArgumentException">The type has a loader already.</exception>
    public void AddLazyStaticWrapLoader(Type type, Func<TypeRegisterInfo> loader) => lazyStaticWrapLoaders.Add(type, loader);

    /// <summary>Registers the one class that all host arrays share.</summary>
    public void InitArrayTypeId(nint isolate)
    {
        arrayTypeId = ArrayClass.Register(jsEnv, GetTypeId(isolate, typeof(Array)));
        typeMap[arrayTypeId] = typeof(Array);
    }

    public bool IsArray(int classId) => classId == arrayTypeId;

    /// <summary>Whether objects of the class cross as their bytes rather than by id.</summary>
    public bool IsStruct(int classId) => structIds.Contains(classId);

    public int GetTypeId(nint isolate, Type type) => GetTypeId(isolate, type, out _);

    public int GetTypeId(nint isolate, Type type, out bool isFirst)
    {
        isFirst = false;
        if (typeIdMap.TryGetValue(type, out int classId))
            return classId;
        if (type.IsArray)
            return arrayTypeId;

        jsEnv.CheckLiveness();
        (classId, isFirst) = (RegisterType(isolate, type, includeNoPublic: false), true);
        (typeIdMap[type], typeMap[classId]) = (classId, type);
        return classId;
    }

    /// <exception cref="KeyNotFoundException">No class has that id.</exception>
    public Type GetType(int classId) => typeMap[classId];

    public Type? FindType(int classId) => typeMap.GetValueOrDefault(classId);

    public Type? GetType(string className, bool isQualifiedName) => names.Find(className, isQualifiedName);

    /// <param name="includeNoPublic">Offers the class's non-public members to scripts too.</param>
    private int RegisterType(nint isolate, Type type, bool includeNoPublic)
    {
        TypeRegisterInfo? record = LoadRecord(type);
        BindingFlags flags = includeNoPublic ? Utils.Declared | BindingFlags.NonPublic : Utils.Declared;
        int baseClassId = type.BaseType is { } baseType ? GetTypeId(isolate, baseType) : -1;
        ScriptClass added = record is null
            ? ReflectedClass.Register(jsEnv, type, baseClassId, flags)
            : BoundClass.Register(jsEnv, type, baseClassId, record);

        added.AddProperty("__p_innerType", isStatic: true,
            (engine, info, _, _) => ResultHelper.Set(jsEnv.Index, engine, info, type), setter: null);
        if (type.IsEnum)
            IvestaDLL.RegisterProperty(isolate, added.Id, "__p_isEnum", true, returnTrue, 0, null, 0, false);

        if (record is not null)
        {
            recordsInUse.Add(record);
            lazyStaticWrapLoaders.Remove(type);
            if (record.BlittableCopy)
                structIds.Add(added.Id);
        }

        return added.Id;
    }

    private TypeRegisterInfo? LoadRecord(Type type)
    {
        if (lazyStaticWrapLoaders.TryGetValue(type, out var loader))
            return loader?.Invoke();
        if (!type.IsConstructedGenericType)
            return null;

        if (GenericWrapperTree.FindWrapperDefinition(type) is not { } wrapperDefinition)
        {
            lazyStaticWrapLoaders[type] = null;
            return null;
        }

        return wrapperDefinition.MakeGenericType(type.GetGenericArguments())
            .GetMethod("GetRegisterInfo")?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null) as TypeRegisterInfo;
    }
}
