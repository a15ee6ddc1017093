using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Bench;

/// <summary>
/// The benchmarks' player: walks forward while turning steadily (a wide loop through the map), or stands
/// turning on the spot (held there, since the soldiers' bullets would push it off), fires the assault rifle without pause and reloads whenever the magazine is empty. Its reserve never runs out,
/// the soldiers cannot wear its health down, and its bullets hurt nobody, so every soldier stays in the
/// fight and the mission never ends while it is measured.
/// </summary>
sealed class MissionDriver
{
    public const int RifleIndex = 5;
    public const int Hard = 2;
    // About 30° a second at the default sensitivity.
    const float TurnUnitsPerSecond = 100f;
    // Topped up before every frame, so the HUD's counters keep to figures a player sees.
    public const int Health = 999;
    const int Magazines = 9;

    readonly ScriptedInput input;
    readonly bool walks;
    GunScript gun = null!;
    Player player = null!;
    Vec3 spot;

    public MissionDriver(ScriptedInput input, bool walks = true)
    {
        this.input = input;
        this.walks = walks;
    }

    /// <summary>Stores the choices of a mission on <paramref name="map"/> with the rifle on Hard.</summary>
    public static void Choose(PlayerPrefs prefs, int map, bool night) => new MissionChoice(map, night, Hard, RifleIndex, 0).WriteTo(prefs);

    /// <summary>Takes over the player of the freshly loaded mission <paramref name="scene"/>.</summary>
    public void Attach(Scene scene)
    {
        player = scene.FindObjectOfType<Player>() ?? throw new InvalidOperationException("The mission has no player.");
        gun = player.currentGunScript ?? throw new InvalidOperationException("The player holds no gun.");
        gun.GunDamage = 0f;
        spot = player.transform.position;
        if (walks) input.SetAxis("Vertical", 1f);
        input.HoldButton("Fire1");
    }

    /// <summary>Sets this frame's input; call before each frame of <paramref name="frameSeconds"/>.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        player.health = Health;
        if (!walks) player.transform.position = spot;
        gun.magazines = Magazines;
        input.SetAxis("Mouse X", TurnUnitsPerSecond * frameSeconds);
        if (gun is { currentammo: 0f, Reloading: false }) input.Press(KeyCode.R);
    }
}
