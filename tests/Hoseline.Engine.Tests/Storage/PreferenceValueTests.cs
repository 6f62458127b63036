/*
 * Checks how a preference store answers for single keys: defaults, the two value types,
 * replacement, deletion, and which keys and texts it accepts. Most tests use an in-memory store
 * and look just at the getters. Those about a restart write through a folder or a shared memory
 * medium and then open a second store on it. A key holds either an int or a text, and reading it
 * as the other type gives the default for an int or empty text for a string, without conversion.
 */
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Tests.Storage;

public sealed class PreferenceValueTests
{
    /// <summary>
    /// Each action brings an empty store into a state where "Level" has no int. The text "3" is
    /// there to show that digits stored as text are not parsed into a number.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> StoresWithoutKeyAsInt => new()
    {
        { "empty store", _ => { } },
        { "other key set", s => s.SetInt("Other", 5) },
        { "key holds text", s => s.SetString("Level", "3") },
        { "key holds empty text", s => s.SetString("Level", "") },
    };

    [Theory]
    [MemberData(nameof(StoresWithoutKeyAsInt))]
    public void IntReadsAsDefaultWhenAbsentOrText(string _, Action<PreferenceStore> arrange)
    {
        using var store = PreferenceStore.InMemory();
        arrange(store);

        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(-7, store.GetInt("Level", -7));
        Assert.Equal(int.MaxValue, store.GetInt("Level", int.MaxValue));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 42)]
    public void TextReadsAsEmptyWhenAbsentOrInt(bool keyHoldsInt, int value)
    {
        using var store = PreferenceStore.InMemory();
        if (keyHoldsInt)
        {
            store.SetInt("Sound", value);
        }

        Assert.Equal("", store.GetString("Sound"));
        // The returned text is empty in all three rows, so HasKey is what tells an absent key from
        // one that holds an int.
        Assert.Equal(keyHoldsInt, store.HasKey("Sound"));
    }

    [Fact]
    public void StoredIntIsReturnedRatherThanDefault()
    {
        using var store = PreferenceStore.InMemory();
        store.SetInt("Zero", 0);
        store.SetInt("Min", int.MinValue);

        // Zero is also the result for an absent key, so the default of 99 is passed to prove that
        // the stored 0 is really found.
        Assert.Equal(0, store.GetInt("Zero", 99));
        Assert.Equal(int.MinValue, store.GetInt("Min", 99));
    }

    [Fact]
    public void LaterSetReplacesEarlierValueOfEitherType()
    {
        using var store = PreferenceStore.InMemory();
        store.SetInt("K", 1);
        store.SetString("K", "one");
        // The text has taken the place of the int: GetInt falls back to 0 instead of returning the
        // earlier 1. The second half of the test shows the same in the other direction.
        Assert.Equal(("one", 0, true), (store.GetString("K"), store.GetInt("K"), store.HasKey("K")));

        store.SetInt("K", 2);
        Assert.Equal(("", 2, true), (store.GetString("K"), store.GetInt("K"), store.HasKey("K")));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        using var store = PreferenceStore.InMemory();
        store.SetInt("level", 1);

        Assert.False(store.HasKey("Level"));
        Assert.Equal(0, store.GetInt("LEVEL"));
    }

    [Fact]
    public void NullKeyOrTextIsRefused()
    {
        using var store = PreferenceStore.InMemory();

        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.SetString("K", null!));
        Assert.Throws<ArgumentNullException>(() => store.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => store.HasKey(null!));
        // The refused SetString must leave no trace, so the null has to be caught before the key
        // is added.
        Assert.False(store.HasKey("K"));
    }

    /// <summary>
    /// The key comes first and the text second. An empty string is allowed in both places, unlike
    /// null. The row whose text looks like a JSON object must come back as text and not as
    /// structure.
    /// </summary>
    public static TheoryData<string, string> UnusualKeysAndTexts => new()
    {
        { "", "empty key" },
        { "empty text", "" },
        { "Sp ace\ttab\nnewline", "a\r\nb" },
        { "quote\"and\\backslash", "{\"Level\": 3}" },
        { "Grüße Ünïcödé", "日本語のテキスト" },
        { "🚒 engine", "🔥🧯 emoji outside the basic plane" },
        { "control\u0001\u001f", "nul\u0000inside" },
        { "html <b>&amp;</b>", "\u2028line\u2029separators" },
        { "long", new string('x', 100_000) + "end" },
        { new string('k', 10_000), "long key" },
    };

    [Theory]
    [MemberData(nameof(UnusualKeysAndTexts))]
    public void UnusualKeysAndTextsSurviveARestartOnDisk(string key, string text)
    {
        using var folder = new PreferenceFolder();
        using (var store = folder.Open())
        {
            store.SetString(key, text);
            // A second key that differs by one character at the end, so a key cut short or altered
            // on its way through the file would show up. For the empty key it is just "#".
            store.SetInt(key + "#", -1);
        }

        using var reopened = folder.Open();
        Assert.Equal(text, reopened.GetString(key));
        Assert.Equal(-1, reopened.GetInt(key + "#"));
        Assert.Empty(folder.Log.Warnings);
    }

    [Fact]
    public void BrokenUtf16ReadsTheSameBeforeAndAfterARestart()
    {
        // A lone surrogate cannot go into the file as it is; the store must not give back one
        // text now and another after the restart, nor let two such keys collide in the file.
        var medium = new MemoryPreferenceMedium();
        var log = new RecordingLog();
        using var store = PreferenceStore.Open(medium, log.Logger);
        store.SetString("name\uD800", "a\uDC00b");
        store.SetInt("name\uDBFF", 7);
        // The two keys differ only in their lone surrogate. If these were replaced while writing
        // and not when set, both keys could end up under one name in the file, and the values read
        // after reopening would differ from these.
        var before = (store.GetString("name\uD800"), store.GetInt("name\uDBFF"), store.HasKey("name\uD800"));
        store.Save();

        using var reopened = PreferenceStore.Open(medium, log.Logger);
        var after = (reopened.GetString("name\uD800"), reopened.GetInt("name\uDBFF"), reopened.HasKey("name\uD800"));

        // Compares the answers with each other and not with fixed texts, so the test does not
        // prescribe how a lone surrogate is replaced.
        Assert.Equal(before, after);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("none", false, false)]
    [InlineData("int", true, false)]
    [InlineData("text", false, true)]
    [InlineData("empty text", false, true)]
    public void HoldsIntAndHoldsString_TellTheTypeOfWhatIsStored(string stored, bool holdsInt, bool holdsString)
    {
        using var store = PreferenceStore.InMemory();
        // "none" matches no case and leaves the store empty. The int 0 and the empty text equal
        // what the getters return for an absent key, so the getters alone could not tell these
        // rows apart.
        switch (stored)
        {
            case "int": store.SetInt("Key", 0); break;
            case "text": store.SetString("Key", "0"); break;
            case "empty text": store.SetString("Key", ""); break;
        }

        Assert.Equal((holdsInt, holdsString), (store.HoldsInt("Key"), store.HoldsString("Key")));
    }

    [Fact]
    public void DeleteKey_RemovesTheValue_AndTheNextFlushWritesTheStoreWithoutIt()
    {
        var medium = new MemoryPreferenceMedium();
        using (var store = PreferenceStore.Open(medium, new Logger()))
        {
            store.SetInt("Level", 99);
            store.SetInt("Coins", 5);
            // Writes "Level" out and leaves the store with nothing pending. The deletion itself
            // must then mark the store as changed, or the next flush would skip the write and 99
            // would return on reopening.
            store.FlushIfDirty();

            store.DeleteKey("Level");
            // Deleting a key that does not exist is allowed and throws nothing.
            store.DeleteKey("Absent");
            store.FlushIfDirty();
        }

        using var reopened = PreferenceStore.Open(medium, new Logger());
        Assert.False(reopened.HasKey("Level"));
        Assert.Equal(5, reopened.GetInt("Coins"));
    }
}
