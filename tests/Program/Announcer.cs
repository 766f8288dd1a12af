using Brix;

namespace Tava.Tests.Program;

/// <summary>Runs inside the started program, and writes down what a scene's controls tell it.</summary>
public sealed class Announcer : Behaviour
{
    public void Announce(string text) => EngineConsole.Log($"heard {text}");

    public void Announce(float number) => Announce($"{number}");
}
