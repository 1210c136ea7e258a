/*
 * Run makes one good set of saves with Playthrough, then gives each case its own copy of that
 * folder to damage and resume. Spoil works either on the raw bytes or on the JSON inside, which it
 * unpacks and packs again with the game's own keys so that only the content is wrong.
 * CheckLeftBehind then looks at what the game left on disk. A case passes only if the game played
 * on and the files are as expected.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovrenna.Playtest;

/// <summary>
/// Plays into the middle of the story, then spoils each save file there, alone and together with the copy that the last
/// save kept of it, in each way that a disk or a hand spoils a file, and plays on from each spoiled folder: the first
/// cases to the raft, the others until the mission after the one the game resumed at.
/// </summary>
internal static class Spoiling
{
    // A spoiling changes the bytes, or the JSON text inside a well-formed file with a valid hash or cipher.
    private static readonly (string Name, Func<byte[], byte[]?>? Bytes, Func<string, string>? Json)[] Spoilings =
    [
        ("missing", _ => null, null),
        ("empty", _ => [], null),
        ("cut short", bytes => bytes[..(bytes.Length / 2)], null),
        // Near the end, in the text or the cipher, rather than in the length that the reader skips.
        ("one bit flipped", bytes => [.. bytes[..^2], (byte)(bytes[^2] ^ 0x10), bytes[^1]], null),
        ("null lists", null, Replace("null", node => node is JsonArray)),
        ("counts of -1", null, Replace("-1", IsNumber)),
        ("counts of 2147483647", null, Replace("2147483647", IsNumber)),
        ("times of 1e300", null, Replace("1e300", IsNumber)),
        ("a folder in its place", _ => null, null),
    ];

    /// <summary>
    /// The second number counts the cases that are played to the end. Returns 0 only when every
    /// case tried has passed.
    /// </summary>
    public static int Run(int fromMission, int toTheRaft)
    {
        var origin = Directory.CreateTempSubdirectory("tovrenna-spoiled-").FullName;
        if (!Playthrough.Resume(new PlayOptions { DataFolder = origin, UntilMission = fromMission }).IsFinished)
            return 1;

        // Read once from a running game, because a changed text needs a valid hash or cipher to
        // get past the reader.
        var (key, iv) = StorageKeys();
        var storage = Path.Combine(origin, "0_Storage");
        // The fixed order keeps the same cases first in each run, and those are the ones played to
        // the raft. Files in the Copy folder are not listed here, as only the top level is read.
        var files = Directory.GetFiles(storage).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();
        var (tried, finished) = (0, 0);
        // The first number is for cases that spoil the file alone, the second for those that spoil
        // its copy too.
        var longestStepBack = new[] { 0, 0 };
        var failures = new List<string>();
        foreach (var alsoCopy in (bool[])[false, true])
        {
            foreach (var file in files)
            {
                foreach (var spoiling in Spoilings)
                {
                    var folder = Directory.CreateTempSubdirectory("tovrenna-case-").FullName;
                    CopyFolder(origin, folder);
                    var name = spoiling.Name;
                    var isSpoiled = Spoil(Path.Combine(folder, "0_Storage", file), spoiling, key, iv);
                    // Both must be spoiled for the case to count, so a file without a copy is
                    // passed over in this round.
                    if (alsoCopy)
                        isSpoiled &= Spoil(Path.Combine(folder, "0_Storage", "Copy", file), spoiling, key, iv);
                    if (!isSpoiled)
                    {
                        Directory.Delete(folder, recursive: true);
                        continue;
                    }

                    var label = $"{file}{(alsoCopy ? " and its copy" : "")}, {name}";
                    // The count rises after the comparison: with toTheRaft at 3, the cases
                    // numbered 0, 1 and 2 go to the raft. Cases passed over above are not counted.
                    var isToTheRaft = tried++ < toTheRaft;
                    // IsSpoiled lets Playthrough accept warnings that begin with "The save file";
                    // any other warning still stops it.
                    var options = new PlayOptions
                    {
                        DataFolder = folder,
                        IsSpoiled = true,
                        MissionsToPlay = isToTheRaft ? int.MaxValue : 1,
                    };
                    var (isFinished, resumedAt) = Playthrough.Resume(options);
                    // Must follow Resume, since it is the game that sets the damaged file aside
                    // and writes a new one.
                    var isWhole = CheckLeftBehind(folder, file, name, failures, label);
                    if (isFinished && isWhole)
                        finished++;
                    else if (!isFinished)
                        failures.Add($"{label}: stuck after resuming at mission {resumedAt}");
                    // Resuming at 10 after saves made at 12 is a step back of 2.
                    longestStepBack[alsoCopy ? 1 : 0] = Math.Max(longestStepBack[alsoCopy ? 1 : 0], fromMission - resumedAt);
                    Console.WriteLine($"{label,-48} resumed at {resumedAt,2} {(isToTheRaft ? "to the raft" : "one mission")}: {(isFinished ? "ok" : "STUCK")}");
                    Directory.Delete(folder, recursive: true);
                }
            }
        }

        Directory.Delete(origin, recursive: true);
        failures.ForEach(Console.WriteLine);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            tried,
            finished,
            longest_step_back_missions = longestStepBack[0],
            longest_step_back_missions_without_a_copy = longestStepBack[1],
        }));
        return finished == tried ? 0 : 1;
    }

    private static bool IsNumber(JsonNode? node) => node is JsonValue value && value.GetValueKind() == JsonValueKind.Number;

    // Every value of the top level that the test picks, and every one in the objects and arrays below it.
    private static Func<string, string> Replace(string with, Func<JsonNode?, bool> picks) => text =>
    {
        var root = JsonNode.Parse(text) ?? throw new InvalidDataException("no JSON");
        Walk(root);
        return root.ToJsonString();

        void Walk(JsonNode node)
        {
            if (node is JsonObject obj)
            {
                // The list is a snapshot, because the object is changed while it is gone through.
                foreach (var (key, child) in obj.ToList())
                {
                    // A picked value is replaced whole and not entered. The replacement is parsed
                    // anew each time, since a JsonNode can have only one parent.
                    if (picks(child))
                        obj[key] = JsonNode.Parse(with);
                    else if (child is not null)
                        Walk(child);
                }
            }
            else if (node is JsonArray array)
            {
                // Only objects inside an array are entered; bare values in it stay as they are.
                foreach (var child in array.OfType<JsonNode>().Where(child => child is JsonObject))
                    Walk(child);
            }
        }
    };

    /// <summary>False when the spoiling does not apply to the file.</summary>
    private static bool Spoil(string path, (string Name, Func<byte[], byte[]?>? Bytes, Func<string, string>? Json) spoiling,
        byte[] key, byte[] iv)
    {
        if (!File.Exists(path))
            return false;

        var bytes = File.ReadAllBytes(path);
        // The weapon file is encrypted, while the others hold plain text behind a hash.
        var isEncrypted = Path.GetFileName(path) == WeaponDataModel.FILE_NAME;
        byte[]? spoiled;
        if (spoiling.Json is { } change)
        {
            // This file is spoiled only by its bytes.
            if (Path.GetFileName(path) == "DatabaseFile.bin")
                return false;
            var before = isEncrypted ? Decrypt(bytes, key, iv) : PlainText(bytes);
            var after = change(before);
            // An unchanged text means that the spoiling found nothing to change, so there is no
            // case to play.
            if (after == before)
                return false;
            spoiled = isEncrypted ? Encrypt(after, key, iv) : PlainFile(after, key);
        }
        else
            spoiled = spoiling.Bytes!(bytes);

        // Deleting comes first because a folder cannot take the name of an existing file, and
        // because null bytes mean that nothing is written back.
        File.Delete(path);
        if (spoiling.Name == "a folder in its place")
            Directory.CreateDirectory(path);
        else if (spoiled is not null)
            File.WriteAllBytes(path, spoiled);
        return true;
    }

    /// <summary>A file that was there and is no more is kept beside, and said so of once.</summary>
    private static bool CheckLeftBehind(string folder, string file, string name, List<string> failures, string label)
    {
        var storage = Path.Combine(folder, "0_Storage");
        // The largest number is a balance that a player may have.
        var isDamaged = name is not ("missing" or "counts of 2147483647") && file != "DatabaseFile.bin";
        // Path.Exists also accepts a folder, which is what is kept when a folder took the file's
        // place.
        if (isDamaged && !Path.Exists(Path.Combine(storage, file + ".damaged")))
        {
            failures.Add($"{label}: the damaged file was not kept beside");
            return false;
        }
        // File.Exists is false for a folder, so a folder still in the file's place fails here.
        if (!File.Exists(Path.Combine(storage, file)) && file != "DatabaseFile.bin")
        {
            failures.Add($"{label}: the file was not written again");
            return false;
        }
        return true;
    }

    private static (byte[] Key, byte[] Iv) StorageKeys()
    {
        using var game = GameRig.OnIsland();
        var config = game.Get<Kelvadan.Storage.IStorageConfig>();
        return (config.Key, config.IV);
    }

    /// <summary>
    /// The layout is the hash's length, the hash, the text's length and the text. The second length
    /// is skipped because ReadString reads a prefix of its own.
    /// </summary>
    private static string PlainText(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadBytes(reader.ReadInt32());
        reader.ReadInt32();
        return reader.ReadString();
    }

    /// <summary>
    /// Mirrors PlainText. The hash is taken over the UTF-16 bytes, though the writer stores the
    /// text as UTF-8, and the length written counts chars, not bytes.
    /// </summary>
    private static byte[] PlainFile(string text, byte[] key)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var hash = HMACSHA256.HashData(key, Encoding.Unicode.GetBytes(text));
        writer.Write(hash.Length);
        writer.Write(hash);
        writer.Write(text.Length);
        writer.Write(text);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// The cipher text fills the whole file, with no hash or length before it.
    /// </summary>
    private static string Decrypt(byte[] bytes, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes, iv));
    }

    private static byte[] Encrypt(string text, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are made first, since File.Copy does not create them.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        foreach (var path in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(path, path.Replace(from, to, StringComparison.Ordinal));
    }
}
