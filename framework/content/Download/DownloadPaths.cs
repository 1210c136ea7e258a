using System.Net.Http.Headers;

namespace Kelvadan.Download;

/// <summary>Keeps what a manifest or a server says from naming a file outside the download folder.</summary>
internal static class DownloadPaths
{
    private static readonly char[] Forbidden = [.. Path.GetInvalidFileNameChars(), '\\', ':'];

    // What a server may add to a name; a file system takes some 255 bytes for the whole of one.
    private const int MAX_EXTENSION = 16;
    private const int MAX_OFFERED_NAME = 100;

    public static string Folder => Runtime.Current.Platform.DataFolder + "/DownloadContent/";

    /// <summary>A bundle's name may hold subfolders, but nothing that leads up or starts from a root.</summary>
    public static bool StaysInFolder(string bundleName) =>
        bundleName.Split('/').All(part => part.Trim('.', ' ').Length > 0 && part.IndexOfAny(Forbidden) < 0);

    public static string Escape(string bundleName) => string.Join('/', bundleName.Split('/').Select(Uri.EscapeDataString));

    /// <summary>The file name, or else the server's or a new one, with the extension that the headers suggest.</summary>
    public static string NameFrom(HttpContentHeaders headers, string? fileName)
    {
        var offered = headers.ContentDisposition?.FileNameStar ?? headers.ContentDisposition?.FileName;
        var extension = Plain(headers.ContentDisposition is null
            ? headers.ContentType?.MediaType?.Split('/')[^1]
            : Path.GetExtension(offered), MAX_EXTENSION);
        var name = string.IsNullOrEmpty(fileName) ? Plain(Path.GetFileNameWithoutExtension(offered), MAX_OFFERED_NAME) : fileName;
        if (name.Length == 0) name = Guid.NewGuid().ToString();
        return extension.Length == 0 ? name : $"{name}.{extension}";
    }

    private static string Plain(string? text, int maxLength) =>
        string.Concat((text ?? "").Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_').Take(maxLength));
}
