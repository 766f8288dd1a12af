namespace KVR;

// The observer thread. The library has no callback for upload results, so it is polled.
public sealed partial class KelvaroOberverManager
{
    private const int IdlePolls = 60;
    private const int ResultsBetweenPauses = 1000;

    private readonly ManualResetEventSlim ended = new();
    private bool mIsRunning;
    private bool isLibraryFailing;

    /// <summary>The observer thread that was started last.</summary>
    internal Thread? mThread { get; private set; }

    internal TimeSpan Pause { get; set; } = TimeSpan.FromSeconds(1);

    private void StartObserving()
    {
        mThread = new Thread(Observe) { Name = "KVR_File_Observer", IsBackground = true };
        mThread.Start();
        mIsRunning = true;
    }

    private void Observe()
    {
        int idleBudget = IdlePolls, streak = 0;
        while (!ended.IsSet && !(idleBudget == 0 && TryRetire()))
        {
            if (Poll() is { Length: > 0 } result)
            {
                PostNotifyUploadResult(result);
                (idleBudget, streak) = (IdlePolls, (streak + 1) % ResultsBetweenPauses);
            }
            else
            {
                (idleBudget, streak) = (Math.Max(idleBudget - 1, 0), 0);
            }

            if (streak == 0)
                ended.Wait(Pause);
        }
    }

    // One hold of the lock for the test and the flag: an upload added in between would find a thread that is leaving.
    private bool TryRetire()
    {
        lock (mLockObj)
        {
            mIsRunning = mObserverSet.Count > 0;
            return !mIsRunning;
        }
    }

    /// <summary>A poll that fails counts as empty. Of several in a row, only the first is logged.</summary>
    private string? Poll()
    {
        try
        {
            string? result = Kelvaro.GetUploadFileResult();
            isLibraryFailing = false;
            return result;
        }
        catch (Exception failure)
        {
            if (!isLibraryFailing && !ended.IsSet)
                TLog.TError("Upload results cannot be fetched: " + failure.Message);
            isLibraryFailing = true;
            return null;
        }
    }
}
