namespace Smoke;

/// <summary>Where smoke tests keep their screenshots: artifacts/screenshots at the repository root.</summary>
public static class Artifacts
{
    public static string Screenshots
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tintora.slnx")))
            {
                dir = dir.Parent;
            }
            var root = dir?.FullName ?? AppContext.BaseDirectory;
            var path = Path.Combine(root, "artifacts", "screenshots");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>
    /// A fresh data folder. Unless <paramref name="shippedStart"/>, its back end serves a "Level_System" payload that
    /// turns the new player's direct start into level 1 off, so the game boots to the home screen.
    /// </summary>
    public static string NewDataDirectory(bool shippedStart = false)
    {
        var path = Path.Combine(Path.GetTempPath(), "tintora-smoke", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (!shippedStart)
        {
            var remote = Path.Combine(path, "backend", "remote-config");
            Directory.CreateDirectory(remote);
            File.WriteAllText(Path.Combine(remote, "Level_System.json"), """{ "LevelToForceStartGame": 0, "LevelsToSkipLevelComplete": 0 }""");
        }
        return path;
    }

    /// <summary>Reads a PNG's width and height from its header.</summary>
    public static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 24 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', $"{path} is not a PNG.");
        int Read(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        return (Read(16), Read(20));
    }

    /// <summary>The colours of a grid of <paramref name="steps"/> x <paramref name="steps"/> points of a PNG, left to right, top to bottom.</summary>
    public static IReadOnlyList<(byte R, byte G, byte B)> SampleColours(string path, int steps = 12)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} could not be read.");
            var colours = new List<(byte, byte, byte)>();
            for (var y = 0; y < steps; y++)
            {
                for (var x = 0; x < steps; x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, (x * 2 + 1) * image.Width / (steps * 2), (y * 2 + 1) * image.Height / (steps * 2));
                    colours.Add((c.R, c.G, c.B));
                }
            }
            return colours;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
