/*
 * Checks the lookup tables and enum helpers of DataEnum, mostly at the edges of their ranges.
 * Out-of-range input is handled differently from one lookup to the next: a fallback record, an
 * exception, an empty path or "???". Callers rely on these differences, so they should not be
 * unified without checking them. Only the name lookups need LgManager to be initialised first,
 * because their texts come from its static tables.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.App;

public sealed class DataEnumTests
{
    /// <summary>
    /// Value 3 is the count member itself and 7 lies beyond it. Both give the count record rather
    /// than an exception, whereas a negative value throws.
    /// </summary>
    [Theory]
    [InlineData(0, LgType.cn, "简体中文")]
    [InlineData(1, LgType.en, "English")]
    [InlineData(2, LgType.t_cn, "繁體中文")]
    [InlineData(3, LgType.count, "xxx")]
    [InlineData(7, LgType.count, "xxx")]
    public void LanguageRecordsWithValuesPastTheTableGivingTheCountRecord(int value, LgType id, string name)
    {
        LgTempInfo info = DataEnum.GetLgTempInfo((LgType)value);
        Assert.Equal((id, name), (info.lgid, info.name));
    }

    [Fact]
    public void NegativeLanguageIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => DataEnum.GetLgTempInfo((LgType)(-1)));
    }

    [Fact]
    public void PlaceNamesFollowThePlaceTypesAndEndInTheUnknownName()
    {
        // The table has one entry more than there are places, so the count value is itself a valid
        // index and gives the unknown name.
        Assert.Equal((int)PlaceType.PlaceType_count + 1, DataEnum.placename_cn.Length);
        Assert.Equal("河北", DataEnum.placename_cn[(int)PlaceType.PlaceType_0]);
        Assert.Equal("重庆", DataEnum.placename_cn[(int)PlaceType.PlaceType_26]);
        Assert.Equal("unKonw", DataEnum.placename_cn[(int)PlaceType.PlaceType_count]);
    }

    /// <summary>
    /// A fraction of 1.0 must still give the last real place, 26, and not the count value, which
    /// would show the unknown name.
    /// </summary>
    [Theory]
    [InlineData(0.0, PlaceType.PlaceType_0)]
    [InlineData(0.5, PlaceType.PlaceType_13)]
    [InlineData(1.0, PlaceType.PlaceType_26)]
    public void RandomPlaceStaysBelowTheCount(double fraction, PlaceType place)
    {
        Assert.Equal(place, DataEnum.RandomPlace(new ScriptedRandom(fraction)));
    }

    /// <summary>
    /// The pairs 49/50, 171/172 and 351/352 sit on either side of a change of sign. The sign that
    /// starts at 352 runs over the end of the year up to day 20. Day 381 gives the same sign as day
    /// 21, which is 360 less.
    /// </summary>
    [Theory]
    [InlineData(21, XingZuo.XingZuo_shuiping)]
    [InlineData(49, XingZuo.XingZuo_shuiping)]
    [InlineData(50, XingZuo.XingZuo_shuangyu)]
    [InlineData(20, XingZuo.XingZuo_mojie)]
    [InlineData(360, XingZuo.XingZuo_mojie)]
    [InlineData(351, XingZuo.XingZuo_sheshou)]
    [InlineData(352, XingZuo.XingZuo_mojie)]
    [InlineData(171, XingZuo.XingZuo_shuangzi)]
    [InlineData(172, XingZuo.XingZuo_juxie)]
    [InlineData(381, XingZuo.XingZuo_shuiping)]
    public void ZodiacSignOfADay(int day, XingZuo sign)
    {
        Assert.Equal(sign, DataEnum.GetXingZuo(day));
    }

    /// <summary>
    /// Signs 0 to 11 have a picture; 12 and -1 give an empty path instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "xingzuo/shuipingzuo")]
    [InlineData(8, "xingzuo/tianpingzuo")]
    [InlineData(11, "xingzuo/mojiezuo")]
    [InlineData(12, "")]
    [InlineData(-1, "")]
    public void ZodiacPicturePaths(int sign, string path)
    {
        Assert.Equal(path, DataEnum.GetXZFile((XingZuo)sign));
    }

    [Fact]
    public void NameLookupsPastTheLiveTableAreUnknown()
    {
        LgManager.InitAllLg();
        Assert.Equal("???", DataEnum.XingZuoName(XingZuo.XingZuo_shuiping));
        Assert.Equal("???", DataEnum.GetXueLiType(XueLiType.XueLi_boshi));
        Assert.Equal("???", DataEnum.PeoAttrName(PeoAttr.PeoAttr_code));
    }
}
