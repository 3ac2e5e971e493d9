/*
 * Gives each blood type an explicit number, so reordering the members changes no value.
 */
namespace Kestrova.App;

public enum BloodType
{
    BloodType_A = 0,
    BloodType_B = 1,
    BloodType_AB = 2,
    BloodType_O = 3,
}
