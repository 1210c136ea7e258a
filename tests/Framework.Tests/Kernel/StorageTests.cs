/*
 * Checks the storage system against real files in the headless host's data folder, with the test
 * class itself as the configuration. Start builds a new StorageSystem over the same folder, which
 * stands for a restart of the program, and waits for the requested models. StorageUpdate saves
 * changed models in the background once its seconds exceed the interval, and _host.Step lets that
 * work arrive; ForceSave has written them when it returns. A set is staged in Saving, committed as
 * Saved and moved into place, and Copy holds the last save for repairs. Save errors gather in
 * _saveErrors, damage in the host's warnings.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvadan.Tests;

public sealed class StorageTests : IDisposable, IStorageConfig
{
    // {"Text":"café"} in each form, made with Python's hmac and with openssl.
    private const string PLAIN_FILE =
        "2000000034E30D5B466570BDAB2DE9459ECDFAE03453083624B2D0D0948584ED684CE63D0F000000107B2254657874223A22636166C3A9227D";

    private const string ENCRYPTED_FILE = "42ECDECDC964EC72718065943299D130E0DE4EBD0E4CB12728C9318536C29DEE";

    private readonly HeadlessHost _host = Hosts.With();
    private readonly List<string> _saveErrors = [];
    private StorageSystem _storage = null!;

    /// <summary>
    /// A save is due when the counted seconds exceed this: at one second per update, in the 16th.
    /// Tests that want a timed save at once pass 16.
    /// </summary>
    public int SavingInterval => 15;
    public byte[] Key => "abcdefghijklmnopqrstuvwx"u8.ToArray();
    public byte[] IV => "0123456789ABCDEF"u8.ToArray();
    /// <summary>
    /// Becomes the first part of the folder name 0_Storage, which PathOf spells out.
    /// </summary>
    public string PersistStorageName => "0";
    public string StorageDataPath => _host.Runtime.Platform.DataFolder;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Plain.bin", PLAIN_FILE, "0102")]
    [InlineData("Secret.bin", ENCRYPTED_FILE, "")]
    public void Files_are_written_and_read_byte_for_byte_in_their_form(string name, string bytes, string oldTail)
    {
        Start(name)[0].Change("café");
        _storage.ForceSave();
        Assert.Equal(bytes, Convert.ToHexString(File.ReadAllBytes(PathOf(name))));

        // Two bytes left over behind the plain content must not keep it from being read.
        File.WriteAllBytes(PathOf(name), Convert.FromHexString(bytes + oldTail));
        Assert.Equal("café", Start(name)[0].Text);
    }

    [Fact]
    public void A_long_text_has_a_two_byte_length_and_survives_the_round_trip()
    {
        var text = new string('x', 189);
        Start("A.bin")[0].Change(text);
        _storage.ForceSave();

        // The JSON around the text takes 11 bytes, so the length is 189 + 11 = 200. At seven bits
        // to a byte that is 72 with the continuation bit, 0xC8, and then 1, since 72 + 128 = 200.
        Assert.Equal([0xC8, 0x01], File.ReadAllBytes(PathOf("A.bin"))[40..42]);
        Assert.Equal(text, Start("A.bin")[0].Text);
    }

    [Theory]
    [InlineData("Plain.bin", "")]
    [InlineData("Plain.bin", "200000000102")]
    [InlineData("Plain.bin", "FFFFFF7F00")]
    [InlineData("Plain.bin", "FFFFFFFF00")]
    [InlineData("Plain.bin", "0000000002000000FFFFFFFF077B7D")]
    [InlineData("Plain.bin", "0000000002000000FFFFFFFFFFFF")]
    [InlineData("Plain.bin", "010000000002000000027B7D")]
    [InlineData("Secret.bin", "")]
    [InlineData("Secret.bin", "010203")]
    [InlineData("Secret.bin", "00CF3BA3E3CC6CC2887CA4115725F521")]
    public void A_damaged_file_gives_a_fresh_model_and_is_kept_beside_earlier_ones(string name, string bytes)
    {
        // Creates the folder that the next two lines write into.
        Start();
        File.WriteAllText(PathOf(name + ".damaged"), "earlier");
        File.WriteAllBytes(PathOf(name), Convert.FromHexString(bytes));
        // Counts the allocations of all threads, as a file may be read on a worker. The bound
        // below catches a false length that is taken at its word.
        var allocatedBefore = GC.GetTotalAllocatedBytes();

        Assert.Equal("fresh", Start(name)[0].Text);

        Assert.InRange(GC.GetTotalAllocatedBytes() - allocatedBefore, 0, 100_000_000);
        Assert.Equal("earlier", File.ReadAllText(PathOf(name + ".damaged")));
        // The name ending in .damaged is taken by the earlier file, so this one gets .damaged.2,
        // with its bytes unchanged.
        Assert.Equal(bytes, Convert.ToHexString(File.ReadAllBytes(PathOf(name + ".damaged.2"))));
        Assert.Contains(name, Assert.Single(_host.Warnings));
    }

    [Fact]
    public void No_flipped_bit_in_an_encrypted_file_passes_for_its_content()
    {
        // Nine bytes of JSON come before the text, so the 39 letters fill bytes 9 to 47 and the
        // second block, bytes 16 to 31, holds nothing else.
        Start("Secret.bin")[0].Change(new string('x', 39));
        _storage.ForceSave();
        var whole = File.ReadAllBytes(PathOf("Secret.bin"));
        // Otherwise the copy of the last save would step in, and the text would not be "fresh".
        Directory.Delete(PathOf("Copy"), recursive: true);

        // The second block lies inside the text, where noise breaks no JSON.
        for (var i = 16; i < 32; i++)
        {
            // Flips the lowest bit of byte i and leaves the rest. The whole file is written again
            // in each round, so the flips do not add up.
            File.WriteAllBytes(PathOf("Secret.bin"), [.. whole[..i], (byte)(whole[i] ^ 1), .. whole[(i + 1)..]]);
            Assert.Equal("fresh", Start("Secret.bin")[0].Text);
        }
    }

    [Fact]
    public void A_changed_character_fails_the_hash_and_the_last_saved_copy_takes_its_place_unless_it_is_invalid_too()
    {
        var models = Start("Edited.bin", "Invalid.bin");
        models[0].Change("cafe");
        // An empty text makes a Note invalid. The save puts it into the copy as well, so there is
        // nothing valid to fall back on and the model starts fresh.
        models[1].Change("");
        _storage.ForceSave();
        var bytes = File.ReadAllBytes(PathOf("Edited.bin"));
        // The file ends in the letter e, a quote and a brace, so this turns cafe into caff. That
        // is still good JSON, and the hash alone can tell.
        bytes[^3]++;
        File.WriteAllBytes(PathOf("Edited.bin"), bytes);

        Assert.Equal(["cafe", "fresh"], Start("Edited.bin", "Invalid.bin").Select(model => model.Text));
        Assert.Equal([PathOf("Edited.bin.damaged"), PathOf("Invalid.bin.damaged")], Directory.GetFiles(PathOf(""), "*.damaged").Order());
        Assert.Equal(2, _host.Warnings.Count());
    }

    [Fact]
    public void A_timed_save_takes_all_changed_models_in_one_frame_and_starts_the_count_again()
    {
        var models = Start("Restless.bin", "B.bin", "Unchanged.bin");
        models[1].Change("b");
        var saveFrames = new List<int>();

        for (var frame = 1; frame <= 40; frame++)
        {
            models[0].Change($"frame {frame}");
            _storage.StorageUpdate(1);
            // A cleared flag shows that the save took the model in this frame.
            if (!models[0].IsChanged)
                saveFrames.Add(frame);

            // The frame itself never waits for the disk: the files arrive with the worker.
            if (frame == 16)
                Assert.False(File.Exists(PathOf("B.bin")));
            _host.Step();
        }

        // The first model changes in every frame, yet that does not put the save off. The count
        // starts again at 16, so the next save falls in frame 32.
        Assert.Equal([16, 32], saveFrames);
        Assert.False(File.Exists(PathOf("Unchanged.bin")));
        Assert.Equal(["frame 32", "b"], Start("Restless.bin", "B.bin").Select(model => model.Text));
    }

    [Fact]
    public void A_forced_save_comes_after_a_timed_one_that_is_still_on_its_way()
    {
        var models = Start("A.bin", "B.bin");
        Array.ForEach(models, model => model.Change("timed"));
        _storage.StorageUpdate(16);
        // Changes A while the timed save of both is still under way. If that save finished last,
        // A.bin would go back to "timed".
        models[0].Change("forced");
        _storage.ForceSave();

        Assert.Equal(["forced", "timed"], Start("A.bin", "B.bin").Select(model => model.Text));
        Assert.Empty(_saveErrors);
    }

    [Fact]
    public void When_one_model_cannot_be_written_no_file_changes_and_the_next_save_has_them_all()
    {
        var models = SavedAsOld();
        var oldBytes = File.ReadAllBytes(PathOf("A.bin"));
        models[0].Change("new");
        models[1].Change(Json.UNWRITABLE);

        // The text of B throws an IOException, which fails the whole set: A.bin keeps its old
        // bytes although its own text could be written.
        _storage.ForceSave();
        Assert.Contains("disk full", Assert.Single(_saveErrors));
        Assert.Equal(oldBytes, File.ReadAllBytes(PathOf("A.bin")));

        // Sets the text without raising the flag, so B.bin is written only if the failed save left
        // the model marked as changed.
        models[1].Text = "new";
        _storage.ForceSave();
        Assert.Equal(["new", "new"], Restart());
    }

    [Fact]
    public void A_background_commit_that_fails_is_reported_and_tried_again_without_a_new_change()
    {
        Array.ForEach(SavedAsOld(), model => model.Change("new"));
        var folder = PathOf("");
        Directory.Move(folder, folder + ".away");
        // A file now stands where the folder was, so the background save has nowhere to put its
        // set.
        File.WriteAllText(PathOf("").TrimEnd('/'), "in the way");
        _storage.StorageUpdate(16);
        _host.Step();

        File.Delete(PathOf("").TrimEnd('/'));
        Directory.Move(folder + ".away", folder);
        // Nothing has called Change since, so this save has work to do only if the failed one left
        // the models marked.
        _storage.StorageUpdate(16);
        _host.Step();
        Assert.Single(_saveErrors);
        Assert.Equal(["new", "new"], Restart());
    }

    // The folder as a kill leaves it: a set staged in full beside the old files, or committed and half moved in.
    [Theory]
    [InlineData(false, "old")]
    [InlineData(true, "new")]
    public void A_start_after_a_kill_discards_an_uncommitted_set_and_finishes_a_committed_one(bool isCommitted, string expected)
    {
        var models = SavedAsOld();
        // Keeps the old bytes, because a real save is used next to produce the new files; those go
        // into the staged folder and the old ones back into place.
        var old = new[] { "A.bin", "B.bin" }.ToDictionary(name => name, name => File.ReadAllBytes(PathOf(name)));
        Array.ForEach(models, model => model.Change("new"));
        _storage.ForceSave();
        // Saving is a set whose writing may have been cut short, so a start drops it; Saved is
        // complete, so a start carries it through.
        var staged = Directory.CreateDirectory(PathOf(isCommitted ? "Saved" : "Saving")).FullName;
        foreach (var (name, bytes) in old)
        {
            File.Copy(PathOf(name), Path.Combine(staged, name));
            File.WriteAllBytes(PathOf(name), bytes);
        }
        // One file has been moved and the other still waits in Saved, so the next start has to
        // finish the move.
        if (isCommitted)
            File.Move(PathOf("Saved/A.bin"), PathOf("A.bin"), overwrite: true);

        Assert.Equal([expected, expected], Restart());
        // Copy alone is left: the start has cleared the staging folder away in both cases.
        Assert.Equal([PathOf("Copy")], Directory.GetDirectories(PathOf("")));
    }

    // Each entry stands where the folder wants a file or a folder of its own; none may stop a save, in this run or the next.
    [Theory]
    [InlineData("A.bin", "folder")]
    [InlineData("A.bin", "link to a file outside")]
    [InlineData("Saving", "file")]
    [InlineData("Saved", "file")]
    [InlineData("Copy", "file")]
    [InlineData("Saving", "link to a folder outside")]
    [InlineData("Saved", "link to a folder outside")]
    [InlineData("Copy", "link to a folder outside")]
    [InlineData("DatabaseFile.bin", "folder")]
    [InlineData("A.bin", "folder", true)]
    [InlineData("Saved", "link to a folder outside", true)]
    [InlineData("Copy", "file", true)]
    public void An_entry_in_the_way_is_set_aside_once_and_every_save_goes_through(string name, string entry, bool isWhilePlaying = false)
    {
        // While playing, the models are loaded before the obstacle appears; otherwise it is there
        // before they are asked for.
        var early = Start(isWhilePlaying ? ["A.bin", "B.bin"] : []);
        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        // A save that followed a link would change this file or add another beside it, which the
        // last assertion would notice.
        File.WriteAllText(Path.Combine(outside, "A.bin"), "theirs");
        // Frees the name, for instance that of DatabaseFile.bin, which Start has already written.
        // File.Delete accepts that there is no such file.
        File.Delete(PathOf(name));
        switch (entry)
        {
            case "folder":
                Directory.CreateDirectory(PathOf(name));
                break;
            case "file":
                File.WriteAllText(PathOf(name), "stray");
                break;
            case "link to a file outside":
                File.CreateSymbolicLink(PathOf(name), Path.Combine(outside, "A.bin"));
                break;
            default:
                Directory.CreateSymbolicLink(PathOf(name), outside);
                break;
        }

        var models = isWhilePlaying ? early : Start("A.bin", "B.bin");
        models[0].Change("first");
        _storage.StorageUpdate(16);
        _host.Step();
        models[1].Change("second");
        // The second save must not stumble over the same entry again: one warning is allowed for
        // the timed and the forced save and the restart together.
        _storage.ForceSave();

        Assert.Empty(_saveErrors);
        Assert.Equal(["first", "second"], Restart());
        Assert.True(Path.Exists(PathOf(name + ".damaged")), string.Join("; ", Directory.GetFileSystemEntries(PathOf("")).Concat(_host.Warnings)));
        Assert.Contains(name, Assert.Single(_host.Warnings));
        Assert.Equal(["theirs"], Directory.GetFiles(outside).Select(File.ReadAllText));
    }

    [Fact]
    public void A_folder_emptied_while_playing_is_whole_again_after_the_next_save()
    {
        var models = SavedAsOld();
        models[0].Change("new");
        // This takes the copy away too. B has not changed, yet the next save must write it again
        // from the model in memory, or the restart would find it lost.
        Directory.Delete(PathOf(""), recursive: true);

        _storage.StorageUpdate(16);
        _host.Step();
        _storage.StorageUpdate(1);

        Assert.Equal(["new", "old"], Restart());
        Assert.Empty(_host.Warnings);
    }

    [Fact]
    public void A_lost_or_damaged_file_comes_back_from_the_copy_of_the_last_save_and_says_so_once()
    {
        SavedAsOld();
        File.Delete(PathOf("A.bin"));
        File.WriteAllBytes(PathOf("B.bin"), [1, 2, 3]);

        // One file is missing and the other unreadable, and both come back from the copy. The
        // unreadable one is also kept under its damaged name.
        Assert.Equal(["old", "old"], Restart());
        Assert.Equal([1, 2, 3], File.ReadAllBytes(PathOf("B.bin.damaged")));
        Assert.Equal(2, _host.Warnings.Count());

        // Nothing has changed since the repair, yet after this the files must be whole, so the
        // second restart adds no warning.
        _storage.ForceSave();
        Assert.Equal(["old", "old"], Restart());
        Assert.Equal(2, _host.Warnings.Count());
    }

    [Fact]
    public void A_model_that_cannot_be_turned_into_text_keeps_its_last_file_and_the_others_are_saved()
    {
        var models = SavedAsOld();
        // This text fails with an ArgumentException, which leaves out just the one model, unlike
        // the IOException of an unwritable text, which fails the whole set.
        models[0].Change(Json.NOT_A_TEXT);
        models[1].Change("new");

        _storage.ForceSave();

        Assert.Contains("A.bin", Assert.Single(_saveErrors));
        Assert.Equal(["old", "new"], Restart());
    }

    [Fact]
    public void Asking_twice_for_a_file_gives_one_model_before_and_after_it_has_loaded()
    {
        var models = Start("A.bin", "A.bin");
        Note? third = null;
        // The model is already loaded, so the callback runs before the call returns and no wait is
        // needed.
        _storage.LoadingModelAsync<Note>("A.bin", false, model => third = model);

        Assert.Same(models[0], models[1]);
        Assert.Same(models[0], third);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("stray|1|@DataType!|System.Int32|lives|3|bad|x|", "lives|3|")]
    [InlineData("@DataType!|System.Int32|lives|3|lives|4|", "")]
    [InlineData("@DataType!|System.Int32|lives|3|@DataType!|", "")]
    public void The_key_value_file_keeps_what_it_can_read(string lines, string keptIntegers)
    {
        Start();
        Assert.Equal("", File.ReadAllText(PathOf("DatabaseFile.bin")));
        // Each bar becomes a line break. Below a type marker, lines go in pairs of key and value.
        // A pair before the first marker is dropped, and so is one whose value is no integer. A
        // repeated key or a marker without a type costs the integers read before it as well.
        File.WriteAllText(PathOf("DatabaseFile.bin"), lines.Replace('|', '\n'));

        Start();
        // The save writes the file anew from what was kept, with a marker for each of the four
        // types even when it has no entries.
        _storage.ForceSave();

        Assert.Equal(
            $"@DataType!|System.String|@DataType!|System.Int32|{keptIntegers}@DataType!|System.Single|@DataType!|System.Boolean",
            string.Join('|', File.ReadAllLines(PathOf("DatabaseFile.bin"))));
    }

    [Theory]
    [InlineData(5u, 5u)]
    [InlineData((1u << 29) - 1, (1u << 29) - 1)]
    [InlineData(1u << 29, 0u)]
    public void A_masked_number_keeps_29_bits_above_low_bits_that_are_never_zero(uint written, uint read)
    {
        var number = new IntData { DataValue = written };
        var stored = JsonSerializer.SerializeToElement(number).GetProperty("data").GetUInt32();

        Assert.Equal(read, number.DataValue);
        // The number is stored three bits higher: 5 becomes 40 plus low bits of 1 to 7, so 41 to
        // 47. At 1 << 29 the shift passes the 32nd bit, and 0 is read back.
        Assert.InRange(stored - (read << 3), 1u, 7u);
    }

    [Fact]
    public void Each_model_is_turned_into_text_once_as_it_loads_before_its_owner_has_it()
    {
        SavedAsOld();
        var heard = new List<string>();
        // The third argument serialises models as they load, and Rehearsal notes when. The order
        // in the list proves that this comes before the callback, for a model read from disk and
        // for a new one.
        var storage = new StorageSystem(new FileHandler(new Json()), this, new Rehearsal(heard));
        foreach (var name in new[] { "A.bin", "New.bin" })
            storage.LoadingModelAsync<Note>(name, false, model => heard.Add($"{model.Text} handed over"));
        _host.Await(storage.WaitForLoading());

        Assert.Equal(["old rehearsed", "old handed over", "fresh rehearsed", "fresh handed over"], heard);
    }

    private string PathOf(string name) => Path.Combine(StorageDataPath, "0_Storage", name);

    private Note[] Start(params string[] names)
    {
        _storage = new StorageSystem(new FileHandler(new Json()), this);
        _storage.LogErrorListener += _saveErrors.Add;
        // The callbacks fill the array by position, so it is complete only after WaitForLoading.
        // They also set ModelName, which JSON leaves out; it decides IsEncrypt and so has to agree
        // with the flag passed on loading.
        var models = new Note[names.Length];
        foreach (var (i, name) in names.Index())
            _storage.LoadingModelAsync<Note>(name, name == Note.ENCRYPTED_NAME, model => (models[i] = model).ModelName = name);
        _host.Await(_storage.WaitForLoading());
        return models;
    }

    /// <summary>
    /// Leaves both files and their copy on disk with the text "old", the known state that later
    /// damage and saves are measured against.
    /// </summary>
    private Note[] SavedAsOld()
    {
        var models = Start("A.bin", "B.bin");
        Array.ForEach(models, model => model.Change("old"));
        _storage.ForceSave();
        return models;
    }

    private string[] Restart() => [.. Start("A.bin", "B.bin").Select(model => model.Text)];

    /// <summary>
    /// Text is the one property that goes into the file. "fresh" comes from Initialization, so a
    /// test can tell a newly made model from one that was read.
    /// </summary>
    private sealed class Note : IStorageItem
    {
        public const string ENCRYPTED_NAME = "Secret.bin";

        public string Text { get; set; } = "";
        [JsonIgnore] public string ModelName { get; set; } = "";
        [JsonIgnore] public bool IsChanged { get; private set; }
        bool IStorageItem.IsEncrypt => ModelName == ENCRYPTED_NAME;
        bool IStorageItem.IsInvalid => Text.Length == 0;

        /// <summary>
        /// Change raises the flag and SetAsSaved clears it; assigning Text directly leaves it as it
        /// was.
        /// </summary>
        public void Change(string text) => (Text, IsChanged) = (text, true);
        public void SetAsSaved() => IsChanged = false;
        public void Initialization() => Text = "fresh";
    }

    private sealed class Rehearsal(List<string> heard) : IStorageSerializationHandler
    {
        public T? Deserialize<T>(string text) => throw new NotSupportedException();

        public string Serialize(object model)
        {
            // Serialize may be called on a worker, so the list is locked while it grows.
            lock (heard)
                heard.Add($"{((Note)model).Text} rehearsed");
            return "";
        }
    }

    private sealed class Json : IStorageSerializationHandler
    {
        public const string UNWRITABLE = "unwritable";
        public const string NOT_A_TEXT = "not a text";

        /// <summary>
        /// The relaxed encoder writes é as it is and not as an escape sequence, and the expected
        /// file bytes depend on that.
        /// </summary>
        private static readonly JsonSerializerOptions _options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

        public T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text);

        public string Serialize(object model) =>
            model switch
            {
                Note { Text: UNWRITABLE } => throw new IOException("disk full"),
                Note { Text: NOT_A_TEXT } => throw new ArgumentException("not a number that JSON can hold"),
                _ => JsonSerializer.Serialize(model, _options),
            };
    }
}
