using Kestrova.Engine;
using Kestrova.Services;

namespace Kestrova.App;

/// <summary>Texts by id from the live Simplified Chinese tables.</summary>
public static class LgManager
{
    private static readonly string unKnowStr = "???";

    private static string[] commonLg = [];
    private static string[] prizenamelg = [];

    /// <summary>Loads the common texts and the prize-level names; called once at start-up.</summary>
    public static void InitAllLg()
    {
        Chinese_01.InitCommonLg(out commonLg);
        Chinese_01.InitPrizeName(out prizenamelg);
    }

    public static string GetLgById(int _id) => Lookup(commonLg, _id);

    public static string GetPrizeNameLgById(int _id) => Lookup(prizenamelg, _id);

    /// <summary>A prize-level name drawn with the engine's generator; duplicated names are twice as likely.</summary>
    public static string RandomPrizeName(IEngineRandom random) => Lookup(prizenamelg, random.Range(0, prizenamelg.Length));

    /// <summary>The message for an advert that did not end with a reward.</summary>
    public static string GetPlayAdsLog(AdsState nCode) => nCode switch
    {
        AdsState.AdsState_loadOk => GetLgById(3),
        AdsState.AdsState_loading => GetLgById(4),
        AdsState.AdsState_playOk => GetLgById(5),
        AdsState.AdsState_playError => GetLgById(6),
        _ => unKnowStr,
    };

    private static string Lookup(string[] table, int id) => id >= 0 && id < table.Length ? table[id] : unKnowStr;
}
