using System.Text;
using System.Text.RegularExpressions;
using Brix;

namespace com.vexil;

public static partial class VxLogger
{
    /// <summary>One queued line. A value, so that the two lists are all the pooling it needs.</summary>
    private readonly record struct Item(DateTime dateTime, Level level, string text)
    {
        /// <summary>A line of a level beyond the letters counts as information.</summary>
        public override string ToString()
        {
            string letter = Helper._prefixList.ElementAtOrDefault((int)level) ?? "I";
            return FormattableString.Invariant($"[{dateTime:yyyy-MM-dd HH:mm:ss fff}][{letter}] {text}");
        }
    }

    /// <summary>One run's log file. A log has nowhere to report its own trouble, so failures of the disk are dropped.</summary>
    private sealed partial class Writer
    {
        // Logging takes only the queue's lock, and so never waits for the disk. A write takes the file's lock first.
        private readonly Lock _queueLock = new();
        private readonly Lock _fileLock = new();
        private readonly ThreadPool.Task _writeTask;
        private readonly string _folder;
        private string _logFile = "";
        private List<Item> _cacheDatas = [];
        private List<Item> _writeDatas = [];

        public Writer(string folder)
        {
            _folder = folder;
            _writeTask = new ThreadPool.Task(OnWrite, null, null);
            Reset();
        }

        [GeneratedRegex(@"^log-\d{4}(-\d\d){5}-\d{3}\.txt$")]
        private static partial Regex LogFileName { get; }

        /// <summary>Names this run's file after the present moment. The file itself is made by the first write.</summary>
        private void Reset() =>
            _logFile = Path.Combine(_folder, FormattableString.Invariant($"log-{DateTime.Now:yyyy-MM-dd-HH-mm-ss-fff}.txt"));

        /// <summary>Makes the folder and deletes all but the newest earlier logs. Other files are not ours to delete.</summary>
        public void PrepareFolder(int keep) => IgnoreDiskFailure(() =>
        {
            VxMisc.CreateDirectory(_folder);
            new DirectoryInfo(_folder).GetFiles()
                .Where(file => LogFileName.IsMatch(file.Name))
                .OrderByDescending(file => file.LastWriteTimeUtc)
                .Skip(keep)
                .ForEach(file => file.Delete());
        });

        public void Add(Level level, string text)
        {
            lock (_queueLock)
                _cacheDatas.Add(new Item(DateTime.Now, level, text));
        }

        [ThreadPool.Main]
        public void Update()
        {
            // Read without the lock: a line that is missed now goes out with the next frame.
            if (_cacheDatas.Count == 0 || _writeTask.IsExecute)
                return;

            _writeTask.Reset();
            ThreadPool.Execute(_writeTask);
        }

        /// <summary>The background write: the same as a flush, on a worker thread.</summary>
        [ThreadPool.Async]
        private void OnWrite(ThreadPool.Task task) => Flush();

        /// <summary>
        /// Writes what is queued. Whoever writes also takes the batch, under the file's lock: so a flush waits for a write in
        /// progress, and leaves nothing to repeat for one that has not begun.
        /// </summary>
        public void Flush()
        {
            lock (_fileLock)
            {
                lock (_queueLock)
                    (_writeDatas, _cacheDatas) = (_cacheDatas, _writeDatas);

                if (_writeDatas.Count > 0)
                    IgnoreDiskFailure(WriteBatch);
                _writeDatas.Clear();
            }
        }

        // Encoded apart from the file, whose own encoder would give up the batch over half a surrogate pair.
        private void WriteBatch() => File.AppendAllBytes(
            _logFile, Encoding.UTF8.GetBytes(_writeDatas.Join(Environment.NewLine) + Environment.NewLine));

        private static void IgnoreDiskFailure(Action work)
        {
            try
            {
                work();
            }
            catch (Exception failure) when (Files.IsFailure(failure) || failure is ArgumentException)
            {
                // The next batch tries again.
            }
        }
    }
}
