using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>The address of a function that native code can call, typed by its shape.</summary>
public readonly struct NativeCallback<TDelegate> where TDelegate : Delegate
{
    // An address is good only while its delegate lives, and the library may hold on to it for the whole run.
    private static readonly Dictionary<TDelegate, nint> Addresses = [];

    public NativeCallback(TDelegate function)
    {
        if (!Addresses.TryGetValue(function, out nint address))
            Addresses[function] = address = Marshal.GetFunctionPointerForDelegate(function);
        Address = address;
    }

    public nint Address { get; }

    /// <summary>Makes the address callable from managed code. Bind once and keep the result.</summary>
    public TDelegate Bind() => Marshal.GetDelegateForFunctionPointer<TDelegate>(Address);
}
