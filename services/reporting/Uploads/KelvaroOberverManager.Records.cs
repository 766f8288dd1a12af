using System.Text.Json.Serialization;

namespace KVR;

public sealed partial class KelvaroOberverManager
{
    /// <summary>One pending upload. Made from arguments that name no upload, it stays blank and matches nothing.</summary>
    public sealed class ZRBFileData
    {
        public readonly int mSrcID = -1;
        public readonly string? mEventName;
        public readonly string? mFileName;
        public readonly IKelvaroObserver? mCallback;

        public ZRBFileData(int srcID, string? eventName, string? fileName, IKelvaroObserver? callback)
        {
            if (NamesAnUpload(srcID, eventName, fileName))
                (mSrcID, mEventName, mFileName, mCallback) = (srcID, eventName, fileName, callback);
        }

        public bool Equals(int srcID, string? eventName, string? fileName) =>
            srcID == mSrcID && eventName == mEventName && fileName == mFileName && NamesAnUpload(srcID, eventName, fileName);

        internal void Notify(int result) => mCallback?.OnFileNotify(mSrcID, mEventName!, mFileName!, result);
    }

    /// <summary>An upload result as the library words it. The field names are the JSON keys.</summary>
    public sealed class KVRObserverData
    {
        [JsonInclude] public int kvr_result = -1;
        [JsonInclude] public int kvr_srcID = -1;
        [JsonInclude] public string? kvr_eventName;
        [JsonInclude] public string? kvr_fileName;
    }
}
