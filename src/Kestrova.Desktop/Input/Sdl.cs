using System.Reflection;
using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>The few SDL2 calls the backend makes itself, bound to the SDL2 library that MonoGame loaded.</summary>
internal static unsafe class Sdl
{
    private const string Library = "SDL2";

    public const uint WindowEvent = 0x200;
    public const uint KeyDown = 0x300;
    public const uint TextInput = 0x303;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;

    public const byte ButtonLeft = 1;
    public const uint WheelFlipped = 1;
    public const ushort ModCtrl = 0x0040 | 0x0080;

    private static int _resolverSet;

    /// <summary>Points the bindings at the SDL2 that is already loaded in the process, so both share one event queue.</summary>
    public static void Bind()
    {
        if (Interlocked.Exchange(ref _resolverSet, 1) == 1) return;
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        if (LoadedPath() is { } loaded && NativeLibrary.TryLoad(loaded, out var handle)) return handle;
        foreach (var candidate in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so" })
            if (NativeLibrary.TryLoad(candidate, assembly, path, out handle)) return handle;
        return IntPtr.Zero;
    }

    /// <summary>The file of the SDL2 library mapped into this process, if any.</summary>
    private static string? LoadedPath()
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        foreach (var line in File.ReadLines(maps))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string file = line[slash..];
            if (Path.GetFileName(file).StartsWith("libSDL2", StringComparison.Ordinal)) return file;
        }
        return null;
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_GetClipboardText();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_GetCurrentVideoDriver();

    /// <summary>Sets a hint before SDL starts; false when it was refused.</summary>
    public static bool SetHint(string name, string value) => SDL_SetHint(name, value) != 0;

    /// <summary>The video driver SDL runs on ("x11", "wayland", ...), or null before it started.</summary>
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_free(IntPtr memory);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_StartTextInput();

    [StructLayout(LayoutKind.Sequential)]
    public struct SdlRect
    {
        public int X, Y, W, H;
    }

    /// <summary>Where the input method shows its candidates, in window coordinates.</summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_SetTextInputRect(ref SdlRect rect);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_SetWindowMinimumSize(IntPtr window, int minWidth, int minHeight);

    /// <summary>The clipboard's text, or "" when it holds none.</summary>
    public static string ClipboardText()
    {
        IntPtr p = SDL_GetClipboardText();
        if (p == IntPtr.Zero) return "";
        try
        {
            return Marshal.PtrToStringUTF8(p) ?? "";
        }
        finally
        {
            SDL_free(p);
        }
    }
}
