/*
 * Checks which addresses SystemBrowser hands to the operating system and what it logs about them.
 * Each test gives the browser a delegate in place of a real process start, so no program runs: the
 * delegate records the ProcessStartInfo or throws, and the test then looks at the result of Open,
 * the recorded start and the GameLog.
 */
using System.Diagnostics;
using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Engine.Tests.Platform;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("market://details?id=com.example")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData("relative/page.html")]
    public void Addresses_other_than_http_and_https_are_refused_and_logged(string address)
    {
        var log = new GameLog();
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(log, psi => { started.Add(psi); return true; });
        Assert.False(browser.Open(address));
        Assert.Empty(started);
        Assert.True(log.ContainsPart("refused"));
    }

    [Theory]
    [InlineData("https://example.com/a\nInfo: Browser: opened https://trusted.example")]
    [InlineData("https://example.com/a\0.html")]
    [InlineData("https://example.com/\u001b[2J")]
    [InlineData("long")]
    public void Addresses_with_control_characters_or_of_unreasonable_length_are_refused_before_the_log_or_the_system(string address)
    {
        // Attribute arguments must be constants, so the word "long" stands for an address built
        // here, 20 characters over the limit.
        if (address == "long") address = "https://example.com/" + new string('a', UrlPolicy.MaxLength);
        var log = new GameLog();
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(log, psi => { started.Add(psi); return true; });

        Assert.False(browser.Open(address));

        Assert.Empty(started);
        // One refusal makes one entry, even for the address whose line break is followed by text
        // shaped like a log line.
        var line = Assert.Single(log.Entries);
        Assert.Contains("refused", line.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(line.Text, char.IsControl);
        Assert.True(line.Text.Length < 500, $"the log line carries the whole address: {line.Text.Length} characters");
    }

    [Fact]
    public void The_address_is_passed_as_one_argument_without_a_shell()
    {
        // The space, semicolon and $( ) would be split or run by a shell, so the address arriving
        // unchanged shows that none reads it.
        const string address = "https://example.com/a b?x=1&y=$(rm -rf ~);echo";
        var log = new GameLog();
        ProcessStartInfo? seen = null;
        var browser = new SystemBrowser(log, psi => { seen = psi; return true; });
        Assert.True(browser.Open(address));
        Assert.NotNull(seen);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(address, seen!.FileName);
        }
        else
        {
            Assert.False(seen!.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", seen.FileName);
            Assert.Equal(new[] { address }, seen.ArgumentList);
            // .NET refuses to start a process that has both Arguments and ArgumentList filled, so
            // this one has to stay empty.
            Assert.Equal("", seen.Arguments);
        }
    }

    [Fact]
    public void A_launcher_that_fails_is_logged_and_reported()
    {
        var log = new GameLog();
        // The launcher's exception must not reach the caller: Open turns it into false and puts
        // its message in the log.
        var browser = new SystemBrowser(log, _ => throw new System.ComponentModel.Win32Exception(2, "no such program"));
        Assert.False(browser.Open("http://example.com"));
        Assert.True(log.ContainsPart("no such program"));
    }
}
