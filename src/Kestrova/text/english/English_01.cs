namespace Kestrova.Text;

/// <summary>The English text tables; each routine hands a newly built table back through its output array.</summary>
public partial class English_01
{
    public English_01()
    {
    }
}
