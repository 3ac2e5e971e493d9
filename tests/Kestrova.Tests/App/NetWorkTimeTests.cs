/*
 * Checks how NetWorkTime gets a date from several sites, turns it into China time and runs on from
 * it. A typical test scripts one answer per site on a local server, starts a query, steps the
 * headless host until a condition holds, then compares the reports, the log and the stored time.
 * Held answers wait for Release, which lets a test fix the order of arrival. Other tests skip the
 * network and drive the date parser or the engine clock directly. The log texts are compared
 * literally, so changing a message in NetWorkTime breaks tests here.
 */
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.App;

public sealed class NetWorkTimeTests : IDisposable
{
    private const string Date1 = "Sun, 06 Nov 1994 08:49:37 GMT";
    private const string Date2 = "Mon, 07 Nov 1994 09:00:00 GMT";
    /// <summary>
    /// Date1 and Date2 moved eight hours on: 08:49:37 GMT becomes 16:49:37, and 09:00:00 becomes
    /// 17:00:00, both on the same day.
    /// </summary>
    private static readonly DateTime Beijing1 = new(1994, 11, 6, 16, 49, 37);
    private static readonly DateTime Beijing2 = new(1994, 11, 7, 17, 0, 0);
    /// <summary>
    /// Upper limit in real time for one wait. It must stay above the three-second request time-out,
    /// or a wait could give up before a silent site counts as failed.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly LocalHttpServer server = new();
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Holds the reports in order of arrival. Tests compare the whole list, so a surplus report
    /// fails them as surely as a missing one.
    /// </summary>
    private readonly List<TimeState> reports = new();

    /// <summary>
    /// The host goes first, since some tests end with held requests still open and the server
    /// should outlast the side that made them.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Serves each answer at its own address, so the order of the arguments is the order of the
    /// sites. Without arguments the site list is empty, which is enough for tests that only parse
    /// text or read the clock.
    /// </summary>
    private NetWorkTime StartTime(params HttpAnswer[] answers)
    {
        var time = host.Scene.Root.AddComponent(new NetWorkTime(answers.Select(server.Serve)));
        host.Scene.Start();
        return time;
    }

    /// <summary>
    /// Sets the callback before sending, so that it is in place whenever the first answer is read.
    /// </summary>
    private void Query(NetWorkTime time)
    {
        time.onNetWorkTimeDelCallBack = reports.Add;
        time.InitTime();
    }

    /// <summary>
    /// Waits until the scene has no routine left, which means every request was answered or timed
    /// out. An answer that stays held keeps this waiting until its time-out.
    /// </summary>
    private void RunUntilSettled() =>
        host.RunUntilReal(() => host.Scene.Routines.Count == 0, Patience, "every request reported");

    /// <summary>
    /// Matches a whole message, not a part of one.
    /// </summary>
    private void RunUntilLogged(string line) =>
        host.RunUntilReal(() => host.Log.Messages.Contains(line), Patience, line);

    /// <summary>
    /// Picks out the failure counts in log order, so that a test can check their numbering without
    /// the other messages in between.
    /// </summary>
    private List<string> CountLines() =>
        host.Log.Messages.Where(m => m.StartsWith("失败次数 : ") || m.StartsWith("全部失败 : ")).ToList();

    /// <summary>
    /// The requests are compared straight after InitTime, with no frame stepped and no answer
    /// given. Sending the next one only after the previous had finished would leave a single entry
    /// here.
    /// </summary>
    [Fact]
    public void InitTimeSendsOneRequestPerSiteAtOnceInOrderWithAThreeSecondTimeOut()
    {
        var http = new RecordingHttp();
        using var quiet = new HeadlessHost(o => o.Http = http);
        string[] sites = { "https://a.test/", "https://b.test/", "https://c.test/", "https://d.test/" };
        var time = quiet.Scene.Root.AddComponent(new NetWorkTime(sites));
        quiet.Scene.Start();

        time.InitTime();

        Assert.Equal(sites.Select(s => (s, 3)), http.Gets);
    }

