using System.IO;
using System.IO.Compression;
using KavoGame;
using static Kavo.Window.Tests.Shell;

namespace Kavo.Window.Tests;

public sealed class NavigationGraphTests : IDisposable
{
    /// <summary>Grass in front of the survivor.</summary>
    private static readonly Rect Meadow = new(0.05f, 0.25f, 0.25f, 0.25f);

    /// <summary>The entry of a bundle that lists its objects with their authored values, as JSON.</summary>
    private const string ContentsFile = "contents.json";

    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void A_world_whose_graph_drawing_is_switched_on_shows_its_links_over_the_ground()
    {
        using (var plain = new RunningGame(desk))
        {
            Screenshot world = EnterWorld(plain, "graph-plain");
            Assert.True(ShareOfLinks(world) < 0.005);
            Assert.Equal(0, plain.Close());
        }

        using var drawing = new RunningGame(desk, InstallDrawingTheGraph());
        EnterWorld(drawing, "graph-ground");

        // The ground's links, which no search has numbered, are in the colour of area 0: a dark grey, which grass never shows.
        drawing.WaitToSee("graph-drawn", shot => ShareOfLinks(shot) > 0.015);
        Assert.Equal(0, drawing.Close());
        Assert.Empty(Errors(drawing));
    }

    private static Screenshot EnterWorld(RunningGame game, string seen)
    {
        game.WaitToSee("graph-title", ShowsTitle);
        game.Click(NewGame);
        game.WaitToSee("graph-story", ShowsStory);
        game.Click(StoryOn);
        return game.WaitToSee(seen, shot => shot.ShareOf(Meadow, IsGrass) > 0.6);
    }

    /// <summary>A copy of the game whose world level has its graph asset's switch for drawing the links set.</summary>
    private string InstallDrawingTheGraph()
    {
        string copy = desk.InstallWithoutData(), packaged = Path.Combine(AppContext.BaseDirectory, "packaged");
        string levels = Path.GetDirectoryName(Level.FileOf(Const.MAIN_LEVEL))!;
        string copiedLevels = Directory.CreateDirectory(Path.Combine(copy, "packaged", levels)).FullName;
        foreach (string entry in Directory.GetFileSystemEntries(packaged).Where(entry => Path.GetFileName(entry) != levels))
            Directory.CreateSymbolicLink(Path.Combine(copy, "packaged", Path.GetFileName(entry)), entry);
        foreach (string level in Directory.GetFiles(Path.Combine(packaged, levels)))
            File.Copy(level, Path.Combine(copiedLevels, Path.GetFileName(level)));

        using var bundle = ZipFile.Open(Path.Combine(copy, "packaged", Level.FileOf(Const.MAIN_LEVEL)), ZipArchiveMode.Update);
        ZipArchiveEntry contents = bundle.GetEntry(ContentsFile)!;
        string text;
        using (var reader = new StreamReader(contents.Open()))
            text = reader.ReadToEnd();
        const string Off = "\"showNavGraph\": false";
        Assert.Equal(1, text.Split(Off).Length - 1);
        contents.Delete();
        using (var writer = new StreamWriter(bundle.CreateEntry(ContentsFile, CompressionLevel.NoCompression).Open()))
            writer.Write(text.Replace(Off, "\"showNavGraph\": true"));
        return copy;
    }

    private static bool IsGrass(Color pixel) => pixel.G > pixel.B + 0.1f;

    /// <summary>A thin line of dark grey on grass, which the light and the mist tint a little green.</summary>
    /// <summary>
    /// The share of the meadow that lies on thin lines of a link's colour. A stone in the grass may have that colour too,
    /// but over a face far wider than a line.
    /// </summary>
    private static double ShareOfLinks(Screenshot shot)
    {
        const int Beside = 3;
        bool On(int x, int y) => IsLink(shot[x, y]);
        int left = (int)(Meadow.X * shot.Size.X), bottom = (int)(Meadow.Y * shot.Size.Y);
        int width = (int)(Meadow.Width * shot.Size.X), height = (int)(Meadow.Height * shot.Size.Y);
        int thin = 0;
        for (int y = bottom; y < bottom + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (On(x, y) && ((!On(x - Beside, y) && !On(x + Beside, y)) || (!On(x, y - Beside) && !On(x, y + Beside))))
                    thin++;
            }
        }
        return (double)thin / (width * height);
    }

    private static bool IsLink(Color pixel) => pixel.G - pixel.R is > -0.03f and < 0.06f && pixel.G - pixel.B is > 0.01f and < 0.15f && pixel.G < 0.42f;
}
