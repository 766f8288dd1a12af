/*
 * Pins down how PageAddress turns the text of an address into something to load, open or log.
 * Resolve joins a reference to its page's address, BaseOfRoot prepares a root for such joining,
 * ToFilePath gives a path on disk, and ForLog shortens an address for a log line. The tests only
 * compare strings, so they need no files, network or stage.
 */
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class PageAddressTests
{
    /// <summary>
    /// Null means that nothing may be loaded. Surplus ".." steps stop at the root of a file or jar
    /// address, but a relative page keeps them: from games/page.html, "../../b.png" uses one step
    /// to leave games and stays "../b.png".
    /// </summary>
    [Theory]
    [InlineData("file:///games/a/page.html", "img/x.png", "file:///games/a/img/x.png")]
    [InlineData("file:///games/a/page.html", "../../../../x.png", "file:///x.png")]
    [InlineData("file:///games/a/page.html", " ./b/./c.png?v=1#f ", "file:///games/a/b/c.png?v=1#f")]
    [InlineData("file:///games/a/page.html", "/top.png", "file:///top.png")]
    [InlineData("file:///games/a/page.html", "..\\up\\x.png", "file:///games/up/x.png")]
    [InlineData("file:///games/a/page.html", "?q", "file:///games/a/page.html?q")]
    [InlineData("file:///games/a/page.html", "https://h/x", "https://h/x")]
    [InlineData("file:///games/a/page.html", "  ", null)]
    [InlineData("games/a/page.html", "../b.png", "games/b.png")]
    [InlineData("games/page.html", "../../b.png", "../b.png")]
    [InlineData("http://h/a/b.html", "../c.png?x", "http://h/c.png?x")]
    [InlineData("http://h/a/b.html", "//other/d", "http://other/d")]
    [InlineData("http://h/a/b.html", "file:///etc/passwd", null)]
    [InlineData("http://h/a/b.html", "data:,x", "data:,x")]
    [InlineData("data:text/html,x", "img.png", null)]
    [InlineData("data:text/html,x", "http://h/y", "http://h/y")]
    [InlineData("file:///games/a/page.html", "DATA:,x", "DATA:,x")]
    [InlineData("HTTPS://h/a/b.html", "c.png", "https://h/a/c.png")]
    [InlineData("http://h", "x.png", "http://h/x.png")]
    [InlineData("http://h/a/b.html", "ftp://h/x", null)]
    [InlineData("http://h/a/b.html", "javascript:void 0", null)]
    [InlineData("jar:file:///app!/pages/index.html", "/img/x.png", "jar:file:///app!/img/x.png")]
    [InlineData("jar:file:///app!/pages/index.html", "../x.png", "jar:file:///app!/x.png")]
    [InlineData("jar:file:///app!", "x.png", "jar:file:///app!/x.png")]
    [InlineData("c:/games/page.html", "x.png", "c:/games/x.png")]
    public void A_reference_resolves_against_its_page_and_a_network_page_reaches_nothing_local(string page, string reference, string? expected) =>
        Assert.Equal(expected, PageAddress.Resolve(page, reference));

    [Theory]
    [InlineData("", "")]
    [InlineData("games", "games/")]
    [InlineData("games/", "games/")]
    [InlineData("games/index.html", "games/index.html")]
    [InlineData("games/index.html?v=2", "games/index.html?v=2")]
    public void The_root_of_a_page_given_as_text_names_a_folder_unless_it_names_a_file(string root, string expected) =>
        Assert.Equal(expected, PageAddress.BaseOfRoot(root));

    /// <summary>
    /// Escapes are decoded, and query and fragment are dropped; an address that names no plain
    /// file, such as http or jar, gives null.
    /// </summary>
    [Theory]
    [InlineData("file:///games/a%20b.html", "/games/a b.html")]
    [InlineData("FILE:///games/a.html", "/games/a.html")]
    [InlineData("games/missing%20file.html?v=2#top", "games/missing file.html")]
    [InlineData("http://h/a.html", null)]
    [InlineData("jar:file:///app!/a.html", null)]
    public void An_address_names_the_file_at_its_path(string url, string? expected) =>
        Assert.Equal(expected, PageAddress.ToFilePath(url));

    [Fact]
    public void A_long_address_is_cut_for_the_log_after_its_password_is_masked()
    {
        // Masking first removes the 300 characters of password, so what remains is short enough to
        // stay uncut.
        string shown = PageAddress.ForLog($"http://bob:{new string('s', 300)}@host/page.html");
        Assert.Equal("http://***@host/page.html", shown);
        Assert.Equal($"http://host/{new string('a', 188)}… (cut from 312 characters)", PageAddress.ForLog($"http://host/{new string('a', 300)}"));

        // A pair of surrogates is never split, so the line stays valid text.
        Assert.Equal($"http://h/{new string('a', 190)}… (cut from 211 characters)", PageAddress.ForLog($"http://h/{new string('a', 190)}😀😀😀😀😀😀"));
    }
}
