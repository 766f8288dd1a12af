/*
 * Checks that KeyValueStore keeps values across restarts and copes with damaged files and failed
 * saves. Each test works on a real file in the stage's data folder, and Restart makes the store
 * save what is pending and read the file again. To force a failure, a test puts a folder where the
 * store wants to write a file; deleting it lets the next save through. The stage's errors show how
 * often a problem was reported.
 */
using System.Text;
using Brix;

namespace Tava.Tests.Engine;

public sealed class KeyValueStoreTests
{
    [Fact]
    public void Values_keep_their_kind_and_are_saved_soon_after_a_change_and_on_quitting()
    {
        using var stage = new Stage();
        // A value changed in every frame still reaches the disk within a second.
        for (int wins = -63; wins <= -3; wins++)
        {
            KeyValueStore.SetInt("wins", wins);
            stage.Step();
        }

        // No frame runs while it waits, so only a save begun within that second can bring the file.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(stage.Data.PathOf(StoreFile.Name)), TimeSpan.FromSeconds(60)));

        KeyValueStore.SetFloat("volume", float.NegativeInfinity);
        KeyValueStore.SetText("näme", "\"雪\"\n");
        KeyValueStore.SetInt("gone", 1);
        KeyValueStore.DeleteKey("gone");
        stage.Restart();
        Assert.Equal((-3, float.NegativeInfinity, "\"雪\"\n", false),
            (KeyValueStore.GetInt("wins"), KeyValueStore.GetFloat("volume"), KeyValueStore.GetText("näme"), KeyValueStore.HasKey("gone")));
        // The key holds an integer, and asking for a float gives the default instead of converting
        // it.
        Assert.Equal(9, KeyValueStore.GetFloat("wins", 9));

        // A deletion on its own is a change to save.
        KeyValueStore.DeleteKey("wins");
        stage.Restart();
        Assert.False(KeyValueStore.HasKey("wins"));

        KeyValueStore.DeleteAll();
        stage.Restart();
        Assert.Equal((false, false), (KeyValueStore.HasKey("näme"), KeyValueStore.HasKey("volume")));
        stage.AssertNoErrors();
    }

    [Fact]
    public void Pausing_saves_before_it_returns()
    {
        using var stage = new Stage();
        KeyValueStore.SetInt("wins", 1);
        Application.SetPaused(true);
        Assert.Contains("\"wins\": 1", File.ReadAllText(stage.Data.PathOf(StoreFile.Name)));
    }

    /// <summary>
    /// The cases are an empty file, one cut short, a list instead of an object, and a value of
    /// unknown shape. In none of them is there anything to recover.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"wins\": 3")]
    [InlineData("[3]")]
    [InlineData("{ \"wins\": { \"other\": 3 } }")]
    public void A_damaged_file_is_set_aside_and_reported(string damaged)
    {
        using var stage = new Stage();
        // The first number is already taken, so the new copy must become damaged-2 and leave the
        // earlier one untouched.
        stage.Data.Write(StoreFile.Name + ".damaged-1", "earlier");
        string path = stage.Data.Write(StoreFile.Name, damaged);
        KeyValueStore.SetInt("wins", 1);
        stage.Restart();

        Assert.Equal(1, KeyValueStore.GetInt("wins"));
        Assert.Equal(("earlier", damaged), (File.ReadAllText(path + ".damaged-1"), File.ReadAllText(path + ".damaged-2")));
        Assert.Contains("set aside", Assert.Single(stage.Errors));
    }

    [Fact]
    public void A_failed_save_says_so_and_the_next_one_makes_up_for_it()
    {
        using var stage = new Stage();
        // A folder under the draft's name keeps the store from writing its new file.
        DirectoryInfo obstacle = Directory.CreateDirectory(stage.Data.PathOf(StoreFile.Name + ".new"));
        KeyValueStore.SetInt("wins", 1);
        Assert.False(KeyValueStore.Save());
        Assert.Contains("cannot be saved", Assert.Single(stage.Errors));

        obstacle.Delete();
        // No value is set again, so finding it after the restart shows that the failed save left
        // the change pending.
        stage.Restart();
        Assert.Equal(1, KeyValueStore.GetInt("wins"));
    }

