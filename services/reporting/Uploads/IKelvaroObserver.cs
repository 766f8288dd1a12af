namespace KVR;

/// <summary>Learns how a storage upload ended.</summary>
public interface IKelvaroObserver
{
    /// <summary>Called on the observer thread; on the uploader's own when the library refuses at once.</summary>
    /// <param name="result">0 for success, otherwise the library's code.</param>
    void OnFileNotify(int srcID, string eventName, string fileName, int result);
}
