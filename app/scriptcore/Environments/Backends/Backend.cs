namespace Ivesta;

/// <summary>What can be asked of an environment's engine beyond running scripts. That depends on its kind.</summary>
public abstract class Backend(JsEnv env)
{
    /// <summary>The environment whose engine this describes.</summary>
    protected readonly JsEnv env = env;

    private protected nint Isolate
    {
        get
        {
            env.CheckLiveness();
            return env.isolate;
        }
    }
}
