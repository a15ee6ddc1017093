/*
 * Walks from the first scene into a mission by clicking its start button. Only the level index is
 * stored beforehand, so the rest of the mission line and the sensitivities come from the game's
 * defaults.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Frontend;

[Collection(MissionSceneCollection.Name)]
public class TitleSceneTests(MissionAssets assets)
{
    [Fact]
    public void StartButton_OnAFreshStore_StartsTheStoredMissionWithTheDefaultSensitivities()
    {
        var store = new MemoryPreferenceStore();
        // Index 1 is the Harbor, which the mission line names and the started scene must show.
        store.SetInt(PrefKeys.CurrentLevelIndex, 1);
        var host = new HeadlessHost(3, store, GameScenes.Create(assets));
        host.Load(0);
        host.Step();
        Assert.Equal("Harbor — day, Easy · P9 Pistol · Operator", host.Find("Mission").GetComponent<Text>()!.text);

        host.Find("Start mission").GetComponent<Button>()!.onClick.Invoke();
        host.Step();

        Assert.Equal(GameScenes.MissionIndex, host.Scene.buildIndex);
        Assert.True(host.Find("Harbor").activeSelf);
        // The test stored no sensitivities, so these values are the game's own.
        Assert.Equal(3f, store.GetFloat(PrefKeys.SensX));
        Assert.Equal(3f, store.GetFloat(PrefKeys.SensY));
    }
}
