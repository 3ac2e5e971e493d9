/*
 * Supplies WordFilter's initial table, an empty array that masks nothing.
 */
namespace Kestrova.Filter;

internal static class WordTable
{
    public static string[] Build()
    {
        var words = new string[0];
        return words;
    }
}
