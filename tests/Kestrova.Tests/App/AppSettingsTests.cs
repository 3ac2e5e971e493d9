/*
 * Checks the rule that KESTROVA_TIME_SITES holds four addresses, first by calling the checker and
 * then by starting the app in a child process with only two. The theory covers counting and
 * wording; the process test covers the exit code and the message on standard error.
 */
using System.Diagnostics;
using Kestrova.App;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.App;

public sealed class AppSettingsTests
{
    /// <summary>
    /// Blanks around an address and empty parts do not count: a trailing ';' still gives 4, and
    /// ";;;" gives 0.
    /// </summary>
    [Theory]
    [InlineData("https://a.test/;https://b.test/;https://c.test/;https://d.test/", 4)]
    [InlineData(" https://a.test/ ; https://b.test/;https://c.test/;https://d.test/;", 4)]
    [InlineData("https://a.test/;https://b.test/;https://c.test/", 3)]
    [InlineData("https://a.test/;https://b.test/;https://c.test/;https://d.test/;https://e.test/", 5)]
    [InlineData("https://a.test/", 1)]
    [InlineData(";;;", 0)]
    public void TimeSitesMustBeExactlyFour(string value, int count)
    {
        string? problem = AppSettings.TimeSitesProblem(value);
        if (count == 4)
        {
            Assert.Null(problem);
            return;
        }
        Assert.Equal($"KESTROVA_TIME_SITES must hold exactly 4 addresses separated by ';', but it holds {count}: \"{value}\"", problem);
    }

    [Fact]
    public void AppRefusesToStartWithTheWrongNumberOfTimeSites()
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(AppProcess.AppAssembly);
        info.Environment["KESTROVA_TIME_SITES"] = "https://a.test/;https://b.test/";
        info.Environment.Remove("DISPLAY");
        using var app = Process.Start(info)!;
        // Reading to the end before waiting keeps a full error pipe from blocking the child.
        string errors = app.StandardError.ReadToEnd();
        Assert.True(app.WaitForExit(30_000));
        Assert.Equal(Kestrova.Launcher.Program.ExitBadSetting, app.ExitCode);
        Assert.Contains("KESTROVA_TIME_SITES must hold exactly 4 addresses separated by ';', but it holds 2", errors);
    }
}