    [Fact]
    public void Values_that_can_be_read_outlive_damaged_ones_and_the_file_is_set_aside_once()
    {
        using var stage = new Stage();
        // An editor's byte order mark, a value of no known kind, an integer too big, and a float that is not one.
        const string damaged = "\uFEFF" + """{ "wins": 3, "on": true, "name": "Ada", "big": 9999999999, "f": { "float": "x" } }""";
        string path = stage.Data.Write(StoreFile.Name, damaged);

        // Reading a value is what loads the file, so the error and the copy exist only from here
        // on.
        Assert.Equal((3, "Ada"), (KeyValueStore.GetInt("wins"), KeyValueStore.GetText("name")));
        Assert.Contains("left out: 'on', 'big', 'f'.", Assert.Single(stage.Errors));
        // The copy is compared byte for byte, including the byte order mark.
        Assert.Equal(Encoding.UTF8.GetBytes(damaged), File.ReadAllBytes(path + ".damaged-1"));

        stage.Restart();
        Assert.Equal(3, KeyValueStore.GetInt("wins"));
        // The errors still number one after the restart, because the file was rewritten without
        // the damaged entries and reads cleanly.
        Assert.Single(stage.Errors);
        Assert.False(File.Exists(path + ".damaged-2"));
    }

    [Fact]
    public void Once_the_damaged_file_is_copied_aside_later_saves_go_ahead_even_if_cleaning_it_up_failed()
    {
        using var stage = new Stage();
        string path = stage.Data.Write(StoreFile.Name, """{ "wins": 3, "on": true }""");
        // The folder blocks only the rewriting of the cleaned file, not the copy put aside.
        DirectoryInfo obstacle = Directory.CreateDirectory(stage.Data.PathOf(StoreFile.Name + ".new"));
        Assert.Equal(3, KeyValueStore.GetInt("wins"));
        Assert.Contains("left out: 'on'.", Assert.Single(stage.Errors));

        obstacle.Delete();
        KeyValueStore.SetInt("wins", 4);
        Assert.True(KeyValueStore.Save());
        // The save has replaced the original file, so the entry that could not be read survives
        // only in the copy.
        Assert.Contains("\"on\": true", File.ReadAllText(path + ".damaged-1"));
        stage.Restart();
        Assert.Equal(4, KeyValueStore.GetInt("wins"));
    }

    [Fact]
    public void A_save_that_cannot_take_the_file_s_place_leaves_no_draft_and_says_so_once()
    {
        using var stage = new Stage();
        // Here the folder stands in the store file's own place, so the draft can be written but
        // not moved there.
        DirectoryInfo obstacle = Directory.CreateDirectory(stage.Data.PathOf(StoreFile.Name));
        KeyValueStore.SetInt("wins", 1);
        Assert.False(KeyValueStore.Save());
        KeyValueStore.SetInt("wins", 2);
        Assert.False(KeyValueStore.Save());
        Assert.Contains("cannot be saved", Assert.Single(stage.Errors));
        // Only the obstacle is left in the data folder, so the draft was removed after each
        // failure.
        Assert.Equal([obstacle.FullName], Directory.GetFileSystemEntries(stage.Data.Path));

        // Once a save has gone through, the same failure is news again.
        obstacle.Delete();
        Assert.True(KeyValueStore.Save());
        File.Delete(stage.Data.PathOf(StoreFile.Name));
        obstacle.Create();
        KeyValueStore.SetInt("wins", 3);
        Assert.False(KeyValueStore.Save());
        // The two failures before the successful save gave one error, and the one after it gave
        // the second.
        Assert.Equal(2, stage.Errors.Count);

        obstacle.Delete();
        stage.Restart();
        Assert.Equal(3, KeyValueStore.GetInt("wins"));
    }
}
