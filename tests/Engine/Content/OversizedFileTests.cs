using Brix;

namespace Tava.Tests.Engine;

public sealed class OversizedFileTests
{
    private const string Refusal = "more than the";

    [Theory]
    [InlineData("settings")]
    [InlineData("stored values")]
    [InlineData("content file")]
    [InlineData("label")]
    [InlineData("pipe")]
    public void A_file_past_the_bound_of_its_kind_is_refused_before_it_is_read_and_left_as_it_is(string kind)
    {
        using var shipped = new TemporaryFolder();
        using var stage = new Stage(setup => setup with { ContentPath = shipped.Path });
        switch (kind)
        {
            case "settings":
                // Room for one byte more than a settings file may hold; a sparse file takes no disk for it.
                Grow(stage.Data.PathOf("appsettings.json"), (1 << 20) + 1);
                Assert.Contains(Refusal, Assert.Throws<StartUpException>(stage.Restart).Message);
                break;

            case "stored values":
                string stored = stage.Data.PathOf(StoreFile.Name);
                Grow(stored, (64L << 20) + 1);
                stage.Restart();
                Assert.Equal(7, KeyValueStore.GetInt("wins", 7));
                KeyValueStore.SetInt("wins", 1);
                Assert.False(KeyValueStore.Save());
                Assert.Contains(Refusal, stage.Errors.First());
                Assert.Equal((64L << 20) + 1, new FileInfo(stored).Length);
                break;

            case "content file":
                Grow(stage.Data.PathOf("2.0/Texts/huge.txt"), (64L << 20) + 1);
                ContentCatalogue.ResourceVersion = "2.0";
                Assert.Contains(Refusal, Loaded(stage, ContentCatalogue.Load<TextAsset>("Texts/huge")));
                break;

            case "label":
                // Files each as large as a content file may be fill one load exactly; a byte more is refused as a whole.
                for (int i = 0; i < 4; i++)
                    Grow(shipped.PathOf($"Texts/part-{i}.txt"), 64L << 20);
                var full = ContentCatalogue.LoadAll<TextAsset>("Texts");
                Assert.Null(Loaded(stage, full));
                Assert.Equal(4, full.Result!.Count);
                Grow(shipped.PathOf("Texts/part-4.txt"), 1);
                Assert.Contains("none was read", Loaded(stage, ContentCatalogue.LoadAll<TextAsset>("Texts")));
                break;

            case "pipe":
                // A pipe tells no length beforehand, so it is cut off once what came passes the bound.
                string pipe = stage.Data.PathOf("2.0/Texts/endless.txt");
                Directory.CreateDirectory(Path.GetDirectoryName(pipe)!);
                System.Diagnostics.Process.Start("mkfifo", [pipe]).WaitForExit();
                var writer = Task.Run(() =>
                {
                    try
                    {
                        using var endless = new FileStream(pipe, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                        byte[] piece = new byte[1 << 20];
                        while (true)
                            endless.Write(piece);
                    }
                    catch (IOException)
                    {
                        // The reader has gone.
                    }
                });
                ContentCatalogue.ResourceVersion = "2.0";
                Assert.Contains("goes on, " + Refusal, Loaded(stage, ContentCatalogue.Load<TextAsset>("Texts/endless")));
                Assert.True(SpinWait.SpinUntil(() => writer.IsCompleted, TimeSpan.FromSeconds(60)));
                break;
        }
    }

    [Theory]
    [InlineData("pipe", 10, "10 bytes")]
    [InlineData("pipe", 11, "goes on")]
    [InlineData("file", 10, "10 bytes")]
    [InlineData("file", 11, "holds 11 bytes")]
    public void A_file_or_a_pipe_is_taken_up_to_its_bound_and_not_a_byte_past_it(string kind, int length, string outcome)
    {
        using var folder = new TemporaryFolder();
        string path = folder.PathOf(kind);
        Task writer = Task.CompletedTask;
        if (kind == "file")
            File.WriteAllBytes(path, new byte[length]);
        else
        {
            System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();
            writer = Task.Run(() =>
            {
                using var end = new FileStream(path, FileMode.Open, FileAccess.Write);
                end.Write(new byte[length]);
            });
        }

        string read;
        try
        {
            read = $"{Files.ReadAtMost(path, 10).Length} bytes";
        }
        catch (IOException refusal) when (refusal.Message.Contains(", more than the 10 bytes", StringComparison.Ordinal))
        {
            read = refusal.Message.Split('\'')[2].Split(',')[0].Trim();
        }

        Assert.Equal(outcome, read);
        Assert.True(SpinWait.SpinUntil(() => writer.IsCompleted, TimeSpan.FromSeconds(60)));
    }

    private static string? Loaded<T>(Stage stage, ContentHandle<T> handle) where T : class
    {
        stage.StepUntil(() => handle.IsDone);
        return handle.Error;
    }

    private static void Grow(string path, long length)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using FileStream file = File.Create(path);
        file.SetLength(length);
    }
}
