/*
 * Covers what is decided before the app shows a window: display, command line, settings, data
 * folder lock and locale. Some tests call the checks directly, with lookup delegates standing in
 * for environment variables. Others start the real app without a display and read its exit code
 * and output. They share only the _data path, which each test leaves absent or turns into a folder
 * or a file as its case needs, and which Dispose removes.
 */
using Kestrova.App;
using Kestrova.Desktop;
using Kestrova.Launcher;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Desktop;

public sealed class StartupChecksTests : IDisposable
{
    /// <summary>
    /// Only a name: nothing is created here, and tests rely on that when they assert the folder is
    /// absent or write a file at this path. xUnit builds a new instance for each test case, so each
    /// theory row gets its own path.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "kestrova-checks-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The path may be a folder, a file or nothing. File.Delete does not throw for a missing
        // file, so the last two share a branch.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
        else File.Delete(_data);
    }

    /// <summary>
    /// An empty variable counts as unset, and either display is enough. The offscreen and dummy
    /// drivers are refused even though DISPLAY is set, while x11 passes.
    /// </summary>
    [Theory]
    [InlineData(":0", null, null, true)]
    [InlineData(null, "wayland-0", null, true)]
    [InlineData(null, null, null, false)]
    [InlineData("", "", null, false)]
    [InlineData(":0", null, "offscreen", false)]
    [InlineData(":0", null, "dummy", false)]
    [InlineData(":0", null, "x11", true)]
    public void AWindowStartsOnlyWhereItCanBeSeen(string? display, string? wayland, string? driver, bool ok)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        string? problem = DisplayCheck.Problem(k => env.GetValueOrDefault(k));
        Assert.Equal(ok, problem == null);
        // The message must name the cause: the driver where one is given, such as "offscreen",
        // otherwise the DISPLAY variable.
        if (!ok) Assert.Contains(driver ?? "DISPLAY", problem);
    }

    /// <summary>
    /// With both displays set, both drivers are allowed and x11 is listed first.
    /// </summary>
    [Theory]
    [InlineData(":0", null, "x11")]
    [InlineData(":0", "wayland-0", "x11,wayland")]
    [InlineData(null, "wayland-0", "wayland")]
    public void SdlMayUseOnlyTheDriversOfTheDisplayThatIsSet(string? display, string? wayland, string drivers)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(drivers, DisplayCheck.VideoDrivers(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void TheCommandLineTakesEachSetting()
    {
        var o = LaunchOptions.Parse(new[] { "--data", "/d", "--lang", "zh-TW", "--font", "/f.ttc:1", "--scene", "probe", "--frames", "5", "--screenshot", "/s.png" });
        Assert.Equal(("/d", "zh-TW", "/f.ttc:1", "probe", 5, "/s.png"), (o.DataPath, o.Locale, o.FontPath, o.SceneName, o.Frames, o.ScreenshotPath));
        var defaults = LaunchOptions.Parse(Array.Empty<string>());
        Assert.Equal((null, null, null, "app", null), (defaults.DataPath, defaults.Locale, defaults.FontPath, defaults.SceneName, defaults.Frames));
    }

    /// <summary>
    /// Some rows differ from the accepted command line above by one thing: --screenshot lacks
    /// --frames, the frame count is 0 instead of 5, or the scene is neither "app" nor "probe". In
    /// the second row --lang stands where the path of --data belongs. In the last, --help does not
    /// excuse the unfinished --frames.
    /// </summary>
    [Theory]
    [InlineData("--data")]
    [InlineData("--data", "--lang", "en")]
    [InlineData("--frames", "0")]
    [InlineData("--scene", "other")]
    [InlineData("--screenshot", "/s.png")]
    [InlineData("--unknown")]
    [InlineData("--help", "--frames")]
    public void ABadCommandLineIsRefused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));

    /// <summary>
    /// Surrounding spaces are tolerated, but full-width digits are refused although there are nine
    /// of them. The file key takes ten digits, so the rows with nine and eleven fail.
    /// </summary>
    [Theory]
    [InlineData(AppSettings.ChatGroupVariable, "518365027", true)]
    [InlineData(AppSettings.ChatGroupVariable, " 518365027 ", true)]
    [InlineData(AppSettings.ChatGroupVariable, "51836502\"", false)]
    [InlineData(AppSettings.ChatGroupVariable, "12345678", false)]
    [InlineData(AppSettings.ChatGroupVariable, "１２３４５６７８９", false)]
    [InlineData(AppSettings.FileKeyVariable, "3141592653", true)]
    [InlineData(AppSettings.FileKeyVariable, "314159265", false)]
    [InlineData(AppSettings.FileKeyVariable, "31415926535", false)]
    [InlineData(AppSettings.FileKeyVariable, "", true)]
    // a blank setting is no setting: the four default sites
    [InlineData(AppSettings.TimeSitesVariable, "   ", true)]
    [InlineData(AppSettings.TimeSitesVariable, "http://127.0.0.1:9/a; http://127.0.0.1:9/b", false)]
    public void SettingsAreCheckedBeforeUse(string variable, string value, bool ok)
    {
        // All other variables read as null, so a problem can come only from the one under test.
        var problems = AppSettings.Problems(k => k == variable ? value : null);
        Assert.Equal(ok, problems.Count == 0);
        if (!ok)
        {
            Assert.Contains(variable, Assert.Single(problems));
            // Use must refuse whatever Problems reports, so a caller that skips Problems still
            // cannot take in a bad value.
            Assert.Throws<ArgumentException>(() => AppSettings.Use(k => k == variable ? value : null));
        }
    }

    [Fact]
    public void AChatGroupSettingWithAQuoteIsRefusedNamingTheSetting()
    {
        using var app = AppProcess.Start(null, _data, new Dictionary<string, string> { [AppSettings.ChatGroupVariable] = "5183\"5027" });
        Assert.Equal(Program.ExitBadSetting, app.WaitForExit());
        Assert.Contains("KESTROVA_CHAT_GROUP must be a chat-group number of 9 digits", app.Output);
        // The app was given this path, so its absence shows that the settings check ran before any
        // folder was made.
        Assert.False(Directory.Exists(_data), "nothing is written before the settings are checked");
    }

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        // The data folder does not exist and no display is given, yet help must still succeed.
        using var app = AppProcess.Start(null, _data, args: "--help");
        Assert.Equal(0, app.WaitForExit());
        Assert.StartsWith("usage: kestrova", app.Output);
    }

    [Fact]
    public void ADataPathThatIsAFileIsCalledAFile()
    {
        File.WriteAllText(_data, "");
        using var app = AppProcess.Start(null, _data);
        Assert.Equal(Program.ExitNoData, app.WaitForExit());
        Assert.Contains("is a file, not a folder.", app.Output);
    }

    [Fact]
    public void AnAppFindingItsDataFolderLockedEndsWithoutTouchingIt()
    {
        Directory.CreateDirectory(_data);
        // The test process holds the lock itself, so both a second attempt here and the started
        // app must find it taken.
        using (var held = InstanceLock.TryAcquire(_data))
        {
            Assert.NotNull(held);
            Assert.Null(InstanceLock.TryAcquire(_data));
            using var app = AppProcess.Start(null, _data);
            Assert.Equal(Program.ExitInUse, app.WaitForExit());
            Assert.Contains("in use by another Kestrova", app.Output);
        }
        // The refused app must not have left a log in a folder that another instance owns.
        Assert.False(File.Exists(Path.Combine(_data, "kestrova.log")));
        // Leaving the block above disposed held, so the same folder can be locked again.
        using var free = InstanceLock.TryAcquire(_data);
        Assert.NotNull(free);
    }

    [Fact]
    public void ALockPathTakenByAFolderEndsWithTheDataFolderMessage()
    {
        // CreateDirectory also makes _data on the way, so the data folder is fine and only the
        // lock file's path is blocked.
        Directory.CreateDirectory(Path.Combine(_data, InstanceLock.FileName));
        using var app = AppProcess.Start(null, _data);
        Assert.Equal(Program.ExitNoData, app.WaitForExit());
        Assert.Contains($"The data folder {_data} cannot be written: {Path.Combine(_data, InstanceLock.FileName)} is a folder, not a file.", app.Output);
        Assert.DoesNotContain("Unhandled", app.Output);
    }

    /// <summary>
    /// Each row pairs the fault thrown on opening the lock file with the part of the message the
    /// user must see.
    /// </summary>
    public static TheoryData<Exception, string> LockOpenFailures => new()
    {
        // a read-only mount, where the lock file is already there
        { new IOException("Read-only file system : '/d/kestrova.lock'", 30), "cannot be written: Read-only file system" },
        // a folder without write permission, where it is not
        { new UnauthorizedAccessException("Access to the path '/d/kestrova.lock' is denied."), "cannot be written: Access to the path" },
    };

    [Theory]
    [MemberData(nameof(LockOpenFailures))]
    public void ALockFileThatCannotBeOpenedIsCalledUnwritableNotInUse(Exception fault, string message)
    {
        Directory.CreateDirectory(_data);
        File.WriteAllText(Path.Combine(_data, InstanceLock.FileName), "");
        // The second argument replaces the opening of the file, so the fault occurs without a real
        // read-only mount. The exception type separates this from a lock held elsewhere, for which
        // TryAcquire returns null.
        var e = Assert.Throws<DataFolderUnwritableException>(() => InstanceLock.TryAcquire(_data, _ => throw fault));
        Assert.Contains(message, e.Message);
        // The second fault's text already ends with a full stop, so the message built around it
        // must not add another.
        Assert.DoesNotContain("..", e.Message);
    }

    /// <summary>
    /// Encoding and modifier are dropped and the underscore becomes a hyphen: "de_DE.UTF-8@euro"
    /// gives "de-DE". C and POSIX, with or without an encoding, name no culture, and an unknown one
    /// such as qq_QQ gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "zh-CN")]
    [InlineData("zh_TW", "zh-TW")]
    [InlineData("de_DE.UTF-8@euro", "de-DE")]
    [InlineData("en-US", "en-US")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("qq_QQ", null)]
    public void ALocaleAskedForNamesItsCulture(string locale, string? culture) =>
        Assert.Equal(culture, DesktopLocale.CultureFor(locale)?.Name);
}
