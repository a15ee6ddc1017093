/*
 * Gives animation tests a small scene that is ready as soon as the constructor returns. The load
 * callback builds the objects and fills Gun and Animator; tests then step Host and read the
 * outcome through State, Time and Warnings.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.Animation;

/// <summary>A headless scene with one animator on "Rig", whose child "Gun" starts at a known rest pose.</summary>
internal sealed class AnimatedRig
{
    /// <summary>
    /// The components differ and none is zero, so a swapped or cleared axis shows in a comparison.
    /// </summary>
    public static readonly Vec3 GunRestPosition = new(0.1f, 0.2f, 0.3f);
    public static readonly Quat GunRestRotation = Core.Maths.Rotation.Euler(0f, 90f, 0f);

    public AnimatedRig(AnimatorController controller)
    {
        Host.Load(scene =>
        {
            var rig = scene.CreateObject("Rig");
            var gun = rig.CreateChild("Gun");
            gun.transform.localPosition = GunRestPosition;
            gun.transform.localRotation = GunRestRotation;
            Gun = gun.transform;
            Animator = rig.AddComponent<Animator>();
            Animator.runtimeAnimatorController = controller;
        });
    }

    public HeadlessHost Host { get; } = new();

    public Animator Animator { get; private set; } = null!;

    public Transform Gun { get; private set; } = null!;

    public string State => Animator.GetCurrentStateName(0);

    /// <summary>
    /// Counted in lengths of the state, not seconds: 0.5 s into a 2 s loop reads 0.25.
    /// </summary>
    public float Time => Animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

    /// <summary>
    /// Filters the log afresh on each call, so a list taken earlier doesn't grow.
    /// </summary>
    public List<string> Warnings() =>
        Host.Host.LogRecord.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    /// <summary>Seconds of one default frame.</summary>
    public const float Frame = 1f / 60f;
}
