using Kestrova.Engine;

namespace Kestrova.App;

/// <summary>Compiled-in constants and the small services several parts of the app share.</summary>
public static partial class CommonData
{
    public const int YearNum = 360;
    public const int MonthNum = 30;
    public const int WeekNum = 7;
    public const int ShengGaoLvlNum = 4;
    public const int ShenGao_MaxAge = 18;

    private const int FileOffset = 59;
    private const int FileCount = 15;

    public static string GetGameVersion() => string.Format("{0}{1}", "Android" + " v", "1.0");

    public static string GetQQString() => AppSettings.ChatGroupNumber;

    public static string GetFileKey() => AppSettings.FileKey;

    /// <summary>Characters at the end of a save file that follow the digested body.</summary>
    public static int GetFileOffset() => FileOffset;

    public static int GetFileCount() => FileCount;

    /// <summary>The seed taken from a clock tick count: its remainder modulo 300,000,000.</summary>
    public static int SeedFromTicks(long ticks) => (int)(ticks % 300000000L);

    /// <summary>Reseeds the engine's generator from the local clock; called before every draw.</summary>
    public static void ResetRandSeed(IEngineRandom random, IClock clock) => random.InitState(SeedFromTicks(clock.Now.Ticks));

    public static void QuitGame(IPlatform platform) => platform.Quit();
}
