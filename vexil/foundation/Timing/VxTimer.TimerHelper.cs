namespace com.vexil;

internal static partial class VxTimer
{
    /// <summary>
    /// A hierarchical timing wheel. The first wheel has one slot for each step; each further wheel has one slot for a whole
    /// turn of the wheel before it, and hands that slot's timers down when that turn ends. Adding, cancelling and firing cost
    /// the same however many timers there are.
    /// </summary>
    internal sealed class TimerHelper
    {
        private const int jiffies_msec = 20;
        private const float jiffies_sec = 0.020000001f;
        private const int TimerMaxInit = 16;
        private const int WheelCount = 4;
        private const int SlotCount = 256;
        private const int SlotRoom = 4;

        private readonly Wheel[] wheels = new Wheel[WheelCount];
        private readonly Dictionary<int, Timer> mapSnTimer = new(SlotCount);
        private readonly List<Timer> executeTimers = new(TimerMaxInit);
        private int nextSn;
        private float pileSecs;

        // In single precision this clock would drift within hours and stand still after six days.
        private double nowTime;

        public TimerHelper()
        {
            // Built from the coarsest, so that each wheel can be given the next one.
            for (int i = WheelCount - 1; i >= 0; i--)
                wheels[i] = new Wheel(DialSize(i), i + 1 < WheelCount ? wheels[i + 1] : null);

            static long DialSize(int level) => level == 0 ? jiffies_msec : DialSize(level - 1) * SlotCount;
        }

        private long now => (long)(nowTime * 1000);

        /// <summary>Starts a timer and answers its id. It repeats every cycle for as long as its handler answers true.</summary>
        public int add(int delay, int cycle, Func<int, bool> handler)
        {
            var timer = new Timer(++nextSn, cycle, handler);
            mapSnTimer[timer.sn] = timer;
            innerAdd(timer, now + delay);
            return timer.sn;
        }

        public int add(int delay, Action<int> handler) => add(delay, 0, id =>
        {
            handler(id);
            return false;
        });

        public void del(int id)
        {
            if (mapSnTimer.Remove(id, out Timer? timer))
                timer.Cancel();
        }

        public void delAll()
        {
            foreach (Timer timer in mapSnTimer.Values)
                timer.Cancel();
            mapSnTimer.Clear();
        }

        /// <summary>Collects the timers of every step first, so that none fires twice in one long frame.</summary>
        public void Tick(float delta)
        {
            nowTime += delta;
            for (pileSecs += delta; pileSecs >= jiffies_sec; pileSecs -= jiffies_sec)
            {
                List<Timer?> due = wheels[0].TakeSlot();
                foreach (Timer? timer in due)
                {
                    if (timer is not null)
                        executeTimers.Add(timer.OutOfSlot());
                }

                due.Clear();
                Cascade();
            }

            RunDueTimers();
        }

        private void Cascade()
        {
            for (Wheel? wheel = wheels[0]; wheel is { head: SlotCount }; wheel = wheel.nextWheel)
            {
                wheel.head = 0;
                if (wheel.nextWheel is null)
                    return;

                List<Timer?> slot = wheel.nextWheel.TakeSlot();
                foreach (Timer? timer in slot)
                {
                    if (timer is not null)
                        innerAdd(timer, timer.deadline);
                }

                slot.Clear();
            }
        }

        private void RunDueTimers()
        {
            foreach (Timer timer in executeTimers)
            {
                // The second test is for a timer that stops itself.
                if (!timer.delete && Run(timer) && timer.cycle > 0 && !timer.delete)
                    innerAdd(timer, now + timer.cycle);
                else
                    mapSnTimer.Remove(timer.sn);
            }

            executeTimers.Clear();
        }

        /// <summary>A handler that throws is logged and ends its timer, and the others due with it still run, once.</summary>
        private static bool Run(Timer timer)
        {
            try
            {
                return timer.handler(timer.sn);
            }
            catch (Exception failure)
            {
                VxLogger.Error(failure.ToString(), isConsole: true);
                return false;
            }
        }

        /// <summary>
        /// Files a timer where it is taken out in the step that its deadline names. A coarser wheel hands a slot down only
        /// when the wheel below it comes round, so the slot chosen is the last one to come down before that step.
        /// </summary>
        private void innerAdd(Timer timer, long deadline)
        {
            timer.deadline = deadline;

            // Counted from the next step, which takes the first wheel's head slot.
            long steps = Math.Max(0, deadline - now) / jiffies_msec;
            if (steps < SlotCount)
            {
                timer.EnterSlot(wheels[0].SlotAfter(steps));
                return;
            }

            // The steps until the wheel's head slot comes down.
            long wait = SlotCount - wheels[0].head;
            int level = 1;
            for (; level < WheelCount - 1 && steps - wait >= wheels[level].timeRange / jiffies_msec; level++)
                wait += wheels[level].dial_scale * (SlotCount - 1 - wheels[level].head);

            timer.EnterSlot(wheels[level].SlotAfter((steps - wait) / wheels[level].dial_scale));
        }

        private sealed class Wheel(long dialSize, Wheel? nextWheel)
        {
            /// <summary>Milliseconds for each slot.</summary>
            public readonly long dialSize = dialSize;

            public readonly long timeRange = dialSize * SlotCount;

            /// <summary>Steps for each slot.</summary>
            public readonly long dial_scale = dialSize / jiffies_msec;

            /// <summary>The coarser wheel that hands its slots down to this one when this one comes round; none for the last.</summary>
            public readonly Wheel? nextWheel = nextWheel;

            /// <summary>The slot that is handed out next; 256 for a moment, before the wheel comes round.</summary>
            public int head;

            // Each has room from the start, or a lone repeating timer would allocate until it had visited them all.
            private readonly List<Timer?>[] vecDial = [.. Enumerable.Range(0, SlotCount).Select(_ => new List<Timer?>(SlotRoom))];

            public List<Timer?> TakeSlot() => vecDial[head++];

            /// <summary>The slot that is handed out after this many others.</summary>
            public List<Timer?> SlotAfter(long slots) => vecDial[(head + slots) % SlotCount];
        }

        private sealed class Timer(int sn, int cycle, Func<int, bool> handler)
        {
            public readonly int sn = sn;
            public readonly int cycle = cycle;
            public readonly Func<int, bool> handler = handler;
            public long deadline;
            public bool delete;

            private List<Timer?>? container;
            private int place;

            public void EnterSlot(List<Timer?> slot)
            {
                (container, place) = (slot, slot.Count);
                slot.Add(this);
            }

            public Timer OutOfSlot()
            {
                container = null;
                return this;
            }

            /// <summary>Leaves a hole in its slot, so that no other timer has to be searched past or moved.</summary>
            public void Cancel()
            {
                delete = true;
                if (container is not { } slot)
                    return;

                (slot[place], container) = (null, null);
                while (slot is [.., null])
                    slot.RemoveAt(slot.Count - 1);
            }
        }
    }
}
