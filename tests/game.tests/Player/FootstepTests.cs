/*
 * Checks that the player's footstep clips follow the surface underfoot, using the real mission
 * scene and map. The test stands the player on the catwalk and then at the start position, and
 * looks for each surface's clip in the footstep source.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Players;

[Collection(MissionSceneCollection.Name)]
public class FootstepTests(MissionAssets assets)
{
    [Fact]
    public void Footsteps_OnTheCatwalk_RingLikeMetal_BackOnTheFloorSoundLikeConcrete()
    {
        var run = MissionRun.Start(assets).Ready();
        var steps = run.Player.footstepAudio!;
        var deck = assets.Content.Maps[0].Geometry.First(piece => piece.Type == "catwalk").Parts.First(part => part.Name == "deck");
        // Center is the middle of the deck, so half its height is added to reach the walking
        // surface.
        var deckTop = deck.Center + new Vec3(0f, deck.Size.Y / 2f, 0f);

        Stand(run, deckTop);
        Assert.Contains(assets.Sounds.Get(SoundNames.StepMetal1), steps.clips);

        Stand(run, assets.Content.Maps[0].PlayerStart.Position);
        Assert.Contains(assets.Sounds.Get(SoundNames.StepConcrete1), steps.clips);
    }

    /// <summary>
    /// Takes a position for the feet; the player's origin is 1 above them. The half second lets the
    /// body settle and the clips change before they are read.
    /// </summary>
    static void Stand(MissionRun run, Vec3 feet)
    {
        run.Player.transform.position = feet + new Vec3(0f, 1f, 0f);
        run.Advance(0.5f);
    }
}
