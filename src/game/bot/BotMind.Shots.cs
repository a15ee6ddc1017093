using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // Shattered glass is gone from the frame a fifth of a second after the shot.
    const float PaneBreakSeconds = 0.8f;
    const float BlockedGiveUpSeconds = 1.2f;
    const float UnshootableSeconds = 8f;

    readonly Dictionary<int, float> unshootable = new();
    int blockedTarget = -1;
    float blockedFor;
    Collider? paneTried;
    float paneTriedAt;
    int paneRounds;

    // A pane between the bot and its target is shot through: most glass shatters. One still there a
    // while after the first shot at it holds, and is remembered so.
    void TryPane(SeenSoldier soldier, float now)
    {
        if (soldier.Pane is not { } pane) return;
        if (pane != paneTried)
        {
            if (!input.Fire) return;
            paneTried = pane;
            paneTriedAt = now;
            paneRounds = Hud.Rounds;
        }
        else if (now - paneTriedAt > PaneBreakSeconds && Hud.Rounds < paneRounds) senses.Eyes?.MarkHeld(pane);
    }

    // What the crosshair lies on, as a player sees it: a wall, a crate's edge or a window frame short of
    // the soldier takes the shot instead.
    bool CrosshairBlocked(float distance) => physics.Raycast(Body.Eye, Body.Forward, out _, MathF.Max(0f, distance - 0.3f), GameLayers.FloorWallLayer);

    // Sights settled on a soldier and the crosshair still on something in front of it for a while: the
    // sliver of it in view cannot be hit from here, and the bot looks for a better line.
    void NoteBlocked(SeenSoldier soldier, bool blocked, float now, float seconds)
    {
        if (!blocked || soldier.Id != blockedTarget)
        {
            blockedTarget = blocked ? soldier.Id : -1;
            blockedFor = 0f;
            return;
        }
        blockedFor += seconds;
        if (blockedFor < BlockedGiveUpSeconds) return;
        unshootable[soldier.Id] = now + UnshootableSeconds;
        blockedTarget = -1;
    }

    bool Unshootable(SeenSoldier s, float now) => s.BehindGlass || unshootable.TryGetValue(s.Id, out var until) && now < until;
}
