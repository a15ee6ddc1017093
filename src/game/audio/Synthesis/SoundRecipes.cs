/*
 * Turns a clip name into audio samples by looking up a function and running it. The table is
 * filled once, when the class is first used, and filling it synthesises nothing, because each
 * entry holds only a delegate. The work happens when `Render` invokes the delegate it found. No
 * result is kept here, so asking twice for `SoundNames.DroneHum` builds that second of sound
 * twice, and a caller that plays a clip often should hold on to the array.
 */
using System.Collections.Frozen;

namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>Which recipe makes each named clip: an immutable table, so every host renders the same sounds.</summary>
static class SoundRecipes
{
    /// <summary>
    /// Every recipe must fit `Func&lt;float[]&gt;`, so methods without parameters are listed
    /// directly, while the footsteps, which take a number, are wrapped in lambdas that fix it:
    /// `StepMetal2` runs `FootstepSounds.Metal(2)`. Names match by ordinal comparison, so a
    /// difference in case alone is a miss. The indexer form overwrites: if two keys held the same
    /// text, the later recipe would silently replace the earlier, where `Add` would throw. A name
    /// added to `SoundNames` without an entry here still compiles and fails only when `Render` is
    /// asked for it.
    /// </summary>
    static readonly FrozenDictionary<string, Func<float[]>> Recipes = new Dictionary<string, Func<float[]>>
    {
        [SoundNames.PistolShot] = GunReports.Pistol,
        [SoundNames.RifleShot] = GunReports.Rifle,
        [SoundNames.MachineGunShot] = GunReports.MachineGun,
        [SoundNames.ShotgunShot] = GunReports.Shotgun,
        [SoundNames.SniperShot] = GunReports.Sniper,
        [SoundNames.Reload] = MechanicalSounds.Reload,
        [SoundNames.ReloadEmpty] = MechanicalSounds.ReloadEmpty,
        [SoundNames.ShotgunShell] = MechanicalSounds.ShotgunShell,
        [SoundNames.ShotgunPump] = MechanicalSounds.ShotgunPump,
        [SoundNames.StepConcrete1] = () => FootstepSounds.Concrete(1),
        [SoundNames.StepConcrete2] = () => FootstepSounds.Concrete(2),
        [SoundNames.StepConcrete3] = () => FootstepSounds.Concrete(3),
        [SoundNames.StepMetal1] = () => FootstepSounds.Metal(1),
        [SoundNames.StepMetal2] = () => FootstepSounds.Metal(2),
        [SoundNames.StepMetal3] = () => FootstepSounds.Metal(3),
        [SoundNames.Ambience] = AmbienceSound.Day,
        [SoundNames.ImpactConcrete] = ImpactSounds.Concrete,
        [SoundNames.ImpactMetal] = ImpactSounds.Metal,
        [SoundNames.ImpactFlesh] = ImpactSounds.Flesh,
        [SoundNames.Click] = MechanicalSounds.Click,
        [SoundNames.HookLaunch] = TraversalSounds.HookLaunch,
        [SoundNames.HookCatch] = TraversalSounds.HookCatch,
        [SoundNames.RopeCreak] = TraversalSounds.RopeCreak,
        [SoundNames.LeanCloth] = TraversalSounds.LeanCloth,
        [SoundNames.NightVisionWhine] = TraversalSounds.NightVisionWhine,
        [SoundNames.AdrenalineInjection] = TraversalSounds.AdrenalineInjection,
        [SoundNames.Heartbeat] = TraversalSounds.Heartbeat,
        [SoundNames.DroneHum] = SurveillanceSounds.DroneHum,
        [SoundNames.CameraTick] = SurveillanceSounds.CameraTick,
        [SoundNames.CameraSparks] = SurveillanceSounds.CameraSparks,
        [SoundNames.DecoyFall] = SurveillanceSounds.DecoyFall,
        [SoundNames.ExplosionNear] = GadgetSounds.ExplosionNear,
        [SoundNames.ExplosionFar] = GadgetSounds.ExplosionFar,
        [SoundNames.FlashbangBang] = GadgetSounds.FlashbangBang,
        [SoundNames.FlashRing] = GadgetSounds.FlashRing,
        [SoundNames.EmpCrackle] = GadgetSounds.EmpCrackle,
        [SoundNames.NoiseBeep] = GadgetSounds.NoiseBeep,
        [SoundNames.BreachPlace] = GadgetSounds.BreachPlace,
        [SoundNames.BreachDetonate] = GadgetSounds.BreachDetonate,
        [SoundNames.GlassBreak] = GadgetSounds.GlassBreak,
        [SoundNames.MineChirp] = GadgetSounds.MineChirp,
        [SoundNames.SparkPop] = GadgetSounds.SparkPop,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Renders the mono samples, in −1..1 at <see cref="SoundBuilder.SampleRate"/>, of clip <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static float[] Render(string name) =>
        Recipes.TryGetValue(name, out var recipe)
            ? recipe()
            : throw new KeyNotFoundException($"No sound called '{name}'; the names are listed in {nameof(SoundNames)}.");
}
