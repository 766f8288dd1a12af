namespace com.vexil;

internal static partial class ThreadPool
{
    /// <summary>The main thread's side of the pool. Workers touch only its two concurrent queues.</summary>
    private sealed class Master(int maxCount)
    {
        private readonly List<Worker> _allWorkers = [];
        private readonly ConcurrentQueue<Task> _completeTasks = new();
        private readonly Queue<Task> _execTasks = [];
        private readonly ConcurrentQueue<Worker> _freeWorkers = new();
        private readonly int _maxCount = maxCount;

        public void Execute(Task task)
        {
            task.state = State.Execute;
            _execTasks.Enqueue(task);
        }

        public void Update()
        {
            while (!_execTasks.IsEmpty() && Get() is { } worker)
                worker.Execute(_execTasks.Dequeue());

            while (!_completeTasks.IsEmpty() && _completeTasks.TryDequeue() is { } task)
            {
                task.state = State.Complete;
                if (task.isError)
                    task.Error();
                task.Complete();
            }
        }

        public void Clear()
        {
            _allWorkers.ForEach(worker => worker.Stop());
            _allWorkers.Clear();
            _freeWorkers.Clear();
        }

        [Async]
        public void Release(Worker worker, Task task)
        {
            if (worker.IsEnabled)
                _freeWorkers.Enqueue(worker);
            _completeTasks.Enqueue(task);
        }

        private Worker? Get()
        {
            // A worker that was freeing itself just as it was stopped can still turn up here.
            while (_freeWorkers.TryDequeue() is { } free)
            {
                if (free.IsEnabled)
                    return free;
            }

            if (_allWorkers.Count >= _maxCount)
                return null;

            var worker = new Worker(this);
            _allWorkers.Add(worker);
            return worker;
        }
    }
}
