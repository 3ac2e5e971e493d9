/*
 * Holds the first write of a save open on a worker thread, taps the save button meanwhile, and
 * checks that no toast shows and no further write begins. It then releases the write, waits for
 * the save to succeed and saves once more by the button.
 */
using Kestrova.App;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Screens;

/// <summary>The save button while a save is still writing: the tap is refused without a word.</summary>
[Collection("App")]
public sealed class SaveWhileSavingTests
{
    [Fact]
    public async Task ATapOnSaveWhileASaveRunsShowsNothingAndWritesNothing()
    {
        var files = new FaultyFileSystem();
        using var app = new Flow.AppAtFirstFrame(files: files);
        app.RunToSlots();
        app.OpenSlot(0);
        app.Host.StepSeconds(3);
        // The toast must be empty beforehand, or the same check after the refused tap would prove
        // nothing.
        Assert.Equal("", app.ToastText);

        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int writes = 0;
        files.Before = (op, _) =>
        {
            if (op != "write") return;
            // Only the first write waits; a later one would pass and raise the count, so a second
            // save shows up as a wrong number and not as a hang.
            if (Interlocked.Increment(ref writes) == 1)
            {
                writing.Set();
                if (!release.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the held write was never released");
            }
        };
        // Run on another thread, because the held write blocks its caller and this thread must
        // still tap and step.
        var held = Task.Run(() => GameManager.Instance.SaveGame());
        Assert.True(writing.Wait(TimeSpan.FromSeconds(30)), "the first save reached the disk");
        Assert.True(GameManager.Instance.IsSaving);

        app.Host.Tap("saferect/funcui/savebtn");
        app.Host.Step(2);

        Assert.Equal("", app.ToastText);
        Assert.Equal(1, Volatile.Read(ref writes));
        release.Set();
        Assert.True(await held.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.False(GameManager.Instance.IsSaving);

        // once it ended, the button saves again and says so
        app.Host.Tap("saferect/funcui/savebtn");
        Assert.Equal("保存成功！", app.ToastText);
    }
}
