/*
 * Draws a random place and maps enum values to LgManager texts by adding a fixed offset per enum.
 */
using Kestrova.Engine;

namespace Kestrova.App;

public partial class DataEnum
{
    public static PlaceType RandomPlace(IEngineRandom random) => (PlaceType)random.Range(0, (int)PlaceType.PlaceType_count);

    /// <summary>
    /// Grades 0 to 3 read ids 44 to 47.
    /// </summary>
    public static string GetXueLiType(XueLiType ptype) => LgManager.GetLgById((int)ptype + 44);

    public static string PeoAttrName(PeoAttr ptype) => LgManager.GetLgById((int)ptype + 73);
}
