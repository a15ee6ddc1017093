using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Where a thrown grenade or flashbang will be when it goes off, as a player learns by throwing them: a
/// charge runs on a few metres after it lands and comes back off walls, so the spot it comes down on is
/// not where it goes off. Its flight is followed in short line casts: it falls; the first time it meets
/// something it loses speed to the rub, and from then on its speed along the ground drains away as the
/// real charge's does; it rolls on along the floor without hopping; a wall it runs into takes half its
/// speed along the wall and sends it back only a little. Off the walls of a small yard this puts it
/// within about 3 m of where the real charge goes off; it misses more when it skims the top of a wall.
/// </summary>
public static class ChargeRoll
{
    const float Gravity = 9.81f;
    const float StepSeconds = 0.04f;
    const float WallBounce = 0.05f;
    const float WallKeep = 0.5f;
    const float Rub = 0.6f;
    // A sliding ball that starts to roll keeps five sevenths of its speed.
    const float RollingLoss = 2f / 7f;
    const float Drag = 0.05f;
    const float Radius = 0.055f;
    const float FloorNormal = 0.7f;

    /// <summary>Where a charge thrown from <paramref name="from"/> along <paramref name="direction"/> is after <paramref name="seconds"/>.</summary>
    public static Vec3 After(PhysicsWorld physics, Vec3 from, Vec3 direction, float seconds)
    {
        var at = from;
        var velocity = direction * Player.ThrowSpeed;
        var touched = false;
        for (var t = 0f; t < seconds; t += StepSeconds)
        {
            velocity *= 1f - Drag * StepSeconds;
            velocity.Y -= Gravity * StepSeconds;
            if (touched)
            {
                // Once it has knocked into something its speed along the ground drains away.
                var keep = 1f - ChargeTumble.GroundDrain * StepSeconds;
                velocity = new Vec3(velocity.X * keep, velocity.Y, velocity.Z * keep);
            }
            var next = at + velocity * StepSeconds;
            if (!physics.Linecast(at, next, out var hit, GameLayers.WallsFloors))
            {
                at = next;
                continue;
            }
            var normal = hit.normal;
            var stepLeft = 1f - hit.distance / MathF.Max(Vec3.Distance(at, next), 1e-4f);
            var inward = Vec3.Dot(velocity, normal);
            if (inward < 0f)
            {
                var along = velocity - normal * inward;
                var alongSpeed = along.Length();
                // The first knock sets it spinning; rolling on, it keeps its spin and its speed.
                if (!touched && alongSpeed > 1e-4f) along *= 1f - MathF.Min(Rub * -inward, RollingLoss * alongSpeed) / alongSpeed;
                touched = true;
                var wall = normal.Y <= FloorNormal;
                // A wall it runs into takes half its speed along the wall and sends it back a little;
                // off the floor it does not hop, but rolls on along it.
                if (wall && -inward > 1f) along *= WallKeep;
                var back = wall ? -inward * WallBounce : 0f;
                velocity = along + normal * back;
            }
            // The rest of the step goes on with the new velocity, so rolling along the floor loses no ground.
            at = hit.point + normal * Radius;
            var rest = velocity * (StepSeconds * stepLeft);
            if (!physics.Linecast(at, at + rest, GameLayers.WallsFloors)) at += rest;
        }
        return at;
    }
}
