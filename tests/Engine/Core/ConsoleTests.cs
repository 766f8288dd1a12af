using Brix;

namespace Tava.Tests.Engine;

public sealed class ConsoleTests
{
    [Fact]
    public void Each_line_keeps_its_kind_a_failure_names_its_type_and_cause_and_a_listener_hears_every_line_but_its_own()
    {
        using var stage = new Stage();
        var (heard, failures) = (new List<LogEntry>(), new List<Exception>());
        Exception failure;
        try
        {
            throw new InvalidOperationException("outer at http://bob:s3cret@host/", new FormatException("inner"));
        }
        catch (InvalidOperationException thrown)
        {
            failure = thrown;
        }

        void Hear(LogEntry entry)
        {
            heard.Add(entry);
            EngineConsole.Log("echo");
        }

        EngineConsole.Logged += Hear;
        EngineConsole.UnhandledFailure += failures.Add;
        try
        {
            EngineConsole.Log(null);
            EngineConsole.Warn(3);
            EngineConsole.Error("see http://bob:s3cret@host/");
            EngineConsole.LogException(failure);
            EngineConsole.ReportFailure(failure);
        }
        finally
        {
            EngineConsole.Logged -= Hear;
            EngineConsole.UnhandledFailure -= failures.Add;
        }

        Assert.Equal(
        [
            (LogKind.Info, "null"), (LogKind.Warning, "3"), (LogKind.Error, "see http://***@host/"),
            (LogKind.Exception, "InvalidOperationException: outer at http://***@host/"),
            (LogKind.Failure, "InvalidOperationException: outer at http://***@host/"),
        ], heard.Select(entry => (entry.Kind, entry.Message)));
        Assert.Equal(["", "", ""], heard.Take(3).Select(entry => entry.StackTrace));
        Assert.All(heard.Skip(3), entry =>
        {
            Assert.Equal(failure.StackTrace + "\ncaused by System.FormatException: inner", entry.StackTrace);
            Assert.Equal(entry.Message + "\n" + entry.StackTrace, entry.ToString());
        });
        Assert.Equal("null", heard[0].ToString());
        Assert.Equal([failure], failures);
        Assert.Equal(5, stage.Messages.Count(message => message == "echo"));
    }
}
