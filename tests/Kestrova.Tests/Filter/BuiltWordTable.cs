using Kestrova.Filter;

namespace Kestrova.Tests.Filter;

/// <summary>The word table as the filter builds it on its first call.</summary>
internal static class BuiltWordTable
{
    public static readonly string[] Entries = Build();

    private static string[] Build()
    {
        WordFilter.filter("", out _);
        return WordFilter.s_filters!;
    }
}
