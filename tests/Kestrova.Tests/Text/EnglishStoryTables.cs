/*
 * Maps table names to the English_01 routines that build them, so tests can ask for a finished
 * array with Build or for the routine itself with Routine, and reads the quoted entries that the
 * tests compare with.
 */
using Kestrova.Text;

namespace Kestrova.Tests.Text;

/// <summary>The English event, reply and short table routines by name, and the fixture of their fixed entries.</summary>
internal static class EnglishStoryTables
{
    /// <summary>
    /// Needed because Func cannot express an out parameter.
    /// </summary>
    public delegate void TableRoutine(out string[] table);

    private static readonly Dictionary<string, TableRoutine> Routines = new()
    {
        ["InitEventLg"] = English_01.InitEventLg,
        ["InitAcceptBiaobaiLg"] = English_01.InitAcceptBiaobaiLg,
        ["InitRefuseBiaobaiLg"] = English_01.InitRefuseBiaobaiLg,
        ["InitFuqibirthdayLg"] = English_01.InitFuqibirthdayLg,
        ["InitBingNameLg"] = English_01.InitBingNameLg,
        ["InitCuiHunDesLg"] = English_01.InitCuiHunDesLg,
    };

    public static string[] Build(string name)
    {
        // A name outside the dictionary throws KeyNotFoundException here.
        Routines[name](out var table);
        return table;
    }

    public static TableRoutine Routine(string name) => Routines[name];

    public static IEnumerable<QuotedEntry> Quoted()
    {
        return TextFixture.Read<List<QuotedEntry>>("english-quoted.json");
    }

    public sealed record QuotedEntry(string Table, int Id, string Text);
}
