/*
 * Holds the in-memory and the file-backed preference stores to the same behaviour, running each
 * test once per kind through IPreferenceStore. Create turns the kind's name into a fresh store,
 * and the file kind writes to a temporary directory that is removed after the case. Reading an
 * absent, deleted or differently typed key must give the default of the asked type and not throw.
 */
using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

/// <summary>The rules every store keeps, run against each kind of store.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Get_AbsentKey_ReadsDefaults(string kind)
    {
        var store = Create(kind);

        Assert.Equal(0, store.GetInt("Money"));
        Assert.Equal(0f, store.GetFloat("Money"));
        Assert.Equal("", store.GetString("Money"));
        Assert.False(store.HasKey("Money"));
        // A null key reads like an absent one.
        Assert.Equal("", store.GetString(null!));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Get_KeyHoldingOtherType_ReadsDefaultOfAskedType(string kind)
    {
        var store = Create(kind);
        store.SetString("Name", "Vex");
        store.SetInt("Money", 250);

        Assert.Equal(0, store.GetInt("Name"));
        Assert.Equal(0f, store.GetFloat("Name"));
        Assert.Equal("", store.GetString("Money"));
        // Numbers are not converted between types: the stored int 250 reads as 0f, not 250f.
        Assert.Equal(0f, store.GetFloat("Money"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Set_KeyOfAnotherType_ReplacesTheOldValue(string kind)
    {
        var store = Create(kind);
        store.SetInt("Slot", 3);

        // A key holds one value across all types, so storing the float must also remove the int 3.
        store.SetFloat("Slot", 1.5f);

        Assert.Equal(1.5f, store.GetFloat("Slot"));
        Assert.Equal(0, store.GetInt("Slot"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Delete_KeyOrAll_LeavesDefaults(string kind)
    {
        var store = Create(kind);
        store.SetInt("Money", 5);
        store.SetString("Name", "Vex");
        store.SetFloat("Volume", 0.5f);

        store.DeleteKey("Money");

        Assert.False(store.HasKey("Money"));
        Assert.Equal(0, store.GetInt("Money"));
        Assert.True(store.HasKey("Name"));

        // Name and Volume are still stored here, so this has to clear values of two different
        // types.
        store.DeleteAll();

        Assert.False(store.HasKey("Name"));
        Assert.Equal(0f, store.GetFloat("Volume"));
    }

    /// <summary>
    /// Names other than "file" give the memory store, so a further kind needs its own branch here.
    /// </summary>
    private IPreferenceStore Create(string kind) => kind == "file"
        ? new FilePreferenceStore(temp.Path, new GameLog())
        : new MemoryPreferenceStore();
}
