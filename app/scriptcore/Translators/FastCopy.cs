namespace Ivesta;

/// <summary>
/// Lets a small value type cross as its bytes. Scripts then hold it without a pool slot, a box or a finaliser, provided
/// that its record says <see cref="TypeRegisterInfo.BlittableCopy"/>; without such a record it still crosses boxed.
/// </summary>
public static unsafe class FastCopy<T> where T : unmanaged
{
    // Pinned, and as a static of a generic class it lives as long as the process.
    private static readonly T[] Scratch = GC.AllocateArray<T>(1, pinned: true);

    // The class in the engine that asked last. Environments are told apart by serial number, which is never reused.
    private static (int Serial, int ClassId, bool IsStruct) known;

    public static void Install(JsEnv env)
    {
        StaticTranslate<T>.ReplaceDefault(Set, Get);
        env.RegisterGeneralGetSet(typeof(T),
            static (jsEnvIdx, isolate, api, holder, isByRef) => Get(jsEnvIdx, isolate, api, holder, isByRef),
            static (jsEnvIdx, isolate, api, holder, value) => Set(jsEnvIdx, isolate, api, holder, (T)value!));
    }

    /// <summary>The receiver of an instance member. What is written to it reaches the script's value.</summary>
    /// <remarks>For a receiver of any other class this is a null reference, which fails on its first use.</remarks>
    public static ref T Self(nint self) => ref *(T*)self;

    /// <summary>What a constructor entry answers. The address is good until the next value of this type crosses.</summary>
    public static nint AddressOfCopy(in T value)
    {
        Scratch[0] = value;
        fixed (T* address = Scratch)
            return (nint)address;
    }

    /// <summary>Null reads as the zero value.</summary>
    /// <exception cref="InvalidCastException">The value is a host object of another class.</exception>
    public static T Get(int jsEnvIdx, nint isolate, IGetValueFromJs api, nint holder, bool isByRef)
    {
        nint self = api.GetNativeObject(isolate, holder, isByRef);
        if (self == 0)
            return default;

        var env = JsEnv.Of(jsEnvIdx, isolate);
        int classId = api.GetTypeId(isolate, holder, isByRef);
        if (classId != ClassIdIn(env))
            throw Mismatch(env.TypeRegister.GetType(classId));

        return known.IsStruct ? *(T*)self : (T)env.objectPool.Get(self)!;
    }

    public static void Set(int jsEnvIdx, nint isolate, ISetValueToJs api, nint holder, T value)
    {
        int classId = ClassIdIn(JsEnv.Of(jsEnvIdx, isolate));
        if (known.IsStruct)
            api.SetNativeObject(isolate, holder, classId, AddressOfCopy(value));
        else
            GeneralSetterManager.SetCopy(jsEnvIdx, isolate, api, holder, value);
    }

    private static InvalidCastException Mismatch(Type given) =>
        new($"expect {typeof(T).GetFriendlyName()} but got {given.GetFriendlyName()}");

    private static int ClassIdIn(JsEnv env)
    {
        if (known.Serial != env.Serial)
        {
            int classId = env.GetTypeId(typeof(T));
            known = (env.Serial, classId, env.TypeRegister.IsStruct(classId));
        }

        return known.ClassId;
    }
}