    [Fact]
    public void FirstSuccessWinsAndLaterSuccessesReportNothing()
    {
        // The answer released first stands second in the site list, which shows that arrival
        // decides and not the order of the sites. The later success is still read and logged, but
        // changes neither the reports nor LoginTime.
        var first = HttpAnswer.Held(Date1);
        var second = HttpAnswer.Held(Date2);
        var time = StartTime(second, first, HttpAnswer.WithoutDate(), HttpAnswer.ErrorStatus(500));
        Query(time);

        first.Release();
        host.RunUntilReal(() => reports.Count == 1, Patience, "first report");
        second.Release();
        RunUntilSettled();

        Assert.Equal(new[] { TimeState.state_success }, reports);
        Assert.Equal(Beijing1, time.LoginTime);
        Assert.True(time.IsGetTime);
        Assert.Single(host.Log.Messages, m => m == "获取时间成功 ");
        Assert.Contains(host.Log.Messages, m => m.StartsWith("url:") && m.Contains("gmtdate:" + Date2 + " ; beijin:" + Beijing2));
        Assert.Equal(new[] { "失败次数 : 1/4", "失败次数 : 2/4" }, CountLines());
    }

    /// <summary>
    /// A date header that cannot be read counts as a failure, like a missing header or an error
    /// status. Holding the good answer until 3/4 is logged proves that three failures alone report
    /// nothing.
    /// </summary>
    [Fact]
    public void ThreeFailuresThenOneSuccessReportSuccessOnly()
    {
        var late = HttpAnswer.Held(Date1);
        var time = StartTime(HttpAnswer.WithoutDate(), HttpAnswer.ErrorStatus(500), HttpAnswer.WithDate("yesterday GMT"), late);
        Query(time);

        RunUntilLogged("失败次数 : 3/4");
        Assert.Empty(reports);
        late.Release();
        RunUntilSettled();

        Assert.Equal(new[] { TimeState.state_success }, reports);
        Assert.Equal(Beijing1, time.LoginTime);
        Assert.DoesNotContain(host.Log.Messages, m => m.StartsWith("全部失败"));
    }

    [Fact]
    public void FourFailuresReportOneFailAfterTheFourth()
    {
        var time = StartTime(HttpAnswer.WithoutDate(), HttpAnswer.ErrorStatus(500), HttpAnswer.WithDate("yesterday GMT"), HttpAnswer.ErrorStatus(404));
        // Reads the counter inside the callback, to show that the fourth failure is already
        // counted when the report is made.
        var countAtReport = new List<int>();
        time.onNetWorkTimeDelCallBack = s =>
        {
            reports.Add(s);
            countAtReport.Add(time.CurReqCount);
        };
        time.InitTime();
        RunUntilSettled();

        Assert.Equal(new[] { TimeState.state_fail }, reports);
        Assert.Equal(new[] { 4 }, countAtReport);
        Assert.Equal(new[] { "失败次数 : 1/4", "失败次数 : 2/4", "失败次数 : 3/4", "全部失败 : 4/4" }, CountLines());
        Assert.Contains("DATE is null", host.Log.Messages);
        Assert.Contains("server time orror : HTTP/1.1 500", host.Log.Messages);
        Assert.Contains("server time orror : HTTP/1.1 404", host.Log.Messages);
        Assert.Contains("GMT2Local catch", host.Log.Errors);
        Assert.False(time.IsGetTime);
        Assert.Equal(DateTime.MinValue, time.LoginTime);
    }

    /// <summary>
    /// The second query asks the same four sites. Its last line must again read 4/4; a counter
    /// carried over from the first query would go past four.
    /// </summary>
    [Fact]
    public void ANewQueryAfterAFailCountsAfresh()
    {
        var time = StartTime(HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate());
        Query(time);
        RunUntilSettled();
        Query(time);
        RunUntilSettled();

        Assert.Equal(new[] { TimeState.state_fail, TimeState.state_fail }, reports);
        Assert.Equal(2, CountLines().Count(l => l == "全部失败 : 4/4"));
    }

    [Fact]
    public void ACallbackMayStartTheNextQueryFromInsideItself()
    {
        var time = StartTime(HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate());
        time.onNetWorkTimeDelCallBack = s =>
        {
            reports.Add(s);
            if (reports.Count == 1)
            {
                // The callback replaces itself before InitTime, so the second query reports to the
                // plain list. Anything the first query did to the callback or counter after
                // calling back would upset the second one.
                time.onNetWorkTimeDelCallBack = reports.Add;
                time.InitTime();
            }
        };
        time.InitTime();
        RunUntilSettled();

        Assert.Equal(new[] { TimeState.state_fail, TimeState.state_fail }, reports);
    }

