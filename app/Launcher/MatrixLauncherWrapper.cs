namespace TavaFramework;

/// <summary>What scripts ask of the launcher and the host application.</summary>
public static class MatrixLauncherWrapper
{
    public static void LeaveMatrix(int matrix)
    {
        DefaultCardMatrixLauncher.Instance.LeaveMatrix();
        DefaultCardMatrixLauncher.Instance.GetHostControl()?.LeaveMatrix(matrix);
    }

    public static void EnterParse(int actionType, int lockSceneid) =>
        DefaultCardMatrixLauncher.Instance.GetHostControl()?.EnterParse(actionType, lockSceneid);
}
