/*
 * Checks the conversions of numbers, kinds, mail addresses and phone numbers, and what building
 * and dialogue records answer beyond their last entry. The conversions are called directly as
 * extension methods; only the test of the records needs a host, with assets given as YAML in
 * memory.
 */
namespace Tovrenna.Tests.Shell;

public sealed class VocabularyTests
{
    /// <summary>
    /// The expected digits come from two Unicode ranges, 12 from the one at U+06F0 and 7, 17 and
    /// 150 from the one at U+0660. Many of them look alike, hence the escapes.
    /// </summary>
    [Theory]
    [InlineData(26, false, "26")]
    [InlineData(-1, false, "-1")]
    [InlineData(7, true, "\u0667")]
    [InlineData(12, true, "\u06F1\u06F2")]
    [InlineData(17, true, "\u0661\u0667")]
    [InlineData(150, true, "\u0661\u0665\u0660")]
    public void Numbers_are_written_in_the_digits_asked_for(int value, bool isPersian, string text) =>
        Assert.Equal(text, value.ToCachNumberString(isPersian));

    [Fact]
    public void Kinds_convert_by_their_exact_names()
    {
        Assert.Equal(ECollectableItemType.RaftSail, ECollectableItemType.RaftSail.CollectableToString().ToCollectableType());
        // Text that is a number must not pass for a kind, although Enum.Parse would accept it.
        Assert.Equal((ECollectableItemType.None, EAnimalType.None), ("stone".ToCollectableType(), "3".ToAnimalType()));
        Assert.All([ECollectableItemType.None, (ECollectableItemType)9], kind =>
            Assert.Equal("Collectable not valid", Assert.Throws<ArgumentException>(() => kind.CollectableToString()).Message));
    }

    /// <summary>
    /// The last row guards the end of the pattern: in a .NET regex a plain dollar sign also matches
    /// before a final newline.
    /// </summary>
    [Theory]
    [InlineData("Ana.Bo+raft@mail.island.org", true)]
    [InlineData("\"odd name\"@[10.0.0.1]", true)]
    [InlineData("ana..bo@island.org", false)]
    [InlineData("ana.@island.org", false)]
    [InlineData("ana@island.o", false)]
    [InlineData("ana@island.org\n", false)]
    public void Mail_addresses_are_checked(string text, bool isValid) => Assert.Equal(isValid, text.IsValidEmail());

    [Theory]
    [InlineData("+98 912 345 6789", "9123456789")]
    [InlineData("09123456789", "9123456789")]
    [InlineData("12345", null)]
    public void A_mobile_number_loses_its_prefixes(string text, string? number) =>
        Assert.Equal(number, text.GetFormatedMobilePhoneNumber());

    [Fact]
    public void Records_answer_for_what_lies_past_their_end()
    {
        using var host = new HeadlessHost(GameEntry.Options() with
        {
            AssetFolders = [AssetFolder.InMemory(("Records.set.yaml", """
                Store: { class: StorageBuildingData, id: store, upgradesCost: [{ resourcesInfo: [{ id: Wood, amount: 1 }] }, {}] }
                Greeting: { class: DialogueDataCollection, dialogues: [Hello, Goodbye] }
                """))],
        });
        var store = host.Runtime.Assets.Load<IBuildingData>("Store");
        var dialogue = host.Runtime.Assets.Load<IDialogue>("Greeting");
        var silence = new DialogueDataCollection("Silence", null);
        Assert.Equal((0, true, "", 0), (silence.DialogueCount, silence.IsEnd, silence.NextDialogue(), silence.Context.Count));

        Assert.True(store.GetUpgradesCost(1).IsZero);
        // Past the last entry the first cost comes back, as the very same object.
        Assert.Same(store.GetUpgradesCost(0), store.GetUpgradesCost(2));
        // The tuple is evaluated from left to right, so IsEnd is read after the line was taken and
        // is already true with Goodbye.
        Assert.Equal(
            [("Hello", false), ("Goodbye", true), ("", true)],
            Enumerable.Range(0, 3).Select(_ => (dialogue.NextDialogue(), dialogue.IsEnd)));
    }
}
