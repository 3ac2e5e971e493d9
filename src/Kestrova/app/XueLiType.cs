/*
 * Numbers the grades as offsets from text id 44 in DataEnum.GetXueLiType.
 */
namespace Kestrova.App;

/// <summary>Education grades.</summary>
public enum XueLiType
{
    XueLi_dazhuan = 0,
    XueLi_benke = 1,
    XueLi_shuoshi = 2,
    XueLi_boshi = 3,
    XueLiType_count = 4,
}
