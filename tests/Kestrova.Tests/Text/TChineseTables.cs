/*
 * Maps routine names to the methods that fill the tables, so theory data can stay plain strings.
 * Build runs the named routine at each call, and Quoted loads the expected entries from a JSON
 * fixture.
 */
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>The Traditional Chinese table routines by name, and the fixture of their quoted entries.</summary>
internal static class TChineseTables
{
    /// <summary>
    /// Needed because Action cannot carry an out parameter.
    /// </summary>
    public delegate void TableRoutine(out string[] table);

    private static readonly Dictionary<string, TableRoutine> Routines = new()
    {
        ["InitEventLg"] = TChinese_01.InitEventLg,
        ["InitAcceptBiaobaiLg"] = TChinese_01.InitAcceptBiaobaiLg,
        ["InitRefuseBiaobaiLg"] = TChinese_01.InitRefuseBiaobaiLg,
        ["InitFuqibirthdayLg"] = TChinese_01.InitFuqibirthdayLg,
        ["InitBingNameLg"] = TChinese_01.InitBingNameLg,
        ["InitCuiHunDesLg"] = TChinese_01.InitCuiHunDesLg,
    };

    public static IEnumerable<string> Names => Routines.Keys;

    public static string[] Build(string name)
    {
        // An unknown name throws KeyNotFoundException.
        Routines[name](out var table);
        return table;
    }

    public static IEnumerable<QuotedEntry> Quoted()
    {
        return TextFixture.Read<List<QuotedEntry>>("tchinese-quoted.json");
    }

    public sealed record QuotedEntry(string Table, int Id, string Text);
}
