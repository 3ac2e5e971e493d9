namespace Kestrova.Text;

/// <summary>The Japanese text pack; it holds no table yet.</summary>
public class Japanese_01
{
    public Japanese_01()
    {
    }
}
