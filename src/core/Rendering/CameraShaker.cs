using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// Shakes the cameras on its object and below it. The shake is an offset added when the cameras draw, so
/// the transforms themselves never move or drift, and rays cast from a camera are not shaken.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    readonly List<CameraShakeInstance> shakes = new();
    // Finished shakes, handed out again by ShakeOnce: a shot shakes the camera every time.
    readonly Stack<CameraShakeInstance> finished = new();

    /// <summary>How much of a shake's motion moves the camera, per axis, in units per unit of magnitude.</summary>
    public Vec3 defaultPosInfluence { get; set; } = new(0.15f, 0.15f, 0.15f);

    /// <summary>How much of a shake's motion turns the camera, per axis, in degrees per unit of magnitude.</summary>
    public Vec3 defaultRotInfluence { get; set; } = new(1f, 1f, 1f);

    /// <summary>This frame's position offset, in the camera's own axes.</summary>
    public Vec3 positionOffset { get; private set; }

    /// <summary>This frame's rotation offset as Euler angles in degrees, in the camera's own axes.</summary>
    public Vec3 rotationOffset { get; private set; }

    /// <summary>The shakes still running.</summary>
    public IReadOnlyList<CameraShakeInstance> ShakeInstances => shakes;

    /// <summary>Starts a one-off shake that fades in over <paramref name="fadeInTime"/> seconds and out over <paramref name="fadeOutTime"/>.</summary>
    /// <param name="magnitude">Size of the motion.</param>
    /// <param name="roughness">Speed of the jitter.</param>
    /// <param name="fadeInTime">Seconds to full strength.</param>
    /// <param name="fadeOutTime">Seconds from full strength to nothing.</param>
    /// <returns>The running shake; once finished, the instance may be handed out again for a later shake.</returns>
    public CameraShakeInstance ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime)
    {
        var start = Random.Range(-100f, 100f);
        CameraShakeInstance shake;
        if (finished.TryPop(out var reused))
        {
            reused.Restart(magnitude, roughness, fadeInTime, fadeOutTime, start);
            shake = reused;
        }
        else
        {
            shake = new CameraShakeInstance(magnitude, roughness, fadeInTime, fadeOutTime, start);
        }
        shakes.Add(shake);
        return shake;
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        var sum = Vec3.Zero;
        var position = Vec3.Zero;
        for (var i = shakes.Count - 1; i >= 0; i--)
        {
            var amount = shakes[i].Advance(Time.deltaTime);
            sum += amount * defaultRotInfluence;
            position += amount * defaultPosInfluence;
            if (!shakes[i].IsFinished) continue;
            finished.Push(shakes[i]);
            shakes.RemoveAt(i);
        }
        positionOffset = position;
        rotationOffset = sum;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        foreach (var shake in shakes) finished.Push(shake);
        shakes.Clear();
        positionOffset = Vec3.Zero;
        rotationOffset = Vec3.Zero;
    }
}
