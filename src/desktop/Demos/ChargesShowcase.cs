using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Desktop.Demos;

/// <summary>
/// Plays the charges demo's script in game time after the intro, pressing the player's own ability keys
/// (and an EMP on a key of its own) and moving the player between the shots; each step is logged as it starts, so a screenshot can be
/// timed to it. The soldiers are taken out of the level before it starts, and every trap is kept.
/// </summary>
public sealed class ChargesShowcase : Behaviour
{
    const KeyCode GrenadeKey = KeyCode.Alpha1;
    const KeyCode BreachKey = KeyCode.Alpha3;
    // The class carries no EMP; the script gives the player one on a key of its own.
    const KeyCode EmpKey = KeyCode.Alpha4;

    public ScriptedInput? keys;
    Player? player;
    int step;
    float clock;

    // When each step starts, in seconds after the scene's first frame.
    static readonly float[] Times = [3.8f, 5.8f, 6.6f, 10.5f, 13.5f, 18f];

    protected override void Awake()
    {
        player = FindObjectOfType<Manager>()?.player;
        if (player is not null)
        {
            player.EMP_Key = EmpKey;
            player.EMPAmount = 1;
        }
        if (FindObjectOfType<LevelHolder>() is not { } level) return;
        level.Enemies.Clear();
        level.Elimination = false;
        level.Difficulty = Difficulty.Hard;
    }

    protected override void Update()
    {
        keys?.ReleaseAll();
        clock += Time.deltaTime;
        if (player is null || step >= Times.Length || clock < Times[step]) return;
        switch (step)
        {
            case 0:
                Say("a breach charge goes on the kitchen wall");
                Place(new Vec3(5.2f, 0f, -1.1f), 0f, 0f);
                keys?.Press(BreachKey);
                break;
            case 1:
                Say("the charge is detonated from across the room");
                Place(new Vec3(5.2f, 0f, -4.6f), 0f, -4f);
                keys?.Press(BreachKey);
                break;
            case 2:
                Say("the breached wall and its rubble");
                Place(new Vec3(4.4f, 0f, -3.6f), 10f, -22f);
                break;
            case 3:
                Say("a mine in the front garden");
                Place(new Vec3(-6.6f, 0f, -13f), 10f, -32f);
                break;
            case 4:
                Say("a grenade thrown at the front of the house");
                Place(new Vec3(-2f, 0f, -14f), -30f, -12f);
                keys?.Press(GrenadeKey);
                break;
            case 5:
                Say("an EMP thrown at the mine from across the garden");
                Place(new Vec3(2f, 0f, -13.5f), -75f, 6f);
                keys?.Press(EmpKey);
                break;
        }
        step++;
    }

    void Say(string what) => Debug.Log($"Showcase at {clock:F1} s: {what}.");

    // As a teleport: the body is stopped and the view turned, the look settles on the new heading.
    void Place(Vec3 feet, float yaw, float pitch)
    {
        var body = player!.transform;
        body.position = feet + Vec3.UnitY;
        body.rotation = Rotation.Euler(0f, yaw, 0f);
        var camera = player.cam!.transform;
        camera.localRotation = Rotation.Euler(-pitch, 0f, 0f);
        player.rbfps!.mouseLook.Init(body, camera);
        if (player.rb is { } rb) rb.velocity = Vec3.Zero;
    }
}
