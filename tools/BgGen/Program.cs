using Kestrova.Imaging;

namespace BgGen;

/// <summary>
/// Writes the main screen's seven backgrounds, bg001.png to bg007.png: light, low-contrast pictures
/// for dark text, 1440 × 2560 so that at their own pixel size they cover the 1080 × 1920 canvas of a
/// tall phone too.
/// Run from the repository: dotnet run --project tools/BgGen -- src/Kestrova/assets/bg
/// </summary>
public static class Program
{
    public const int Width = 1440;
    public const int Height = 2560;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: BgGen OUTPUT_FOLDER");
            return 2;
        }
        string dir = args[0];
        Directory.CreateDirectory(dir);
        var pictures = Pictures.All;
        for (int i = 0; i < pictures.Length; i++)
        {
            var canvas = new Canvas(Width, Height);
            pictures[i](canvas);
            string path = Path.Combine(dir, $"bg00{i + 1}.png");
            PngWriter.WriteRgb(path, canvas.Width, canvas.Height, (y, row) => canvas.Row(y, row));
            Console.WriteLine($"{path}: {new FileInfo(path).Length / 1024} KiB");
        }
        return 0;
    }
}
