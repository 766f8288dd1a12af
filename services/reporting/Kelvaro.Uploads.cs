using System.Runtime.InteropServices;

namespace KVR;

public sealed partial class Kelvaro
{
    /// <summary>Takes the JSON text of the next upload result from the library; null when none is waiting.</summary>
    public static unsafe string? GetUploadFileResult()
    {
        IReportingLibrary library = Library;
        nint address = library.kvr_get_upload_file_result();
        if (address == 0)
            return null;

        try
        {
            var record = (UploadResultRecord*)address;
            return record->Length > 0 ? Marshal.PtrToStringUTF8(record->Text, record->Length) : null;
        }
        finally
        {
            library.kvr_free_upload_file_result(address);
        }
    }

    public override void UploadFile(int srcID, string? eventName, byte[]? data, int len, string? dstFileName, bool forceSaveZRB)
    {
        if (Holds(data, len))
            Library.kvr_upload_file(srcID, eventName, data, len, dstFileName, forceSaveZRB);
    }

    public override int UploadFileByZRB(
        int srcID, string? eventName, string? fileName, string? filePath, IKelvaroObserver? observer)
    {
        if (!KelvaroOberverManager.NamesAnUpload(srcID, eventName, fileName) || !File.Exists(filePath))
            return Refused;

        return Upload(new(srcID, eventName, fileName, observer),
            () => Library.kvr_upload_file_by_zrb(srcID, eventName, fileName, filePath));
    }

    public override int UploadBinaryByZRB(
        int srcID, string? eventName, string? fileName, byte[]? data, long length, IKelvaroObserver? observer)
    {
        if (!KelvaroOberverManager.NamesAnUpload(srcID, eventName, fileName) || length == 0 || !Holds(data, length))
            return Refused;

        return Upload(new(srcID, eventName, fileName, observer),
            () => Library.kvr_upload_binary_by_zrb(srcID, eventName, fileName, data, length));
    }

    // The result may be fetched before the library's call returns, so the upload is registered first.
    private static int Upload(KelvaroOberverManager.ZRBFileData upload, Func<int> start)
    {
        var manager = KelvaroOberverManager.GetInstance();
        bool isPending = manager.Add(upload);
        int result;
        try
        {
            result = start();
        }
        catch when (isPending)
        {
            manager.Withdraw(upload);
            throw;
        }

        if (result != 0 && isPending)
            manager.Withdraw(upload)?.Notify(result);
        return result == 0 ? 0 : Refused;
    }
}
