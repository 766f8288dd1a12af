using Microsoft.ClearScript.V8.FastProxy;

namespace Tava.Platform.Ivesta;

/// <summary>
/// How a script gets the host's attention: reading <c>doorbell[frame]</c> makes the call in that frame.
/// Of all the ways from V8 to the host an indexed read is the cheapest, a tenth below a function without arguments.
/// </summary>
internal sealed class Doorbell(Isolate isolate) : IV8FastHostObject, IV8FastHostObjectOperations
{
    public IV8FastHostObjectOperations Operations => this;

    public void GetProperty(IV8FastHostObject instance, int index, in V8FastResult value)
    {
        isolate.Dispatch(index);

        // Without a value, V8 would go on to search the prototypes.
        value.Set(true);
    }

    // In every other respect it is an empty object.
    public string GetFriendlyName(IV8FastHostObject instance) => nameof(Doorbell);

    public void GetProperty(IV8FastHostObject instance, string name, in V8FastResult value, out bool isCacheable) =>
        isCacheable = false;

    public void SetProperty(IV8FastHostObject instance, string name, in V8FastArg value) => throw new NotSupportedException();

    public void SetProperty(IV8FastHostObject instance, int index, in V8FastArg value) => throw new NotSupportedException();

    public V8FastHostPropertyFlags QueryProperty(IV8FastHostObject instance, string name) => V8FastHostPropertyFlags.None;

    public V8FastHostPropertyFlags QueryProperty(IV8FastHostObject instance, int index) => V8FastHostPropertyFlags.None;

    public bool DeleteProperty(IV8FastHostObject instance, string name) => false;

    public bool DeleteProperty(IV8FastHostObject instance, int index) => false;

    public IEnumerable<string> GetPropertyNames(IV8FastHostObject instance) => [];

    public IEnumerable<int> GetPropertyIndices(IV8FastHostObject instance) => [];

    public IV8FastEnumerator CreateEnumerator(IV8FastHostObject instance) => throw new NotSupportedException();

    public IV8FastAsyncEnumerator CreateAsyncEnumerator(IV8FastHostObject instance) => throw new NotSupportedException();
}
