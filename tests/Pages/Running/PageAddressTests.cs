using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class PageAddressTests
{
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
    public void A_reference_resolves_against_its_page_and_a_network_page_reaches_nothing_local(string page, string reference, string? expected) =>
        Assert.Equal(expected, PageAddress.Resolve(page, reference));

    [Fact]
    public void A_long_address_is_cut_for_the_log_after_its_password_is_masked()
    {
        string shown = PageAddress.ForLog($"http://bob:{new string('s', 300)}@host/page.html");
        Assert.Equal("http://***@host/page.html", shown);
        Assert.Equal($"http://host/{new string('a', 188)}… (cut from 312 characters)", PageAddress.ForLog($"http://host/{new string('a', 300)}"));

        // A pair of surrogates is never split, so the line stays valid text.
        Assert.Equal($"http://h/{new string('a', 190)}… (cut from 211 characters)", PageAddress.ForLog($"http://h/{new string('a', 190)}😀😀😀😀😀😀"));
    }
}
