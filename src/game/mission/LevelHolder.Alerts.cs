namespace Nightbreach.Game.Mission;

public sealed partial class LevelHolder
{
    protected override void Update()
    {
        StartTimer += Time.deltaTime;
        // A win and a loss in the same frame report the win: it is tested first.
        if (enemiesleft <= 0 && Elimination && StartTimer > WinGraceSeconds && !MissionFinished)
        {
            manager.MissionFinishTimer();
            MissionFinished = true;
        }
        if (player.Dead && !MissionFinished)
        {
            manager.MissionFailTimer("Mission Failed");
            MissionFinished = true;
        }
        if (player.currentGunScript is { currentammo: 0f, magazines: 0 } && !MissionFinished)
        {
            manager.MissionFailTimer("Out of ammo");
            MissionFinished = true;
        }
        if (player.Dead) AlertLevel = 0;
        if (Difficulty?.AlwaysWarned != true && AlertLevel == 2) AlertLevel2CD -= Time.deltaTime;
        if (AlertLevel2CD < 0f)
        {
            AlertLevel = 1;
            AlertLevel2CD = AlertLevel2Seconds;
            AlertLevelChange();
        }
    }

    /// <summary>Raises a calm level to 2 (warned); a level already at 2 keeps its running cool-down.</summary>
    public void WarnAllLevel2()
    {
        if (AlertLevel <= 1) AlertLevel = 2;
        AlertLevelChange();
    }

    /// <summary>Raises the level to 3 (alarmed), which only the player's death ends.</summary>
    public void WarnAllLevel3()
    {
        if (AlertLevel <= 2) AlertLevel = 3;
        AlertLevelChange();
    }

    void AlertLevelChange()
    {
        Alert2.SetActive(false);
        Alert3.SetActive(false);
        if (AlertLevel == 2) Alert2.SetActive(true);
        if (AlertLevel == 3) Alert3.SetActive(true);
    }
}
