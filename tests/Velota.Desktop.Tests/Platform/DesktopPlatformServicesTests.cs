/*
 * Checks what OpenLink does with a link, without starting a real process. Services builds the
 * platform services for Linux around a launch delegate that notes each ProcessStartInfo and then
 * runs the lambda the test passed in. A test reads the outcome from three places: the returned
 * bool, the launched list and the errors in the log. xUnit makes a new instance for each case, so
 * both lists start out empty.
 */
using System.ComponentModel;
using System.Diagnostics;
using Velota.Desktop.Platform;
using Velota.Host.Platform;

namespace Velota.Desktop.Tests.Platform;

public sealed class DesktopPlatformServicesTests
{
    private readonly MemoryLog log = new();
    private readonly List<ProcessStartInfo> launched = [];

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///C:/Windows/System32/calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.com/file")]
    [InlineData("customhandler://run/123")]
    [InlineData("/etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData("   ")]
    public void Refuses_anything_but_absolute_web_and_mail_links(string url)
    {
        // The launch would succeed, so a false result can come only from the check of the link
        // itself.
        var services = Services(_ => true);

        Assert.False(services.OpenLink(url));
        Assert.Empty(launched);
        Assert.Contains(url, Assert.Single(log.Errors));
    }

    [Fact]
    public void Hands_an_accepted_link_to_the_opener_as_one_argument_without_a_shell()
    {
        var services = Services(_ => true);

        Assert.True(services.OpenLink("https://example.com/a page?q=1;rm -rf"));

        var start = Assert.Single(launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The spaces become %20 and the semicolon stays, so "rm -rf" reaches the opener as part of
        // the single address, not as arguments of its own.
        Assert.Equal(["https://example.com/a%20page?q=1;rm%20-rf"], start.ArgumentList);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        var services = Services(_ => throw new Win32Exception("No such file or directory"));

        Assert.False(services.OpenLink("mailto:player@example.com"));
        Assert.Contains("No such file or directory", Assert.Single(log.Errors));
    }

    private DesktopPlatformServices Services(Func<ProcessStartInfo, bool> launch) =>
        new("/data", log, typeof(DesktopPlatformServicesTests).Assembly, DesktopOs.Linux, start =>
        {
            // Noted before the launch runs, so a start is kept even when the delegate throws.
            launched.Add(start);
            return launch(start);
        });
}
