namespace TavaFramework;

public class OpenEventArgs : EventArgs
{
    internal OpenEventArgs()
    {
    }
}
