using SkiaSharp;

namespace Tovrenna.Playtest;

/// <summary>The folder that pictures go to, and which of them are wanted: those whose names start with a prefix, or all.</summary>
internal sealed class Album(string folder, string[] prefixes)
{
    /// <summary>Writes every wanted picture, and returns the process's exit code.</summary>
    public int Fill()
    {
        using var photographer = new Photographer();
        var errors = AssetSheets.Save(this, photographer);
        IslandShots.Save(this, photographer);
        ScreenShots.Save(this, photographer);
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count > 0 ? 1 : 0;
    }

    public bool Wants(string name) => prefixes is [] || prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Whether any name that starts with the stem may be wanted.</summary>
    public bool WantsSome(string stem) => Wants(stem) || prefixes.Any(prefix => prefix.StartsWith(stem, StringComparison.Ordinal));

    /// <summary>Writes the picture, and disposes of it.</summary>
    public void Add(string name, SKBitmap picture)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");
        using (picture)
        using (var file = File.Create(path))
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
        Console.WriteLine(path);
    }
}
