/*
 * Checks that a save file's claimed lengths are held against the bytes really there before memory
 * is set aside for them. The file is put together by hand in a temporary folder, which Dispose
 * deletes, and read directly through FileHandler.
 */
using System.Text.Json;

namespace Kelvadan.Tests;

public sealed class SaveFileTests : IDisposable
{
    private const int GIB = 1 << 30;

    private readonly string _folder = Directory.CreateTempSubdirectory("save-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A file of a few bytes that claims a gigabyte, in the hash's length and in the text's.
    [Theory]
    [InlineData(GIB, "")]
    [InlineData(32, "FFFFFFFF03")]
    public void A_length_that_the_file_cannot_hold_is_refused_before_anything_is_allocated(int hashLength, string textLength)
    {
        var path = Path.Combine(_folder, "Claims.bin");
        // The hash length takes 4 bytes and 36 more follow, so with a hash of 32 the text's length
        // starts at byte 40. A single byte of text ends the file.
        byte[] claims = [.. BitConverter.GetBytes(hashLength), .. new byte[36], .. Convert.FromHexString(textLength), 0x7B];
        File.WriteAllBytes(path, claims);
        var handler = new FileHandler(new Json());

        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => handler.LoadData<object>(path, "abcdefghijklmnopqrstuvwx"u8.ToArray()));

        // The limit is 1 MiB, far below the claimed gigabyte. The counter is per thread, so tests
        // running beside this one do not disturb it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.IsType<InvalidDataException>(error);
    }

    private sealed class Json : IStorageSerializationHandler
    {
        public T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text);

        public string Serialize(object model) => JsonSerializer.Serialize(model);
    }
}
