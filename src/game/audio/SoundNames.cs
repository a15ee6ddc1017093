namespace Nightbreach.Game.Audio;

/// <summary>The names of the clips the game synthesises, as the scene builders ask for them.</summary>
public static class SoundNames
{
    /// <summary>A pistol's report: snappy, mid-bright, a short room tail.</summary>
    public const string PistolShot = "PistolShot";

    /// <summary>An assault rifle's report: a supersonic crack, a hard blast and one echo.</summary>
    public const string RifleShot = "RifleShot";

    /// <summary>A machine gun's report: punchy and short, so rapid fire stays distinct shot from shot.</summary>
    public const string MachineGunShot = "MachineGunShot";

    /// <summary>A shotgun's report: a deep, dull boom with a long roll.</summary>
    public const string ShotgunShot = "ShotgunShot";

    /// <summary>A sniper rifle's report: the sharpest crack and echoes rolling away for seconds.</summary>
    public const string SniperShot = "SniperShot";

    /// <summary>A magazine change with a round still chambered: release, out, in, seat, tap.</summary>
    public const string Reload = "Reload";

    /// <summary>A magazine change from empty: as <see cref="Reload"/>, then the bolt pulled and let fly.</summary>
    public const string ReloadEmpty = "ReloadEmpty";

    /// <summary>One shell pushed into a shotgun's tube.</summary>
    public const string ShotgunShell = "ShotgunShell";

    /// <summary>A shotgun's pump racked back and forward.</summary>
    public const string ShotgunPump = "ShotgunPump";

    /// <summary>Footsteps on concrete, three takes.</summary>
    public const string StepConcrete1 = "StepConcrete1", StepConcrete2 = "StepConcrete2", StepConcrete3 = "StepConcrete3";

    /// <summary>Footsteps on metal plate and grating, three takes.</summary>
    public const string StepMetal1 = "StepMetal1", StepMetal2 = "StepMetal2", StepMetal3 = "StepMetal3";

    /// <summary>The day's loopable bed: wind, the city far off, a passing car and birds.</summary>
    public const string Ambience = "Ambience";

    /// <summary>A bullet striking concrete: a crack and falling grit.</summary>
    public const string ImpactConcrete = "ImpactConcrete";

    /// <summary>A bullet striking metal: a sharp ping that rings on.</summary>
    public const string ImpactMetal = "ImpactMetal";

    /// <summary>A bullet striking a body: a dull, wet thud.</summary>
    public const string ImpactFlesh = "ImpactFlesh";

    /// <summary>A short, soft tick for interface controls.</summary>
    public const string Click = "Click";

    /// <summary>The rappel launcher firing its hook and line.</summary>
    public const string HookLaunch = "HookLaunch";

    /// <summary>The hook biting into a ledge and the line going taut.</summary>
    public const string HookCatch = "HookCatch";

    /// <summary>Rope and harness creaking under load, looping, while the player climbs.</summary>
    public const string RopeCreak = "RopeCreak";

    /// <summary>Clothing brushing as the player leans round a corner.</summary>
    public const string LeanCloth = "LeanCloth";

    /// <summary>Night-vision goggles powering up.</summary>
    public const string NightVisionWhine = "NightVisionWhine";

    /// <summary>An adrenaline auto-injector going off.</summary>
    public const string AdrenalineInjection = "AdrenalineInjection";

    /// <summary>A racing heartbeat, looping, while an adrenaline runs.</summary>
    public const string Heartbeat = "Heartbeat";

    /// <summary>The drone's rotors, looping while it is out.</summary>
    public const string DroneHum = "DroneHum";

    /// <summary>A security camera's light blinking on.</summary>
    public const string CameraTick = "CameraTick";

    /// <summary>A camera or small device shot out: a pop and sparks.</summary>
    public const string CameraSparks = "CameraSparks";

    /// <summary>A target dummy knocked flat.</summary>
    public const string DecoyFall = "DecoyFall";

    /// <summary>An explosion close by: a crack, a heavy boom and falling debris.</summary>
    public const string ExplosionNear = "ExplosionNear";

    /// <summary>An explosion far off: a dull thud and a long roll.</summary>
    public const string ExplosionFar = "ExplosionFar";

    /// <summary>A flashbang going off: a piercing bang.</summary>
    public const string FlashbangBang = "FlashbangBang";

    /// <summary>The ringing in the player's ears after a flash.</summary>
    public const string FlashRing = "FlashRing";

    /// <summary>An EMP charge crackling as it winds up, to the snap of its pulse.</summary>
    public const string EmpCrackle = "EmpCrackle";

    /// <summary>One beep of a noise maker.</summary>
    public const string NoiseBeep = "NoiseBeep";

    /// <summary>A breach charge pressed onto a wall and armed.</summary>
    public const string BreachPlace = "BreachPlace";

    /// <summary>The breach charge's detonator squeezed.</summary>
    public const string BreachDetonate = "BreachDetonate";

    /// <summary>A glass pane shattering.</summary>
    public const string GlassBreak = "GlassBreak";

    /// <summary>A mine's faint armed chirp.</summary>
    public const string MineChirp = "MineChirp";

    /// <summary>A mine shot out or knocked out by an EMP: a zap and a fizz of sparks.</summary>
    public const string SparkPop = "SparkPop";

    /// <summary>The concrete takes, for a footstep emitter to pick from.</summary>
    public static IReadOnlyList<string> ConcreteSteps { get; } = [StepConcrete1, StepConcrete2, StepConcrete3];

    /// <summary>The metal takes, for a footstep emitter to pick from.</summary>
    public static IReadOnlyList<string> MetalSteps { get; } = [StepMetal1, StepMetal2, StepMetal3];

    /// <summary>Every name above, in the order listed.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        PistolShot, RifleShot, MachineGunShot, ShotgunShot, SniperShot,
        Reload, ReloadEmpty, ShotgunShell, ShotgunPump,
        StepConcrete1, StepConcrete2, StepConcrete3, StepMetal1, StepMetal2, StepMetal3,
        Ambience, ImpactConcrete, ImpactMetal, ImpactFlesh, Click,
        HookLaunch, HookCatch, RopeCreak, LeanCloth, NightVisionWhine, AdrenalineInjection, Heartbeat,
        DroneHum, CameraTick, CameraSparks, DecoyFall,
        ExplosionNear, ExplosionFar, FlashbangBang, FlashRing, EmpCrackle, NoiseBeep,
        BreachPlace, BreachDetonate, GlassBreak, MineChirp, SparkPop,
    ];

    /// <summary>The clips made to loop seamlessly; every other clip is a one-shot that starts and ends in silence.</summary>
    public static IReadOnlyList<string> Loops { get; } = [Ambience, RopeCreak, Heartbeat, DroneHum];
}
