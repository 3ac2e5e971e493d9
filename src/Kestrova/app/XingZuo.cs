namespace Kestrova.App;

/// <summary>The twelve zodiac signs, from Aquarius to Capricorn.</summary>
public enum XingZuo
{
    XingZuo_shuiping = 0,
    XingZuo_shuangyu = 1,
    XingZuo_baiyang = 2,
    XingZuo_jinniu = 3,
    XingZuo_shuangzi = 4,
    XingZuo_juxie = 5,
    XingZuo_shizi = 6,
    XingZuo_chunv = 7,
    XingZuo_tiancheng = 8,
    XingZuo_tianxie = 9,
    XingZuo_sheshou = 10,
    XingZuo_mojie = 11,
}
