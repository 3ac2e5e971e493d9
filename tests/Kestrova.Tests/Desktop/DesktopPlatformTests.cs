/*
 * Runs DesktopPlatform.OpenUrl with small shell scripts as the opener and reads the outcome from
 * the UrlOpening it returns. A script writes the address it was given to a ".got" file, so that
 * file tells both whether the opener ran and what it received. The scripts live in a folder made
 * for each test case and deleted after it.
 */
using Kestrova.Desktop;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Desktop;

/// <summary>The desktop's opener as the app meets it: missing, failing, or taking the address.</summary>
public sealed class DesktopPlatformTests : IDisposable
{
    private const string Url = "https://kestrova.example.com/chat-group";
    /// <summary>
    /// An upper limit and not a delay: the wait in Finished ends as soon as IsDone is true.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kestrova-opener-" + Guid.NewGuid().ToString("N"));

    public DesktopPlatformTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>An opener that writes the address it gets beside itself and ends with the status.</summary>
    private string Opener(int status)
    {
        string script = Path.Combine(dir, "opener-" + status);
        // The address is written before the exit, so the ".got" file is complete once the opener's
        // end has been seen.
        return ExecutableScript.Write(script, $"#!/bin/sh\nprintf '%s\\n' \"$1\" > '{script}.got'\nexit {status}\n");
    }

    private static UrlOpening Finished(UrlOpening opening)
    {
        Assert.True(SpinWait.SpinUntil(() => opening.IsDone, Patience), "the opener's end was seen");
        return opening;
    }

    [Fact]
    public void AMissingOpenerFailsAtOnce()
    {
        var opening = new DesktopPlatform(SystemLanguage.ChineseSimplified, Path.Combine(dir, "no-such-opener")).OpenUrl(Url);
        // Checked without Finished, because a start that fails must already be known when OpenUrl
        // returns.
        Assert.True(opening.IsDone);
        Assert.True(opening.Failed);
        Assert.Contains("no-such-opener", opening.Error);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void TheOpenersStatusDecides(int status, bool failed)
    {
        string opener = Opener(status);
        var opening = Finished(new DesktopPlatform(SystemLanguage.ChineseSimplified, opener).OpenUrl(Url));
        Assert.True(opening.Failed == failed, $"failed: {opening.Failed}, error: {opening.Error}");
        if (failed) Assert.Contains("status " + status, opening.Error);
        // Holds for the failing statuses too; the line end comes from the script's printf.
        Assert.Equal(Url + "\n", File.ReadAllText(opener + ".got"));
    }

    [Fact]
    public void AnAddressThatIsNotForTheWebIsRefusedUnopened()
    {
        string opener = Opener(0);
        var opening = new DesktopPlatform(SystemLanguage.ChineseSimplified, opener).OpenUrl("file:///etc/passwd");
        Assert.True(opening.Failed);
        // This opener exists and would end with status 0, so the missing file shows it was not
        // run.
        Assert.False(File.Exists(opener + ".got"));
    }
}
