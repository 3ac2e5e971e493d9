using System.Globalization;

namespace Kestrova.Tests.Screens;

/// <summary>The device's number formatting set to a culture until disposed.</summary>
internal sealed class DeviceCulture : IDisposable
{
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    public DeviceCulture(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
