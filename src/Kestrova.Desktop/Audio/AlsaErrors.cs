using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>
/// Keeps the ALSA library's own error lines off the terminal: its error handler is replaced by one that
/// only remembers where the last error arose, so the log can say in one line why there is no sound.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    private static volatile string? _lastFunction;

    /// <summary>The ALSA function that last reported an error, or null.</summary>
    public static string? LastFunction => _lastFunction;

    /// <summary>False when there is no ALSA library to quieten (nothing of it will print either).</summary>
    public static bool Installed { get; private set; }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    public static void Silence()
    {
        if (Installed) return;
        try
        {
            Installed = snd_lib_error_set_handler(&OnError) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Installed = false;
        }
    }

    // ALSA's handler is variadic; the format's arguments that follow are not read
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnError(IntPtr file, int line, IntPtr function, int err, IntPtr format) =>
        _lastFunction = Marshal.PtrToStringUTF8(function);
}
