import csharp from 'csharp';

// The environment manager's binding leaves out what only the host's start-up may call.
const manager = csharp.TavaFramework.JsEnvManager.Instance;
console.log(`manager: ${typeof manager.SetAppLaunch} ${typeof manager.IsAppLaunch} ${typeof manager.IsEnvValid}`);
