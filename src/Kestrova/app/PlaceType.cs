/*
 * Numbers the places so that each value is also the index of its name in DataEnum.placename_cn,
 * e.g. 23 gives "北京".
 */
namespace Kestrova.App;

/// <summary>Places of origin, index into <see cref="DataEnum.placename_cn"/>.</summary>
public enum PlaceType
{
    PlaceType_0 = 0,
    PlaceType_1 = 1,
    PlaceType_2 = 2,
    PlaceType_3 = 3,
    PlaceType_4 = 4,
    PlaceType_5 = 5,
    PlaceType_6 = 6,
    PlaceType_7 = 7,
    PlaceType_8 = 8,
    PlaceType_9 = 9,
    PlaceType_10 = 10,
    PlaceType_11 = 11,
    PlaceType_12 = 12,
    PlaceType_13 = 13,
    PlaceType_14 = 14,
    PlaceType_15 = 15,
    PlaceType_16 = 16,
    PlaceType_17 = 17,
    PlaceType_18 = 18,
    PlaceType_19 = 19,
    PlaceType_20 = 20,
    PlaceType_21 = 21,
    PlaceType_22 = 22,
    PlaceType_23 = 23,
    PlaceType_24 = 24,
    PlaceType_25 = 25,
    PlaceType_26 = 26,
    /// <summary>
    /// Equals the number of places above and is the upper bound in DataEnum.RandomPlace; a new
    /// place must raise it and add a name before the table's last entry.
    /// </summary>
    PlaceType_count = 27,
}
