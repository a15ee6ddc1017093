using Nightbreach.Core.Input;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>
/// The settings component. In the menu (<see cref="Menu"/> set) it is the HUD layout editor and the
/// graphics, transparency and sensitivity screen, and fills the store's first values; in a mission
/// (<see cref="Menu"/> clear) it loads the saved layout into placeholders and, a frame later, moves the
/// touch controls onto them.
/// </summary>
public sealed partial class Settings : Behaviour
{
    public InputField? ip1;
    public InputField? ip2;
    public GameObject? DefaultHUDMark;
    bool d;
    public float MoveSpeed;
    public RectTransform? SelectionUI;
    public List<RectTransform> UI = [];
    public RectTransform JoystickMove = null!;
    public RectTransform Jump = null!;
    public RectTransform Attack = null!;
    public RectTransform NightVision = null!;
    public RectTransform Reload = null!;
    public RectTransform LeanL = null!;
    public RectTransform LeanR = null!;
    public RectTransform Aim = null!;
    public RectTransform Ability1 = null!;
    public RectTransform Ability2 = null!;
    public RectTransform Ability3 = null!;
    public bool Menu;
    public RectTransform? currentObject;
    string HUDLayoutString = "";
    public GameObject? TouchUiRoot;
    public List<InitialPositionMarker> r = [];
    public GameObject? LowMark;
    public GameObject? MidMark;
    public GameObject? HighMark;
    int GFXindex;
    public Slider? t_slider;
    int nativewidth;
    int nativeheight;
    public InputField? xSens;
    public InputField? ySens;

    /// <summary>Shows the transparency while its slider moves (the editor's controls), if the scene has one.</summary>
    public TouchTransparency? transparencyPreview;

    // Where each control of UI was authored, so a reset brings them back even when the stored default is damaged.
    readonly List<(Vec2 Position, Vec3 Scale)> authored = [];

    protected override void Awake()
    {
        foreach (var rect in UI) authored.Add((rect.anchoredPosition, rect.localScale));
    }

    protected override void Start()
    {
        UpdateHUD();
        if (Menu)
        {
            UpdateGraphics();
            UpdateHud();
            return;
        }
        // A mission draws at the stored level too, also when it was opened without the menu; a store the
        // menu never filled keeps the renderer's own settings.
        if (!PlayerPrefs.HasKey(Mission.PrefKeys.GfxSetting)) return;
        ReadNativeSize();
        UpdateGFX();
    }

    protected override void Update()
    {
        var horizontal = Input.GetAxisRaw("Horizontal");
        var vertical = Input.GetAxisRaw("Vertical");
        if (currentObject is null) return;
        currentObject.anchoredPosition += new Vec2(horizontal * MoveSpeed, vertical * MoveSpeed);
        if (SelectionUI is not null) SelectionUI.transform.position = currentObject.transform.position;
        if (Input.GetKeyDown(KeyCode.R)) Grow();
        if (Input.GetKeyDown(KeyCode.E)) Shrink();
    }

    /// <summary>Makes the selected control a tenth larger, as the R key does. Bound to the editor's Bigger button.</summary>
    public void Grow()
    {
        if (currentObject is not null) currentObject.localScale += new Vec3(0.1f);
    }

    /// <summary>Makes the selected control a tenth smaller, as the E key does; nothing stops it below 0. Bound to the editor's Smaller button.</summary>
    public void Shrink()
    {
        if (currentObject is not null) currentObject.localScale -= new Vec3(0.1f);
    }

    protected override void FixedUpdate()
    {
        if (!Menu) return;
        if (ip1 is not null) ip1.text = PlayerPrefs.GetString(Mission.PrefKeys.DefaultHudLayout);
        if (ip2 is not null) ip2.text = PlayerPrefs.GetString(Mission.PrefKeys.HudLayout);
    }

    public delegate void Function();

    /// <summary>Runs <paramref name="function"/> one frame later.</summary>
    public void InvokeNextFrame(Function function) => InvokeNextFrameRoutine(function.Invoke, function.Method.Name);
}