    /// <summary>
    /// With no callback the time is still stored, but the success line is not logged. The counter
    /// ends at 3 because it counts the failures, not the one success.
    /// </summary>
    [Fact]
    public void AQueryWithoutCallbackOnlyLogsAndCounts()
    {
        var time = StartTime(HttpAnswer.WithDate(Date1), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate());
        time.InitTime();
        RunUntilSettled();

        Assert.Equal(3, time.CurReqCount);
        Assert.Equal(new[] { "失败次数 : 1/4", "失败次数 : 2/4", "失败次数 : 3/4" }, CountLines());
        Assert.DoesNotContain("获取时间成功 ", host.Log.Messages);
        Assert.Equal(Beijing1, time.LoginTime);
    }

    [Fact]
    public void LaterQueriesKeepTheFirstObtainedTime()
    {
        var first = HttpAnswer.Held(Date1);
        var time = StartTime(first, HttpAnswer.Held(Date2), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate());
        first.Release();
        Query(time);
        host.RunUntilReal(() => reports.Count == 1, Patience, "first query");

        // Only the first site changes, and now answers with Date2. The second query reports
        // success, yet LoginTime keeps the time from the first. The test waits for reports and not
        // for all routines, because the second site's answer is never released.
        time.TimeUrls = new[] { server.Serve(HttpAnswer.WithDate(Date2)) }.Concat(time.TimeUrls.Skip(1)).ToArray();
        Query(time);
        host.RunUntilReal(() => reports.Count == 2, Patience, "second query");

        Assert.Equal(new[] { TimeState.state_success, TimeState.state_success }, reports);
        Assert.Equal(Beijing1, time.LoginTime);
    }

    /// <summary>
    /// The held answer is never released, so the one-second time-out ends it and supplies the
    /// fourth failure.
    /// </summary>
    [Fact]
    public void ATimeOutCountsAsAFailure()
    {
        var time = StartTime(HttpAnswer.Held(Date1), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate());
        time.RequestTimeoutSeconds = 1;
        Query(time);
        RunUntilSettled();

        Assert.Equal(new[] { TimeState.state_fail }, reports);
        Assert.Contains("server time orror : Request timeout", host.Log.Messages);
        Assert.False(time.IsGetTime);
    }

    [Fact]
    public void TheCallbackRunsOnTheMainLoopOneFrameAfterTheDecidingAnswer()
    {
        // One site answers and the rest are held, so a single success decides the query.
        var time = StartTime(HttpAnswer.WithDate(Date1), HttpAnswer.Held(Date2), HttpAnswer.Held(Date2), HttpAnswer.Held(Date2));
        int mainThread = Environment.CurrentManagedThreadId;
        int callbackThread = -1, callbackFrame = -1;
        time.onNetWorkTimeDelCallBack = s =>
        {
            reports.Add(s);
            callbackThread = Environment.CurrentManagedThreadId;
            callbackFrame = host.Scene.FrameCount;
        };
        time.InitTime();

        // The "url:" line marks the frame in which the answer was read. Nothing may be reported
        // yet; if that was frame 7, the callback must run in frame 8, on the thread that steps the
        // host.
        host.RunUntilReal(() => host.Log.Messages.Any(m => m.StartsWith("url:")), Patience, "answer read");
        int answerFrame = host.Scene.FrameCount;
        Assert.Empty(reports);
        host.Step();

        Assert.Equal(new[] { TimeState.state_success }, reports);
        Assert.Equal(answerFrame + 1, callbackFrame);
        Assert.Equal(mainThread, callbackThread);
    }

