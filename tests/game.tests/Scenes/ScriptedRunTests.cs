/*
 * Plays whole warehouse missions with scripted input and checks how they end. PlayToTheEnd drives
 * a run from the intro to the end screen; one test reads the result directly, the other plays
 * twice with one seed and compares hashes of the final state. That comparison holds only while
 * everything that affects the run draws its randomness from the seed and its time from the stepped
 * frames.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Scenes;

[Collection(MissionSceneCollection.Name)]
public class ScriptedRunTests(MissionAssets assets)
{
    const int Seed = 29;
    /// <summary>
    /// Game time allowed after the intro, which stops a mission that never ends from looping
    /// forever.
    /// </summary>
    const float LimitSeconds = 90f;

    [Fact]
    public void WarehouseRun_FiringUntilDry_EndsOutOfAmmoOnTheEndScreen()
    {
        var run = PlayToTheEnd(Seed, enemies: false);

        Assert.True(run.Manager.MissionComplete.activeSelf);
        Assert.Equal("Out of ammo", run.Manager.LevelFinishText.text);
        Assert.Equal("$0 earned", run.Manager.MoneyEarned.text);
        Assert.Equal((0f, 0), (run.Gun.currentammo, run.Gun.magazines));
        Assert.False(run.Manager.Mission1.activeSelf);
        Assert.Empty(run.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WarehouseRun_TwiceWithTheSameSeed_EndsInTheSameState(bool enemies)
    {
        Assert.Equal(StateHash(PlayToTheEnd(Seed, enemies)), StateHash(PlayToTheEnd(Seed, enemies)));
    }

    // From the intro: walk forward turning slowly, hold the trigger, reload whenever the gun runs
    // dry, and keep on until the end screen shows.
    MissionRun PlayToTheEnd(int seed, bool enemies)
    {
        var run = MissionRun.Start(assets, seed: seed);
        // The result is ignored because the call changes this same run.
        if (!enemies) run.WithoutEnemies();
        var input = run.Host.Input;
        run.Advance(MissionRun.IntroSeconds);
        input.SetAxis("Vertical", 1f);
        input.SetAxis("Mouse X", 0.6f);
        input.HoldButton("Fire1");
        // The limit is turned into frames: at 0.02 s a frame, 90 s would be 4500 steps. Reaching
        // it returns the run with the end screen still hidden, so a caller that needs a finished
        // mission must check MissionComplete.
        for (var frame = 0; frame < LimitSeconds / MissionRun.FrameSeconds && !run.Manager.MissionComplete.activeSelf; frame++)
        {
            // R is pressed only for an empty gun that is not already reloading and has a magazine
            // left; with none left the gun stays dry and the mission can end.
            if (run.Gun is { currentammo: 0f, Reloading: false, magazines: > 0 }) input.Press(KeyCode.R);
            run.Step();
        }
        return run;
    }

    static string StateHash(MissionRun run)
    {
        var player = run.Player.transform;
        // The frame count is part of the state, so two runs that finish alike but on different
        // frames still get different hashes.
        var state = string.Join(";",
            Floats(player.position.X, player.position.Y, player.position.Z),
            Floats(player.rotation.X, player.rotation.Y, player.rotation.Z, player.rotation.W),
            Floats(run.Camera.transform.localRotation.X, run.Camera.transform.localRotation.W),
            Floats(run.Gun.currentammo, run.Gun.magazines, run.Manager.Timer, run.Level.AlertLevel),
            run.Manager.LevelFinishText.text,
            run.Manager.MoneyEarned.text,
            run.Host.Host.Time.frameCount.ToString(CultureInfo.InvariantCulture));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(state)));
    }

    /// <summary>
    /// The round-trip format keeps differences in the last bit visible, and the invariant culture
    /// keeps the decimal sign from depending on the machine.
    /// </summary>
    static string Floats(params float[] values) => string.Join(",", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));
}
