/*
 * Prints the name and returns 0, whatever the arguments are.
 */
namespace Kestrova;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Kestrova");
        return 0;
    }
}
