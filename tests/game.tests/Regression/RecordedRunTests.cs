/*
 * Plays a fixed script on a seeded mission, turns the final state into text, hashes it and
 * compares the hash with the one stored under the run's name. Play drives the input, StateHash and
 * Add build the text, and Recorded and Record read and write the JSON file. With the record
 * variable set, the same path stores the hash instead of comparing it. The comparison holds only
 * while the seed, the script, the frame length and the text format all stay the same.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Regression;

/// <summary>
/// A scripted run on every map by day and by night, with a fixed seed and a spread of guns, classes and
/// difficulties, ends in the state recorded in recorded-runs.json: any change that moves play (a gun's
/// stats, a class's kit, a difficulty rule, an enemy's behaviour) moves a hash.
/// </summary>
[Collection(MissionSceneCollection.Name)]
public class RecordedRunTests(MissionAssets assets)
{
    /// <summary>Set to 1 to write the hashes of this build instead of comparing with them.</summary>
    public const string RecordVariable = "NIGHTBREACH_RECORD_RUNS";

    /// <summary>
    /// Seed and PlaySeconds are part of what is recorded: changing either means recording the runs
    /// again.
    /// </summary>
    const int Seed = 7;
    const float PlaySeconds = 8f;
    const string FileName = "recorded-runs.json";

    /// <summary>
    /// Quoted in both failure messages, so the class name comes from nameof and stays right after a
    /// rename.
    /// </summary>
    static readonly string RecordCommand = $"{RecordVariable}=1 dotnet test tests/game.tests --filter FullyQualifiedName~{nameof(RecordedRunTests)}";

    /// <summary>
    /// Each map and time of day appears once, because the two together form the key in the file. A
    /// second case with the same pair would overwrite the first when recording and share its hash
    /// when comparing.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0, 2)]
    [InlineData(0, true, 11, 1, 3)]
    [InlineData(1, false, 2, 2, 0)]
    [InlineData(1, true, 3, 3, 1)]
    [InlineData(2, false, 4, 4, 2)]
    [InlineData(2, true, 5, 5, 3)]
    [InlineData(3, false, 6, 6, 0)]
    [InlineData(3, true, 7, 7, 1)]
    [InlineData(4, false, 8, 8, 2)]
    [InlineData(4, true, 9, 9, 3)]
    [InlineData(5, false, 10, 0, 0)]
    [InlineData(5, true, 12, 1, 2)]
    public void ScriptedRun_OnEveryMapByDayAndNight_EndsInTheRecordedState(int map, bool night, int gun, int playerClass, int difficulty)
    {
        var name = $"{MapCatalog.Names[map]} {(night ? "night" : "day")}";
        var hash = StateHash(Play(MissionRun.Start(assets, map, night, difficulty, gun, Seed, playerClass: playerClass)));

        // Only the exact value 1 records. A recording run passes without comparing anything, so it
        // says nothing about whether play has changed.
        if (Environment.GetEnvironmentVariable(RecordVariable) == "1")
        {
            Record(name, hash);
            return;
        }
        var recorded = Recorded();
        Assert.True(recorded.TryGetValue(name, out var expected), $"{name}: no hash is recorded. Record the runs with: {RecordCommand}");
        Assert.True(expected == hash,
            $"{name}: the scripted run no longer ends in the recorded state. If the change is meant to change play, " +
            $"re-record with: {RecordCommand}, and commit tests/game.tests/Regression/{FileName}.");
    }

    // From the intro: walk forward turning slowly, hold the trigger, reload whenever the gun runs dry.
    static MissionRun Play(MissionRun run)
    {
        var input = run.Host.Input;
        // The intro has to be over before the input starts, as the player has no control until
        // then.
        run.Advance(MissionRun.IntroSeconds);
        input.SetAxis("Vertical", 1f);
        input.SetAxis("Mouse X", 0.6f);
        input.HoldButton("Fire1");
        // 8 seconds at 0.02 a frame make 400 steps.
        for (var frame = 0; frame < PlaySeconds / MissionRun.FrameSeconds; frame++)
        {
            // R is pressed only with an empty gun, no reload under way and a magazine left, so the
            // script neither restarts a reload nor asks for one it cannot have.
            if (run.Gun is { currentammo: 0f, Reloading: false, magazines: > 0 }) input.Press(KeyCode.R);
            run.Step();
        }
        return run;
    }

    // What play decides: the player's pose, health and kit, the gun's rounds, every soldier's pose,
    // health and awareness, and the mission's state. Floats are written exactly ("R"): headless runs
    // are deterministic, so the same build always writes the same text.
    static string StateHash(MissionRun run)
    {
        // Labels, order and number format all go into the hash. Adding, moving or renaming an
        // entry changes the hashes even when play is the same, and the runs must then be recorded
        // again.
        var state = new StringBuilder();
        var player = run.Player;
        Add(state, "player", player.transform.position, player.transform.rotation, run.Camera.transform.localRotation);
        Add(state, "health", player.health, player.Dead ? 1 : 0);
        Add(state, "kit", player.GrenadeAmount, player.FlashAmount, player.Breach_Amount, player.NoiseMakerAmount, player.EMPAmount, player.MinicamAmount,
            player.adrenaline_speed_amount, player.adrenaline_slowmo_amount, (int)player.Grenade_Key, (int)player.Flashbang_Key, (int)player.Breach_Key,
            (int)player.NoiseMaker_Key, (int)player.EMP_Key, (int)player.Drone_Key, (int)player.MiniCam_Key, (int)player.AdrenalineSpeed_Key, (int)player.AdrenalineSlowmo_Key);
        Add(state, "gun", run.Gun.currentammo, run.Gun.magazines);
        foreach (var slot in run.Level.Enemies)
        {
            // The soldier may sit anywhere below its slot, so the first EnemyAI found among the
            // descendants stands for it.
            var soldier = slot.Descendants().Select(o => o.GetComponent<EnemyAI>()).FirstOrDefault(ai => ai is not null);
            if (!slot.activeSelf || soldier is null || !soldier.gameObject.Exists())
            {
                // A slot that is switched off is written as empty, whatever it holds. An active
                // slot whose soldier is missing or no longer exists is written as gone.
                state.Append(slot.name).Append(slot.activeSelf ? " gone;" : " empty;");
                continue;
            }
            Add(state, slot.name, soldier.transform.position, soldier.transform.rotation);
            Add(state, "  ", soldier.hp.Health, soldier.hp.Dead ? 1 : 0, soldier.CurrentAmmo, soldier.SeePlayer ? 1 : 0, soldier.ShootingPlayer ? 1 : 0,
                soldier.Investigating ? 1 : 0, soldier.LookingAround ? 1 : 0, soldier.Moving ? 1 : 0);
        }
        Add(state, "level", run.Level.AlertLevel, run.Level.enemiesleft, run.Manager.Timer, run.Manager.Alerted ? 1 : 0, run.Manager.MissionComplete.activeSelf ? 1 : 0);
        state.Append(run.Manager.LevelFinishText.text).Append(';').Append(run.Manager.MoneyEarned.text).Append(';');
        // The frame count ties the hash to the length of the run as well as to its outcome.
        state.Append(run.Host.Host.Time.frameCount.ToString(CultureInfo.InvariantCulture));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(state.ToString())));
    }

    static void Add(StringBuilder state, string label, params object[] values)
    {
        state.Append(label);
        foreach (var value in values)
        {
            // Numbers use the invariant culture, so a machine with a decimal comma writes the same
            // text. Vectors and quaternions are split into components to get the same exact float
            // format.
            state.Append(' ').Append(value switch
            {
                float f => f.ToString("R", CultureInfo.InvariantCulture),
                Vec3 v => string.Join(",", new[] { v.X, v.Y, v.Z }.Select(f => f.ToString("R", CultureInfo.InvariantCulture))),
                Quat q => string.Join(",", new[] { q.X, q.Y, q.Z, q.W }.Select(f => f.ToString("R", CultureInfo.InvariantCulture))),
                _ => Convert.ToString(value, CultureInfo.InvariantCulture),
            });
        }
        state.Append(';');
    }

    static string FilePath() => Path.Combine(Repository.Root, "tests", "game.tests", "Regression", FileName);

    /// <summary>
    /// A missing file, or one holding only a JSON null, gives an empty set. The test then fails
    /// with the message that explains how to record.
    /// </summary>
    static SortedDictionary<string, string> Recorded()
    {
        var path = FilePath();
        return File.Exists(path)
            ? JsonSerializer.Deserialize<SortedDictionary<string, string>>(File.ReadAllText(path)) ?? new()
            : new();
    }

    /// <summary>
    /// Reads the whole file, replaces one entry and writes it back, so the other runs keep their
    /// hashes. This relies on the cases running one after another, as xUnit does within a class.
    /// The sorted keys keep the file's order stable.
    /// </summary>
    static void Record(string name, string hash)
    {
        var recorded = Recorded();
        recorded[name] = hash;
        File.WriteAllText(FilePath(), JsonSerializer.Serialize(recorded, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
