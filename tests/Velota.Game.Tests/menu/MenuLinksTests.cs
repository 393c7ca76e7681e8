/*
 * Covers the menu's outside links from settings file to browser. MenuLinksFile turns JSON into
 * MenuLinks, falling back to the defaults for the whole file or for a single link and logging an
 * error when the content is bad. The later tests press the real menu's link buttons, with
 * FixedVersionPlatform recording each address and deciding whether a browser takes it.
 */
using Velota.Game.Menu;
using Velota.Game.Services;
using Velota.Host.Platform;

namespace Velota.Game.Tests.Menu;

public sealed class MenuLinksTests
{
    [Fact]
    public void A_good_settings_file_replaces_the_links_it_names()
    {
        var log = new MemoryLog();
        // The file names two of the links, one of them plain http, which is accepted too. The
        // Facebook page is left out and must keep its default without an error.
        var links = MenuLinksFile.Parse("""{ "privacyPolicyPage": "https://example.org/p", "twitterPage": "http://example.org/t" }""", "test", log);
        Assert.Equal("https://example.org/p", links.privacyPolicyPage);
        Assert.Equal("http://example.org/t", links.twitterPage);
        Assert.Equal(MenuLinks.Defaults.facebookPage, links.facebookPage);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The first case does not parse, while the other two are valid JSON whose root is not an
    /// object. The name handed to Parse must turn up in the logged error.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void A_broken_settings_file_gives_the_defaults_and_says_so(string json)
    {
        var log = new MemoryLog();
        Assert.Equal(MenuLinks.Defaults, MenuLinksFile.Parse(json, "menu-links.json", log));
        Assert.Contains(log.Errors, line => line.Contains("menu-links.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each value is spliced into the JSON as it stands, so the strings bring their own quotes and
    /// 42 arrives as a number. One bad link costs one error and its own default only.
    /// </summary>
    [Theory]
    [InlineData("\"file:///etc/passwd\"")]
    [InlineData("\"javascript:alert(1)\"")]
    [InlineData("\"/relative/page\"")]
    [InlineData("42")]
    public void A_link_that_is_not_a_web_address_keeps_its_default(string value)
    {
        var log = new MemoryLog();
        var links = MenuLinksFile.Parse("{ \"facebookPage\": " + value + " }", "test", log);
        Assert.Equal(MenuLinks.Defaults.facebookPage, links.facebookPage);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_settings_file_is_read_from_the_data_folder_and_a_missing_one_is_no_error()
    {
        var folder = Directory.CreateTempSubdirectory("velota-links-").FullName;
        try
        {
            var log = new MemoryLog();
            var system = new LocalSystem(folder);
            Assert.Equal(MenuLinks.Defaults, MenuLinksFile.Load(system, log));
            File.WriteAllText(Path.Combine(folder, MenuLinksFile.FileName), """{ "twitterPage": "https://example.org/news" }""");
            Assert.Equal("https://example.org/news", MenuLinksFile.Load(system, log).twitterPage);
            Assert.Empty(log.Errors);

            // 17 * 1024 gives 17408 blanks, over the size limit. Assert.Single also shows that the
            // size is the one complaint, with no parse error added for the blank text.
            File.WriteAllText(Path.Combine(folder, MenuLinksFile.FileName), new string(' ', 17 * 1024));
            Assert.Equal(MenuLinks.Defaults, MenuLinksFile.Load(system, log));
            Assert.Contains("larger than", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_fan_page_opens_in_its_application_only_when_that_is_installed()
    {
        using var menu = MenuFixture.Create();
        menu.Anim.links = new MenuLinks { facebookPage = "https://example.org/web", facebookAppPage = "https://example.org/app" };
        // The lookup answers no, then yes for the Facebook package alone, then throws. A failed
        // lookup counts as not installed, so the recorded addresses run web, app, web.
        menu.Anim.applicationLookup = _ => false;
        menu.Anim.FbGo();
        menu.Anim.applicationLookup = name => name == MenuAnimController.FacebookPackage;
        menu.Anim.FbGo();
        menu.Anim.applicationLookup = _ => throw new IOException("unreadable");
        menu.Anim.FbGo();
        Assert.Equal(["https://example.org/web", "https://example.org/app", "https://example.org/web"], menu.Platform.OpenedLinks);
    }

    [Theory]
    [InlineData("News")]
    [InlineData("Fan Page")]
    [InlineData("Read Policy")]
    public void A_link_no_browser_takes_leaves_its_address_with_the_player(string button)
    {
        // The policy's button is on the privacy panel, which stands in front until consent is given.
        using var menu = MenuFixture.Create(consented: button != "Read Policy");
        var notice = menu.Host.FindObjectOfType<OpenFailureNotice>()!;
        menu.Platform.BrowserOpens = true;
        // The same button is pressed first with a working browser, to show that the notice depends
        // on the failure and not on the press.
        Assert.True(menu.Host.Interface.InvokeButton(button));
        Assert.False(notice.notice!.ActiveSelf, "a link that opened was reported");

        menu.Platform.BrowserOpens = false;
        Assert.True(menu.Host.Interface.InvokeButton(button));
        menu.Host.Frame(MenuFixture.Frame);
        Assert.True(notice.notice.ActiveInHierarchy);
        Assert.Equal(OpenFailureNotice.LinkTitle, notice.title!.Content);
        // The platform records an address before it reports failure, so the last entry is the one
        // the notice has to quote.
        Assert.Contains(menu.Platform.OpenedLinks[^1], notice.message!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_default_link_is_a_page_of_the_games_own_site()
    {
        // The privacy page supplies the expected host, and it is in the list as well so that its
        // scheme is checked with the others.
        var own = new Uri(MenuLinks.Defaults.privacyPolicyPage).Host;
        var links = MenuLinks.Defaults;
        foreach (var page in new[] { links.twitterPage, links.facebookPage, links.facebookAppPage, links.privacyPolicyPage })
        {
            var uri = new Uri(page);
            Assert.Equal(Uri.UriSchemeHttps, uri.Scheme);
            Assert.Equal(own, uri.Host);
        }
    }
}
