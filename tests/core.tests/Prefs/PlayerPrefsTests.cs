/*
 * Checks that PlayerPrefs answers from its store's current state, by changing the store directly
 * between reads.
 */
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

public class PlayerPrefsTests
{
    [Fact]
    public void Get_AfterStoreChangedBehindIt_SeesNewValue()
    {
        var store = new MemoryPreferenceStore();
        var prefs = new PlayerPrefs(store);
        prefs.SetInt("Money", 5);
        prefs.SetString("Unlocked", "yes");
        // Reading both keys first would fill a cache, if there were one, with the values about to
        // go stale.
        Assert.Equal(5, prefs.GetInt("Money"));
        Assert.True(prefs.HasKey("Unlocked"));

        store.SetInt("Money", 9);
        store.DeleteKey("Unlocked");

        Assert.Equal(9, prefs.GetInt("Money"));
        Assert.False(prefs.HasKey("Unlocked"));
    }
}
