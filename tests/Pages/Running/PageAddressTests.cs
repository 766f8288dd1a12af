using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class PageAddressTests
{
    [Fact]
    public void A_long_address_is_cut_for_the_log_after_its_password_is_masked()
    {
        string shown = PageAddress.ForLog($"http://bob:{new string('s', 300)}@host/page.html");
        Assert.Equal("http://***@host/page.html", shown);
        Assert.Equal(201, PageAddress.ForLog($"http://host/{new string('a', 300)}").Length);
    }
}
