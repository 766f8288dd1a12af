using Brix;

namespace Tava.Tests.Engine;

public sealed class LoggedUrlTests
{
    [Theory]
    [InlineData("http://bob:s3cret@127.0.0.1:8080/big?key=1#top", "http://***@127.0.0.1:8080/big?key=1#top")]
    [InlineData("wss://token@host", "wss://***@host")]
    [InlineData("http://bob:p@ss@host/", "http://***@host/")]
    [InlineData("load error:url:http://u:p@h/a, error:x", "load error:url:http://***@h/a, error:x")]
    [InlineData("http://a:b@one/ and ftp://c:d@two", "http://***@one/ and ftp://***@two")]
    [InlineData("http://bob:s3cret@", "http://***@")]
    [InlineData("http://host/path@x?mail=a@b#c@d", "http://host/path@x?mail=a@b#c@d")]
    [InlineData("""{"u":"http://host","m":"x@y"}""", """{"u":"http://host","m":"x@y"}""")]
    [InlineData("jar:file://app!/page.html", "jar:file://app!/page.html")]
    [InlineData("mail bob@host", "mail bob@host")]
    [InlineData("9://u:p@h and a+1.b-c://u:p@h", "9://u:p@h and a+1.b-c://***@h")]
    [InlineData("x1://u:p@h and svn+1://u:p@h", "x1://***@h and svn+1://***@h")]
    [InlineData("http://@host/x", "http://***@host/x")]
    [InlineData("http://u:p@h/x://v:q@i\"https://w@j", "http://***@h/x://***@i\"https://***@j")]
    [InlineData("http://bob:it's@host/a", "http://***@host/a")]
    [InlineData("http://bob:my pass@host", "http://***@host")]
    [InlineData("http://bob:p\"w@host and mail me@x.com", "http://***@host and mail me@x.com")]
    [InlineData("http://bob:s3cr<et@host", "http://***@host")]
    [InlineData("http://bob:a b@c@host/@x", "http://***@host/@x")]
    [InlineData("//bob:s3cret@host/a and src='//tok@cdn/x'", "//***@host/a and src='//***@cdn/x'")]
    [InlineData("see http://a.com/x, mail bob@b.com", "see http://a.com/x, mail bob@b.com")]
    [InlineData("see http://a.com, mail bob@b.com", "see http://a.com, mail bob@b.com")]
    [InlineData("at http://localhost:3000, or mail bob@b.com", "at http://localhost:3000, or mail bob@b.com")]
    [InlineData("""{"u":"http://h:80","m":"x@y"}""", """{"u":"http://h:80","m":"x@y"}""")]
    [InlineData("see http://a.com: mail bob@b.com", "see http://a.com: mail bob@b.com")]
    [InlineData("http://h:pw\nmail bob@b.com", "http://h:pw\nmail bob@b.com")]
    [InlineData("a//b@c and file:///d@e", "a//b@c and file:///d@e")]
    [InlineData(null, "")]
    public void An_address_in_a_log_line_loses_its_user_name_and_password_and_nothing_else(string? text, string logged) =>
        Assert.Equal(logged, LoggedUrl.Of(text));

    [Fact]
    public void A_long_address_is_masked_before_it_is_cut_and_says_how_long_it_was()
    {
        string shown = LoggedUrl.Shortened($"http://bob:{new string('s', 3000)}@host/{new string('a', 3000)}");
        Assert.StartsWith("http://***@host/aaa", shown);
        Assert.EndsWith("… (cut from 3016 characters)", shown);
        Assert.Equal("http://***@h/", LoggedUrl.Shortened("http://u:p@h/"));

        // A text of just the longest length is whole; one more character, and it is cut to that length.
        Assert.Equal([20, 20 + "… (cut from 21 characters)".Length],
            new[] { 20, 21 }.Select(length => LoggedUrl.Shortened(new string('a', length), longest: 20).Length));
    }
}
