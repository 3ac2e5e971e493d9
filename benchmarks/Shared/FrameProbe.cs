using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Kestrova.Benchmarks;

/// <summary>What one run measured; the same for the app's engine and the bare program.</summary>
public sealed record FrameReport(
    string Program,
    bool Uncapped,
    double IdleSeconds,
    int IdlePresents,
    double IdleCpuPercent,
    double IdleMainCpuPercent,
    double IdleBytesPerFrame,
    int ScrollFrames,
    int ScrollPresents,
    double ScrollSeconds,
    double MainCpuMsPerFrame,
    double ProcessCpuMsPerFrame,
    double BytesPerFrame,
    int Collections,
    long PeakBytes);

/// <summary>
/// Drives a benchmark window from its frame function: a settling pause, a still period (60 Hz only), then
/// frames that each turn the mouse wheel, measured on the frame thread. The wheel turns go through SDL's
/// own queue, so they reach the program as a user's would.
/// </summary>
public sealed class FrameProbe
{
    public const int SettleFrames = 90;
    public const double IdleSeconds = 3;
    public const int ScrollFrames = 600;

    private readonly string _program;
    private readonly bool _uncapped;
    private readonly bool _warm;
    private readonly Action _exit;
    private readonly Func<(int X, int Y)> _pointer;
    private int _frame;
    private int _presents;
    private string _phase = "settle";
    private readonly Stopwatch _wall = new();
    private Snapshot _start;
    private (double Seconds, int Presents, double Cpu, double MainCpu, double BytesPerFrame) _idle;
    private int _idleFrom;
    private FrameReport? _report;

    /// <param name="warm">The settling frames turn the wheel too (up, then as far down), so the scrolling code has run before it is measured.</param>
    public FrameProbe(string program, bool uncapped, Action exit, Func<(int X, int Y)> pointer, bool warm = false)
    {
        _program = program;
        _uncapped = uncapped;
        _warm = warm;
        _exit = exit;
        _pointer = pointer;
    }

    public FrameReport? Report => _report;

    /// <summary>Called once per frame on the frame thread, before the frame's work.</summary>
    public void OnFrame()
    {
        _frame++;
        switch (_phase)
        {
            case "settle":
                if (_frame < SettleFrames)
                {
                    if (_warm) Wheel.Turn(_frame < SettleFrames / 2 ? 1 : -1, _pointer());
                    return;
                }
                _start = Take();
                _phase = _uncapped ? "scroll" : "idle";
                _idleFrom = _frame;
                if (_uncapped) _frame = 0;
                return;
            case "idle":
                if (_wall.Elapsed.TotalSeconds < IdleSeconds) return;
                var end = Take();
                _idle = ((end.Wall - _start.Wall), end.Presents - _start.Presents,
                    100 * (end.Cpu - _start.Cpu) / (end.Wall - _start.Wall), 100 * (end.MainCpu - _start.MainCpu) / (end.Wall - _start.Wall),
                    (end.Allocated - _start.Allocated) / (double)Math.Max(1, _frame - _idleFrom));
                _start = end;
                _phase = "scroll";
                _frame = 0;
                Wheel.Turn(Direction(0), _pointer());
                return;
            case "scroll":
                if (_frame <= ScrollFrames)
                {
                    Wheel.Turn(Direction(_frame), _pointer());
                    return;
                }
                var last = Take();
                double frames = ScrollFrames;
                _report = new FrameReport(_program, _uncapped, _idle.Seconds, _idle.Presents, _idle.Cpu, _idle.MainCpu, _idle.BytesPerFrame,
                    ScrollFrames, last.Presents - _start.Presents, last.Wall - _start.Wall,
                    (last.MainCpu - _start.MainCpu) * 1000 / frames, (last.Cpu - _start.Cpu) * 1000 / frames,
                    (last.Allocated - _start.Allocated) / frames, last.Collections - _start.Collections, PeakBytes());
                Console.Out.WriteLine("RESULT " + JsonSerializer.Serialize(_report));
                Console.Out.Flush();
                _phase = "done";
                _exit();
                return;
        }
    }

    /// <summary>Up the log for 200 notches, then down, and so on: always within the 501 lines.</summary>
    private static int Direction(int frame) => (frame / 200) % 2 == 0 ? 1 : -1;

    public void OnPresent() => _presents++;

    private readonly record struct Snapshot(double Wall, double Cpu, double MainCpu, long Allocated, int Collections, int Presents);

    private Snapshot Take()
    {
        if (!_wall.IsRunning) _wall.Start();
        using var self = Process.GetCurrentProcess();
        return new Snapshot(_wall.Elapsed.TotalSeconds, self.TotalProcessorTime.TotalSeconds, ThreadCpuSeconds(),
            GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), _presents);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>CPU time of the calling thread.</summary>
    public static double ThreadCpuSeconds()
    {
        const int ThreadCpuTime = 3;
        return ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds + t.Nanoseconds / 1e9 : double.NaN;
    }

    /// <summary>The most memory the process has held (VmHWM).</summary>
    public static long PeakBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0]) * 1024;
        return -1;
    }
}

/// <summary>Puts a wheel event on SDL's queue, as the mouse would.</summary>
public static unsafe class Wheel
{
    private static delegate* unmanaged[Cdecl]<byte*, int> _push;

    public static void Turn(int notches, (int X, int Y) at)
    {
        if (_push == null) _push = (delegate* unmanaged[Cdecl]<byte*, int>)NativeLibrary.GetExport(SdlHandle(), "SDL_PushEvent");
        byte* e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        // SDL_MouseWheelEvent: type, timestamp, windowID, which, x, y, direction, preciseX, preciseY, mouseX, mouseY
        *(uint*)e = 0x403;
        *(int*)(e + 20) = notches;
        *(float*)(e + 32) = notches;
        *(int*)(e + 36) = at.X;
        *(int*)(e + 40) = at.Y;
        _push(e);
    }

    /// <summary>The SDL2 that MonoGame loaded into the process.</summary>
    private static IntPtr SdlHandle()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line[slash..]).StartsWith("libSDL2", StringComparison.Ordinal))
                return NativeLibrary.Load(line[slash..]);
        }
        throw new InvalidOperationException("SDL2 is not loaded");
    }
}

/// <summary>With --first-frame a program ends after this many presented frames: long enough for a watcher outside to see the first.</summary>
public static class FirstFrame
{
    public const int ShownFrames = 60;
}
