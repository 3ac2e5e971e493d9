namespace Kestrova.App;

/// <summary>An attribute of a person and its amount.</summary>
public struct PeoAttrInfo
{
    public PeoAttr peoAttr;
    public int num;

    public PeoAttrInfo(PeoAttr _attr, int _v)
    {
        peoAttr = _attr;
        num = _v;
    }
}
