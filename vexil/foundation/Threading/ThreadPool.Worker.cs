namespace com.vexil;

internal static partial class ThreadPool
{
    private sealed class Worker
    {
        private readonly ConcurrentValue<bool> _enabled = true;
        private readonly AutoResetEvent _event = new(initialState: false);
        private readonly Master _master;
        private readonly Thread _thread;
        private Task _task = Task.Empty;

        public Worker(Master master)
        {
            _master = master;
            _thread = new Thread(Start) { Name = "Vexil worker", IsBackground = true };
            _thread.Start();
        }

        /// <summary>Whether it may be handed a task: it has not been stopped, and its thread still runs.</summary>
        public bool IsEnabled => _enabled && _thread.IsAlive;

        [Main]
        public void Execute(Task task)
        {
            Volatile.Write(ref _task, task);
            _event.Set();
        }

        [Main]
        public void Stop()
        {
            _enabled.Set(false);
            _event.Set();
        }

        [Async]
        private void Start()
        {
            bool enabled;
            do
            {
                _event.WaitOne();

                // Read before the task is taken: one handed over just before the stop is then sure to be seen.
                enabled = _enabled;
                Execute();
            }
            while (enabled);
        }

        [Async]
        private void Execute()
        {
            // The slot is emptied first, because the next task may arrive the moment this worker is free.
            Task task = Interlocked.Exchange(ref _task, Task.Empty);
            if (task == Task.Empty)
                return;

            try
            {
                task.Execute();
            }
            catch (Exception failure)
            {
                (task.error, task.isError) = (failure, true);
            }

            _master.Release(this, task);
        }
    }
}
