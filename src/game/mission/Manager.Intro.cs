using System.Globalization;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Mission;

public sealed partial class Manager
{
    const float FadeDelaySeconds = 2f;
    const float StartDelaySeconds = 3f;

    protected override void Start()
    {
        c = sl.colorize;
        foreach (var obj in startingObjects) obj.SetActive(false);
        IntroScene.Play(IntroBuilder.IntroPrefix + MapCatalog.Names[levelindex]);
        missionName = MapCatalog.MissionName(levelindex, levelholder.IsNight);
        LevelNameIntro.text = MapCatalog.Title(levelindex, levelholder.IsNight);
        LevelName.text = LevelNameIntro.text;
        Invoke(nameof(StartGame), StartDelaySeconds);
        Invoke(nameof(Fade), FadeDelaySeconds);
    }

    protected override void Update()
    {
        if (startFade) i -= Time.deltaTime;
        // Written every frame, also once clear, so the overlay never lingers whatever else touched it.
        sl.colorize = new Rgba(c.r, c.g, c.b, i);
        if (shownEnemies != levelholder.enemiesleft)
        {
            shownEnemies = levelholder.enemiesleft;
            EnemyLeftText.text = shownEnemies.ToString(CultureInfo.InvariantCulture) + " enemies left";
        }
        if (TimerStart) Timer += Time.deltaTime;
        if (levelholder.AlertLevel == 3) Alerted = true;
    }

    /// <summary>Starts clearing the intro overlay; scheduled 2 s after the first frame.</summary>
    public void Fade() => startFade = true;

    /// <summary>Ends the intro: shows the HUD and controls and starts mission time; scheduled 3 s after the first frame.</summary>
    public void StartGame()
    {
        foreach (var obj in startingObjects) obj.SetActive(true);
        IntroScene.gameObject.SetActive(false);
        TimerStart = true;
    }
}
