using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>
/// Sees every SDL event as it is queued, through an event watch. MonoGame only polls the mouse once a frame,
/// which loses a press and release that fall inside one frame, and its text input drops characters
/// above U+FFFF; the watch keeps each button change, wheel turn, key and committed text in order.
/// </summary>
internal sealed unsafe class SdlInputWatch : IDisposable
{
    private static SdlInputWatch? _current;

    private readonly ConcurrentQueue<RawInput> _queue = new();
    private Exception? _fault;
    private int _windowChanged;

    private SdlInputWatch()
    {
    }

    /// <summary>Installs the watch; SDL must be initialised (the window exists).</summary>
    public static SdlInputWatch Start()
    {
        Sdl.Bind();
        var watch = new SdlInputWatch();
        if (Interlocked.CompareExchange(ref _current, watch, null) != null)
            throw new InvalidOperationException("one input watch at a time");
        Sdl.SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
        Sdl.SDL_StartTextInput();
        return watch;
    }

    public bool TryDequeue(out RawInput input)
    {
        if (_fault is { } fault) throw new InvalidOperationException("reading an input event failed", fault);
        return _queue.TryDequeue(out input);
    }

    /// <summary>The window was shown, exposed, moved or resized since the last ask: what is on screen must be drawn again.</summary>
    public bool TakeWindowChange() => Interlocked.Exchange(ref _windowChanged, 0) != 0;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        var watch = _current;
        if (watch == null) return 0;
        try
        {
            if (*(uint*)sdlEvent == Sdl.WindowEvent) Interlocked.Exchange(ref watch._windowChanged, 1);
            else if (Parse((byte*)sdlEvent) is { Kind: not RawKind.None } input) watch._queue.Enqueue(input);
        }
        catch (Exception e)
        {
            // no exception may cross into SDL; the frame thread rethrows it
            watch._fault ??= e;
        }
        return 0;
    }

    /// <summary>Reads the SDL2 event layout (SDL_Event, 56 bytes) for the events the scene needs; none for the others.</summary>
    private static RawInput Parse(byte* e)
    {
        uint type = *(uint*)e;
        switch (type)
        {
            case Sdl.MouseButtonDown:
            case Sdl.MouseButtonUp:
                // type, timestamp, windowID, which, button, state, clicks, padding, x, y
                if (e[16] != Sdl.ButtonLeft) return default;
                return RawInput.Pointer(type == Sdl.MouseButtonDown ? RawKind.PointerDown : RawKind.PointerUp, *(int*)(e + 20), *(int*)(e + 24));
            case Sdl.MouseMotion:
                // type, timestamp, windowID, which, state, x, y, xrel, yrel
                return RawInput.Pointer(RawKind.PointerMove, *(int*)(e + 20), *(int*)(e + 24));
            case Sdl.MouseWheel:
            {
                // type, timestamp, windowID, which, x, y, direction, preciseX, preciseY, mouseX, mouseY
                int y = *(int*)(e + 20);
                float precise = *(float*)(e + 32);
                float notches = precise != 0 ? precise : y;
                if (*(uint*)(e + 24) == Sdl.WheelFlipped) notches = -notches;
                return notches == 0 ? default : RawInput.Wheel(*(int*)(e + 36), *(int*)(e + 40), notches);
            }
            case Sdl.KeyDown:
            {
                // type, timestamp, windowID, state, repeat, padding, keysym { scancode, sym, mod }
                int sym = *(int*)(e + 20);
                ushort mod = *(ushort*)(e + 24);
                if ((mod & Sdl.ModCtrl) != 0 && (sym == 'v' || sym == 'V')) return RawInput.Paste;
                return KeyOf(sym) is { } key ? RawInput.Pressed(key) : default;
            }
            case Sdl.TextInput:
            {
                // type, timestamp, windowID, text[32] in UTF-8
                byte* text = e + 12;
                int length = 0;
                while (length < 32 && text[length] != 0) length++;
                return length == 0 ? default : RawInput.Typed(Encoding.UTF8.GetString(text, length));
            }
            default:
                return default;
        }
    }

    private static Key? KeyOf(int sym) => sym switch
    {
        13 or 0x40000058 => Key.Enter,
        9 => Key.Tab,
        27 => Key.Escape,
        8 => Key.Backspace,
        127 => Key.Delete,
        0x40000050 => Key.Left,
        0x4000004F => Key.Right,
        0x4000004A => Key.Home,
        0x4000004D => Key.End,
        0x40000052 => Key.Up,
        0x40000051 => Key.Down,
        0x4000004B => Key.PageUp,
        0x4000004E => Key.PageDown,
        _ => null,
    };

    public void Dispose()
    {
        if (Interlocked.CompareExchange(ref _current, null, this) != this) return;
        Sdl.SDL_DelEventWatch(&OnEvent, IntPtr.Zero);
    }
}
