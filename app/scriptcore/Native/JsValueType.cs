namespace Ivesta;

/// <summary>The kinds of script value. A value has exactly one; a parameter accepts a mask of several.</summary>
[Flags]
public enum JsValueType
{
    Invalid = 0,
    NullOrUndefined = 1,
    BigInt = 2,
    Number = 4,
    String = 8,
    Boolean = 16,

    /// <summary>The script's wrapper of a host object.</summary>
    NativeObject = 32,
    JsObject = 64,
    Array = 128,
    Function = 256,
    Date = 512,
    ArrayBuffer = 1024,
    Unknow = 2048,
    Any = Unknow - 1,
}
