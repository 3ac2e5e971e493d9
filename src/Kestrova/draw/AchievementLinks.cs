namespace Kestrova.Draw;

/// <summary>
/// How the achievement code reaches the app's progress record and the current time. The app's root
/// component sets both once its data component and its network time exist.
/// </summary>
public static class AchievementLinks
{
    public static Func<ChengJiuManager> Record { get; set; } =
        () => throw new InvalidOperationException("the app's progress record is not published yet");

    public static Func<DateTime> CurrentTime { get; set; } =
        () => throw new InvalidOperationException("the app's network time is not published yet");
}
