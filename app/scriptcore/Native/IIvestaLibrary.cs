using Brix.Native;

namespace Ivesta;

/// <summary>
/// The entry points of the script library. Call them through <see cref="IvestaDLL"/>, on the thread that made the engine.
/// </summary>
/// <remarks>
/// Call and value handles last for the script call that produced them, a result until <see cref="ResetResult"/>, and
/// function and object handles until they are released. Texts and bytes are answered as a pointer and a length, which
/// the library owns and which last until the next entry point is called.
/// </remarks>
[SharedLibrary("ivesta")]
public interface IIvestaLibrary
{
    int GetApiLevel();
    int GetLibVersion();
    int GetLibBackend();

    // Engines. Creation answers zero when it fails.
    nint CreateJSEngine();
    nint CreateJSEngineWithExternalEnv(nint externalRuntime, nint externalContext);
    void DestroyJSEngine(nint isolate);
    void SetGlobalFunction(nint isolate, string name, V8FunctionCallback callback, long data);
    void SetGeneralDestructor(nint isolate, V8DestructorCallback? destructor);
    void SetModuleResolver(nint isolate, ModuleResolveCallback? resolver, int jsEnvIdx);
    void SetLogCallback(LogCallback? log, LogCallback? warning, LogCallback? error);

    // Execution. A result of zero stands for a script error.
    nint ExecuteModule(nint isolate, string path, string? exportee);
    nint Eval(nint isolate, string code, string? path);
    nint GetLastExceptionInfo(nint isolate, out int length);
    void ResetResult(nint result);
    void ThrowException(nint isolate, string message);

    // Upkeep and the debugger.
    void LogicTick(nint isolate);
    void LowMemoryNotification(nint isolate);
    bool IdleNotificationDeadline(nint isolate, double deadlineInSeconds);
    void RequestMinorGarbageCollectionForTesting(nint isolate);
    void RequestFullGarbageCollectionForTesting(nint isolate);
    void ReleaseJSFunction(nint isolate, nint function);
    void ReleaseJSObject(nint isolate, nint jsObject);
    void CreateInspector(nint isolate, int port);
    void DestroyInspector(nint isolate);
    bool InspectorTick(nint isolate);

    // Classes. An object of a class crosses as its id; a struct, and so its receiver, as the address of its bytes.
    int _RegisterClass(nint isolate, int baseClassId, string fullName, V8ConstructorCallback? constructor,
        V8DestructorCallback? destructor, long data);
    int RegisterStruct(nint isolate, int baseClassId, string fullName, V8ConstructorCallback? constructor,
        V8DestructorCallback? destructor, long data, int size);
    bool RegisterFunction(nint isolate, int classId, string name, bool isStatic, V8FunctionCallback callback, long data);
    bool RegisterProperty(nint isolate, int classId, string name, bool isStatic, V8FunctionCallback? getter, long getterData,
        V8FunctionCallback? setter, long setterData, bool dontDelete);

    // The arguments of a call from script. With isByRef, the value inside a holder object is meant.
    nint GetArgumentValue(nint info, int index);
    JsValueType GetArgumentType(nint isolate, nint info, int index, bool isByRef);
    JsValueType GetJsValueType(nint isolate, nint value, bool isByRef);
    double GetNumberFromValue(nint isolate, nint value, bool isByRef);
    double GetDateFromValue(nint isolate, nint value, bool isByRef);
    nint GetStringFromValue(nint isolate, nint value, out int length, bool isByRef);
    bool GetBooleanFromValue(nint isolate, nint value, bool isByRef);
    bool ValueIsBigInt(nint isolate, nint value, bool isByRef);
    long GetBigIntFromValue(nint isolate, nint value, bool isByRef);
    nint GetObjectFromValue(nint isolate, nint value, bool isByRef);
    int GetTypeIdFromValue(nint isolate, nint value, bool isByRef);
    nint GetFunctionFromValue(nint isolate, nint value, bool isByRef);
    nint GetJSObjectFromValue(nint isolate, nint value, bool isByRef);
    nint GetArrayBufferFromValue(nint isolate, nint value, out int length, bool isByRef);

    // Its result.
    void ReturnClass(nint isolate, nint info, int classId);
    void ReturnObject(nint isolate, nint info, int classId, nint self);
    void ReturnNumber(nint isolate, nint info, double number);
    void ReturnString(nint isolate, nint info, string text);
    void ReturnBigInt(nint isolate, nint info, long number);
    void ReturnBoolean(nint isolate, nint info, bool flag);
    void ReturnDate(nint isolate, nint info, double milliseconds);
    void ReturnNull(nint isolate, nint info);
    void ReturnFunction(nint isolate, nint info, nint function);
    void ReturnCSharpFunctionCallback(nint isolate, nint info, V8FunctionCallback callback, long data);
    void ReturnJSObject(nint isolate, nint info, nint jsObject);
    void ReturnArrayBuffer(nint isolate, nint info, byte[]? bytes, int length);

    // Its by-reference arguments.
    void SetNumberToOutValue(nint isolate, nint holder, double number);
    void SetDateToOutValue(nint isolate, nint holder, double milliseconds);
    void SetStringToOutValue(nint isolate, nint holder, string text);
    void SetBooleanToOutValue(nint isolate, nint holder, bool flag);
    void SetBigIntToOutValue(nint isolate, nint holder, long number);
    void SetObjectToOutValue(nint isolate, nint holder, int classId, nint self);
    void SetNullToOutValue(nint isolate, nint holder);
    void SetArrayBufferToOutValue(nint isolate, nint holder, byte[]? bytes, int length);

    // A call into script: its arguments are pushed one by one, and then it is invoked.
    void PushNullForJSFunction(nint function);
    void PushDateForJSFunction(nint function, double milliseconds);
    void PushBooleanForJSFunction(nint function, bool flag);
    void PushBigIntForJSFunction(nint function, long number);
    void PushStringForJSFunction(nint function, string text);
    void PushNumberForJSFunction(nint function, double number);
    void PushObjectForJSFunction(nint function, int classId, nint self);
    void PushJSFunctionForJSFunction(nint function, nint argument);
    void PushJSObjectForJSFunction(nint function, nint jsObject);
    void PushArrayBufferForJSFunction(nint function, byte[]? bytes, int length);
    nint InvokeJSFunction(nint function, bool hasResult);

    /// <summary>Ends a call that failed: answers the error's text, and drops arguments that were pushed but never used.</summary>
    nint GetFunctionLastExceptionInfo(nint function, out int length);

    // The result of a call into script, of a module or of an evaluation.
    JsValueType GetResultType(nint result);
    double GetNumberFromResult(nint result);
    double GetDateFromResult(nint result);
    nint GetStringFromResult(nint result, out int length);
    bool GetBooleanFromResult(nint result);
    bool ResultIsBigInt(nint result);
    long GetBigIntFromResult(nint result);
    nint GetObjectFromResult(nint result);
    int GetTypeIdFromResult(nint result);
    nint GetFunctionFromResult(nint result);
    nint GetJSObjectFromResult(nint result);
    nint GetArrayBufferFromResult(nint result, out int length);
}