    /// <summary>
    /// A time in GMT gains eight hours: 08:49:37 becomes 16:49:37. An explicit offset wins over a
    /// GMT before it, so 08:49:37 GMT +0800 is already China time and stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT", "1994-11-06T16:49:37")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 +0000", "1994-11-06T16:49:37")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT +0800", "1994-11-06T08:49:37")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT+0800", "1994-11-06T08:49:37")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 +08:00", "1994-11-06T08:49:37")]
    public void GMT2LocalGivesChinaStandardTime(string header, string expected)
    {
        var time = StartTime();
        DateTime result = time.GMT2Local(header);

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), result);
        Assert.Contains("~~~~cur time  " + result, host.Log.Messages);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Among the causes are a missing weekday, a weekday that does not fit the date (6 November
    /// 1994 was a Sunday), an offset without minutes, and a date that the eight hours would push
    /// past the year 9999.
    /// </summary>
    [Theory]
    [InlineData("06 Nov 1994 08:49:37 GMT")]
    [InlineData("Mon, 06 Nov 1994 08:49:37 GMT")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 +08")]
    [InlineData("Fri, 31 Dec 9999 23:00:00 GMT")]
    [InlineData("soon")]
    [InlineData("")]
    public void GMT2LocalGivesTheMinimumDateForTextItCannotRead(string header)
    {
        var time = StartTime();

        Assert.Equal(DateTime.MinValue, time.GMT2Local(header));
        Assert.Equal(new[] { "GMT2Local catch" }, host.Log.Errors);
    }

    /// <summary>
    /// This form names no zone and is taken as written. It logs an error but still returns a usable
    /// date, so an error in the log does not by itself mean DateTime.MinValue.
    /// </summary>
    [Fact]
    public void GMT2LocalTakesOtherFormsWithoutTheEightHourShift()
    {
        var time = StartTime();

        Assert.Equal(new DateTime(1994, 11, 6, 8, 49, 37), time.GMT2Local("1994-11-06 08:49:37"));
        Assert.Equal(new[] { "pattern == null!" }, host.Log.Errors);
    }

    /// <summary>
    /// Unlike a later network answer, UseLocalTime replaces a time already obtained. It also
    /// restarts GameBeginTime, the clock reading from which elapsed time is counted.
    /// </summary>
    [Fact]
    public void LocalTimeTakesTheEngineClockAndOverwritesTheNetworkTime()
    {
        var time = StartTime(HttpAnswer.WithDate(Date1), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate());
        Query(time);
        RunUntilSettled();
        Assert.Equal(Beijing1, time.LoginTime);

        host.Clock.Advance(30);
        DateTime now = host.Clock.Now;
        time.UseLocalTime();

        Assert.Equal(now, time.LoginTime);
        Assert.Equal(host.Clock.RealtimeSinceStartup, time.GameBeginTime);
        Assert.Contains("localtime: " + now, host.Log.Messages);
    }

    [Fact]
    public void CurrentTimeAndDaysRunOnTheEngineClockFromTheObtainedTime()
    {
        var time = StartTime();
        host.Clock.StartTime = new DateTime(2026, 3, 9, 23, 0, 0);
        time.UseLocalTime();
        // 3690 seconds after 23:00:00 is 00:01:30 on the next day. GetDay therefore counts from 10
        // March, the current day, and not from 9 March, when the time was taken.
        host.Clock.Advance(3600 + 90);

        Assert.Equal(new DateTime(2026, 3, 10, 0, 1, 30), time.GetCurrentTime());
        Assert.Equal(new DateTime(2026, 3, 10), time.GetDay(0));
        Assert.Equal(new DateTime(2026, 3, 12), time.GetDay(2));
        Assert.Equal(new DateTime(2026, 3, 9), time.GetDay(-1));
    }

    /// <summary>
    /// Both offsets reach far outside what DateTime can hold; GetDay returns the last or first day
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void DaysBeyondTheCalendarStopAtItsEnds()
    {
        var time = StartTime();
        host.Clock.StartTime = new DateTime(2026, 3, 9, 23, 0, 0);
        time.UseLocalTime();

        Assert.Equal(DateTime.MaxValue.Date, time.GetDay(int.MaxValue));
        Assert.Equal(DateTime.MinValue, time.GetDay(int.MinValue));
    }

    /// <summary>
    /// Only the 90 seconds after the time was taken may be added. Counting from the start of the
    /// run would give 190.
    /// </summary>
    [Fact]
    public void ATimeTakenLateInTheRunMovesOnFromWhenItWasTaken()
    {
        var time = StartTime();
        host.Clock.StartTime = new DateTime(2026, 3, 9, 23, 0, 0);
        host.Clock.Advance(100);
        DateTime taken = host.Clock.Now;
        time.UseLocalTime();
        host.Clock.Advance(90);

        Assert.Equal(taken.AddSeconds(90), time.GetCurrentTime());
    }

    [Fact]
    public void ANetworkTimeTakenLateInTheRunMovesOnFromWhenItArrived()
    {
        var time = StartTime(HttpAnswer.WithDate(Date1), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate(), HttpAnswer.WithoutDate());
        host.Clock.Advance(100);
        Query(time);
        // Stops as soon as the time is there instead of waiting for the other sites, so few extra
        // frames can add to the 90 seconds measured below.
        host.RunUntilReal(() => time.IsGetTime, Patience, "time obtained");
        Assert.True(time.GameBeginTime >= 100);
        host.Clock.Advance(90);

        Assert.InRange((time.GetCurrentTime() - Beijing1).TotalSeconds, 89.99, 90.01);
    }

    /// <summary>
    /// With no time obtained, LoginTime is DateTime.MinValue and the five seconds count from the
    /// start of the run. The day before that does not exist, so GetDay stays at the minimum.
    /// </summary>
    [Fact]
    public void BeforeAnyTimeTheCurrentTimeCountsFromTheMinimumDate()
    {
        var time = StartTime();
        host.Clock.Advance(5);

        Assert.Equal(DateTime.MinValue.AddSeconds(5), time.GetCurrentTime());
        Assert.Equal(DateTime.MinValue, time.GetDay(-1));
    }

    /// <summary>
    /// A null case stores no preference at all, and that passes without complaint. Text that is no
    /// date is logged under its key and does not throw.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("12/01/2018 00:00:00 AM", false)]
    [InlineData("not a day", true)]
    public void CompareGameTimeReadsTheSavedDay(string? saved, bool complains)
    {
        var time = StartTime();
        if (saved != null) host.Services.Preferences.SetString("SavedAfterDayTime", saved);
        time.UseLocalTime();

        time.CompareGameTime();

        Assert.Equal(complains, host.Log.Errors.Any(e => e.StartsWith("SavedAfterDayTime")));
    }

    /// <summary>Records each GET and never answers.</summary>
    private sealed class RecordingHttp : IHttpService
    {
        public List<(string Url, int TimeoutSeconds)> Gets { get; } = new();

        /// <summary>
        /// The request handed back is never completed, so a query that uses it stays open.
        /// </summary>
        public HttpRequest Get(string url, int timeoutSeconds)
        {
            Gets.Add((url, timeoutSeconds));
            return new HttpRequest(url);
        }
    }

    /// <summary>
    /// Null must end like unreadable text, with the minimum date and one logged error, not with an
    /// exception.
    /// </summary>
    [Fact]
    public void GMT2LocalOfNoTextTakesTheFailurePath()
    {
        var time = StartTime();
        Assert.Equal(DateTime.MinValue, time.GMT2Local(null));
        Assert.Equal(new[] { "GMT2Local catch" }, host.Log.Errors);
    }

    /// <summary>
    /// Success is judged by the result differing from DateTime.MinValue, which none of these dates
    /// equals. The hour itself is not checked here. A blank inside a number, as in 08:4 9:37, is
    /// not forgiven.
    /// </summary>
    [Theory]
    // inner white space may be doubled, a tab or missing, and a blank may lead; a trailing one makes the text unreadable
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT", true)]
    [InlineData("Sun,  06 Nov 1994 08:49:37 GMT", true)]
    [InlineData("Sun, 06 Nov  1994   08:49:37 GMT", true)]
    [InlineData("Sun, 06 Nov 1994 08:49:37  +0800", true)]
    [InlineData(" Sun, 06 Nov 1994 08:49:37 GMT", true)]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT ", false)]
    [InlineData("Sun, 06 Nov 1994 08:49:37 +0800 ", false)]
    [InlineData("Sun, 06 Nov 1994 08:4 9:37 GMT", false)]
    [InlineData("Sun,06 Nov 1994 08:49:37 GMT", true)]
    [InlineData("Sun, 06 Nov 1994 08:49:37GMT", true)]
    [InlineData("Sun, 06\tNov 1994 08:49:37 GMT", true)]
    public void GMT2LocalWhitespaceRule(string header, bool read)
    {
        var time = StartTime();
        DateTime result = time.GMT2Local(header);
        Assert.Equal(read, result != DateTime.MinValue);
        Assert.Equal(read ? Array.Empty<string>() : new[] { "GMT2Local catch" }, host.Log.Errors);
    }
}
