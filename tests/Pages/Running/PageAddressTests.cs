using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class PageAddressTests
{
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
