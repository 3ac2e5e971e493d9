/*
 * Paints four icons and saves each as a PNG named after its identifier. Main gives every drawing
 * method a fresh, transparent Canvas, then hands the pixels to PngWriter. The drawing methods lay
 * down Background first and stack shapes from Shapes over it, so the order of the Fill calls
 * decides what covers what. Coordinates are pixels on a square of Size, with y pointing down.
 */
using Kestrova.Imaging;

namespace IconGen;

/// <summary>
/// Draws the icons of the cross-promotion list, one PNG per store identifier.
/// Run from the repository: dotnet run --project tools/IconGen -- src/Kestrova/assets/othergame
/// </summary>
public static class Program
{
    private const int Size = 192;

    public static int Main(string[] args)
    {
        // A wrong argument count ends with code 2 before any folder or file is created.
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: IconGen OUTPUT_FOLDER");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        var icons = new (string Id, Action<Canvas> Draw)[]
        {
            ("1600000001", StarPuzzle),
            ("1600000002", Bakery),
            ("1600000003", PaperBoat),
            ("1600000004", WordCards),
        };
        foreach (var (id, draw) in icons)
        {
            var canvas = new Canvas(Size);
            draw(canvas);
            string path = Path.Combine(args[0], id + ".png");
            PngWriter.WriteRgba(path, Size, Size, canvas.Pixels);
            Console.WriteLine(path);
        }
        return 0;
    }

    /// <summary>
    /// Pixels outside the rounded corners stay transparent. Canvas passes pixel centres, so y /
    /// Size runs from 0.5 / 192 to 191.5 / 192 and the blend never leaves the range between the two
    /// colours.
    /// </summary>
    private static void Background(Canvas c, (byte, byte, byte) top, (byte, byte, byte) bottom) =>
        c.Fill(Shapes.RoundRect(0, 0, Size, Size, 40), (_, y) => Blend(top, bottom, y / Size));

    private static (byte, byte, byte) Blend((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, float t) =>
        ((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));

    private static void StarPuzzle(Canvas c)
    {
        Background(c, (28, 36, 92), (74, 42, 130));
        c.Fill(Shapes.Star(96, 100, 70, 30), (255, 214, 90));
        c.Fill(Shapes.Circle(44, 44, 6), (255, 255, 255));
        c.Fill(Shapes.Circle(150, 52, 4), (255, 255, 255));
        c.Fill(Shapes.Circle(156, 150, 5), (255, 255, 255));
    }

    private static void Bakery(Canvas c)
    {
        Background(c, (255, 200, 140), (236, 140, 80));
        // The larger of two distances is the overlap of two shapes: here a circle cut off flat
        // below y = 136. The slab drawn next spans 120 to 148 and hides the cut.
        c.Fill((x, y) => MathF.Max(Shapes.Circle(96, 112, 64)(x, y), y - 136), (176, 98, 40));
        c.Fill(Shapes.RoundRect(32, 120, 160, 148, 12), (176, 98, 40));
        // Three upright bars, 10 wide and 28 apart, starting at x = 62, 90 and 118.
        for (int i = 0; i < 3; i++)
            c.Fill(Shapes.RoundRect(62 + i * 28, 72, 72 + i * 28, 112, 5), (240, 190, 120));
    }

    private static void PaperBoat(Canvas c)
    {
        Background(c, (120, 200, 240), (40, 120, 200));
        c.Fill(Shapes.Polygon((100, 36), (100, 120), (52, 120)), (255, 255, 255));
        c.Fill(Shapes.Polygon((106, 56), (146, 120), (106, 120)), (230, 236, 244));
        c.Fill(Shapes.Polygon((30, 126), (162, 126), (138, 152), (54, 152)), (250, 250, 250));
        // A wavy band 10 pixels thick: its centre line swings between y = 159 and 169, and 5 is
        // half its thickness, measured vertically.
        c.Fill((x, y) => MathF.Abs(y - 164 - 5 * MathF.Sin(x / 12)) - 5, (220, 240, 255));
    }

    private static void WordCards(Canvas c)
    {
        Background(c, (120, 210, 150), (40, 150, 100));
        c.Fill(Shapes.RoundRect(40, 48, 140, 160, 14), (210, 240, 220));
        // Drawn after the tinted card so that it overlaps it; the three bars that follow lie on
        // this one.
        c.Fill(Shapes.RoundRect(56, 34, 156, 146, 14), (255, 255, 255));
        c.Fill(Shapes.RoundRect(74, 60, 138, 74, 6), (40, 150, 100));
        c.Fill(Shapes.RoundRect(74, 90, 126, 100, 5), (150, 200, 170));
        c.Fill(Shapes.RoundRect(74, 112, 132, 122, 5), (150, 200, 170));
    }
}
