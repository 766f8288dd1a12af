using Brix.UI;

namespace com.vexil;

public sealed partial class VxWindow
{
    private readonly List<DrawCmd> _cmdList = new(64);
    private readonly Stack<IContainerCmd> _containerStack = new(32);
    private readonly IContainerCmd _windowCmd = VxMisc.GetDefault<WindowCmd>();
    private bool _isPainting;

    /// <summary>One frame. Each step can run the host's hooks, and any hook can close the window.</summary>
    public void Update(float dt)
    {
        VxWindow? outer = VxContext.UpdatingWindow;
        VxContext.UpdatingWindow = this;
        try
        {
            if (IsActive && IsExists)
                DoInput();
            if (IsActive && IsExists)
                DoTick(dt);
            if (IsActive && IsExists)
                DoPaint();
        }
        finally
        {
            VxContext.UpdatingWindow = outer;
        }
    }

    internal DrawCmd AddCmd(DrawCmd cmd)
    {
        (cmd.index, cmd.container) = (_cmdList.Count, GetContainer());
        _cmdList.Add(cmd);
        return cmd;
    }

    /// <param name="index">Counts from the end when negative: -1 is the last.</param>
    internal DrawCmd GetCmd(int index) => _cmdList[FromStart(index)];

    internal T? GetCmd<T>(int index) where T : DrawCmd => GetCmd(index) as T;

    internal void RemoveCmd(int index) => _cmdList.RemoveAt(FromStart(index));

    internal DrawCmd PopCmd()
    {
        DrawCmd last = _cmdList.GetLast();
        RemoveCmd(-1);
        return last;
    }

    internal void PopCmd(int n) => _cmdList.RemoveRange(_cmdList.Count - n, n);

    internal IContainerCmd GetContainer() => _containerStack.Peek();

    internal void PushContainer(IContainerCmd cmd) => _containerStack.Push(cmd);

    internal void PopContainer()
    {
        if (_containerStack.Count > 1)
            _containerStack.Pop();
        else
            VxLogger.Warn($"draw error, window {Id} has no container to pop", isConsole: true);
    }

    /// <summary>
    /// Turns the commands that wait into widgets, and builds their meshes at once. The page library sends its commands
    /// from inside its paint, which is charged to the page, so this is the page's work too.
    /// </summary>
    internal void BuildWidgets()
    {
        // No commands means that nothing has changed, not that the page is blank.
        if (_cmdList.Count == 0)
            return;

        // A command that fails is not tried again.
        try
        {
            _ui.Clear();
            for (int i = 0; i < _cmdList.Count && IsExists; i++)
                _cmdList[i].Execute(_factory);
            _factory.Paint();
        }
        finally
        {
            DropCommands();
        }

        if (IsExists)
            Canvas.RebuildWithin(_ui.Transform);
    }

    private static void DoInput() => VxInputMgr.GetInstance().Update();

    private int FromStart(int index) => index < 0 ? _cmdList.Count + index : index;

    private void DoTick(float dt)
    {
        onWindowTick?.Invoke(this);
        if (IsExists)
            VxDlls.UpdateWindow(_ptr, dt);
    }

    private void DoPaint()
    {
        _isPainting = true;
        try
        {
            // A page builds its widgets as it sends its commands; a snapshot's commands wait for this paint.
            VxDlls.PaintWindow(_ptr);
            BuildWidgets();
        }
        finally
        {
            _isPainting = false;
            EndPaint();
        }
    }

    /// <summary>Leaves nothing of a paint behind, however it ended.</summary>
    private void EndPaint()
    {
        _factory.DropCollected();
        DropCommands();
        if (!IsClose)
            return;

        _factory.Clear();
        _snapshot?.Dispose();
    }

    private void DropCommands()
    {
        _cmdList.ForEach(DrawCmd.Release);
        _cmdList.Clear();
        _containerStack.Clear();
        _containerStack.Push(_windowCmd);
    }
}
