using Nightbreach.Core.Input;
using Nightbreach.Core.UI;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>
/// The tablet's readout while the player looks through the drone or the mini-camera: which gadget it
/// is, with a blinking live dot, the signal falling off with its distance from the player, and the
/// controls with the key that closes the view. The player's crosshair hides meanwhile.
/// </summary>
public sealed class RemoteViewHud : Behaviour
{
    // A bar of signal drops every so many metres from the player.
    const float MetresPerBar = 12f;
    const float BlinkSeconds = 0.5f;

    public Player? player;
    public GameObject panel = null!;
    public Text title = null!;
    public Text distance = null!;
    public Image[] bars = [];
    public Image live = null!;
    public Text controls = null!;
    public GameObject? crosshair;
    public Rgba barOn = new(0.9f, 0.95f, 0.9f, 1f);
    public Rgba barOff = new(0.9f, 0.95f, 0.9f, 0.2f);

    /// <summary>Names the keys the player bound; without it the default keys are named.</summary>
    public Options.DesktopOptions? options;

    bool wasDroning;
    bool wasViewingMinicam;
    // The controls line of each view, made again only when its key or the bindings change: a hit closes the view, and it opens again and again.
    (KeyCode Key, int Bindings, string Text)? droneControls;
    (KeyCode Key, int Bindings, string Text)? minicamControls;

    protected override void LateUpdate()
    {
        if (player is null) return;
        var droning = player.IsDroning;
        var viewing = player.IsUsingMinicam;
        if (droning != wasDroning || viewing != wasViewingMinicam)
        {
            wasDroning = droning;
            wasViewingMinicam = viewing;
            Show(droning, viewing);
        }
        if (!droning && !viewing) return;

        var gadget = droning ? player.Currentdrone : player.CurrentMinicam;
        var metres = gadget.Exists() ? Vec3.Distance(gadget!.transform.position, player.transform.position) : 0f;
        distance.SetNumber((int)MathF.Round(metres));
        var strength = bars.Length - (int)(metres / MetresPerBar);
        for (var i = 0; i < bars.Length; i++) bars[i].color = i < strength ? barOn : barOff;
        live.enabled = Time.unscaledTime % (2 * BlinkSeconds) < BlinkSeconds;
    }

    void Show(bool droning, bool viewing)
    {
        var open = droning || viewing;
        panel.SetActive(open);
        crosshair?.SetActive(!open);
        if (!open) return;
        title.text = droning ? "DRONE" : "MINI-CAM";
        controls.text = droning ? DroneControls(player!.Drone_Key) : MinicamControls(player!.MiniCam_Key);
    }

    string DroneControls(KeyCode gameKey)
    {
        var bindings = options?.keysVersion ?? -1;
        if (droneControls is not { } made || made.Key != gameKey || made.Bindings != bindings)
            droneControls = made = (gameKey, bindings, $"{options?.MovementKeys() ?? "WASD"}  drive      MOUSE  turn      {NameOf(gameKey)}  close");
        return made.Text;
    }

    string MinicamControls(KeyCode gameKey)
    {
        var bindings = options?.keysVersion ?? -1;
        if (minicamControls is not { } made || made.Key != gameKey || made.Bindings != bindings)
            minicamControls = made = (gameKey, bindings, $"MOUSE  look around      {NameOf(gameKey)}  close");
        return made.Text;
    }

    string NameOf(KeyCode gameKey) => options?.NameOfKey(gameKey) ?? KeyLabel(gameKey);

    // The number keys read as their digit, as the ability strip shows them.
    static string KeyLabel(KeyCode key) =>
        key is >= KeyCode.Alpha0 and <= KeyCode.Alpha9 ? ((char)('0' + (key - KeyCode.Alpha0))).ToString() : key.ToString();
}
