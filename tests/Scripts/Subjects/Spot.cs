/*
 * Registers a struct with a script environment by hand. Bind supplies a constructor, methods and a
 * static property as callbacks that read script arguments and return results through the native
 * interface. The methods and accessors run inside Entry, which handles exceptions. FastCopy works
 * on the struct's bytes, which is possible because its fields hold no references.
 */
using Ivesta;

namespace Tava.Tests.Scripts;

/// <summary>A struct that crosses as its bytes, with a binding written the way a generated one is.</summary>
public record struct Spot
{
    public float X;
    public int Tag;
    public float Y;

    public static Spot Kept { get; set; }

    public static void Bind(JsEnv env)
    {
        env.AddLazyStaticWrapLoader(typeof(Spot), () => new TypeRegisterInfo
        {
            BlittableCopy = true,
            Constructor = (isolate, info, _, _) => FastCopy<Spot>.AddressOfCopy(new Spot { X = Number(isolate, info), Tag = -1 }),
            Methods =
            {
                [new("Move", false)] = Entry((isolate, info, self, _, _) => FastCopy<Spot>.Self(self).Y += Number(isolate, info)),
                [new("ToString", false)] = Entry((isolate, info, self, _, _) =>
                    IvestaDLL.ReturnString(isolate, info, FastCopy<Spot>.Self(self).ToString())),
            },
            Properties =
            {
                ["Kept"] = new(true, Entry((isolate, info, _, _, data) => ResultHelper.Set((int)data, isolate, info, Kept)),
                    Entry((isolate, info, _, _, data) => Kept = StaticTranslate<Spot>.Get(
                        (int)data, isolate, NativeValueApi.GetValueFromArgument, IvestaDLL.GetArgumentValue(info, 0), false))),
            },
        });
        FastCopy<Spot>.Install(env);
    }

    /// <summary>
    /// Reads the first argument only and narrows it from double to float.
    /// </summary>
    private static float Number(nint isolate, nint info) =>
        (float)IvestaDLL.GetNumberFromValue(isolate, IvestaDLL.GetArgumentValue(info, 0), false);

    /// <summary>
    /// Wraps a callback so that a host exception is handed to HostFailure.Raise for the isolate and
    /// does not unwind into the native caller.
    /// </summary>
    private static V8FunctionCallback Entry(V8FunctionCallback body) => (isolate, info, self, count, data) =>
    {
        try
        {
            body(isolate, info, self, count, data);
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure);
        }
    };
}
