/*
 * Checks a spring joint used as a rope, by hanging a capsule from a hook at height 10 and
 * measuring its distance to the hook over simulated steps. HangingBody builds the scene and
 * returns the host with the joint and the body, and Length gives the distance that the assertions
 * compare. Equal limits stand for a rope of fixed length, while a minimum of zero lets the body
 * come closer to the hook.
 */
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

public class SpringJointTests
{
    static (Nightbreach.Core.Hosting.HeadlessHost Host, SpringJoint Rope, Rigidbody Body) HangingBody(float spring, float min, float max, Vec3 start, float damper = 0.2f)
    {
        SpringJoint rope = null!;
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            var hook = scene.CreateObject("Hook");
            hook.transform.position = new Vec3(0f, 10f, 0f);
            var player = scene.Capsule("Player", start, 0.4f, 2f);
            body = player.WithBody();
            body.freezeRotation = true;
            rope = player.gameObject.AddComponent<SpringJoint>();
            rope.connectedTransform = hook.transform;
            rope.spring = spring;
            rope.damper = damper;
            rope.minDistance = min;
            rope.maxDistance = max;
        });
        return (host, rope, body);
    }

    /// <summary>
    /// Repeats the hook's position from HangingBody as a constant, so the two must be changed
    /// together.
    /// </summary>
    static float Length(Rigidbody body) => Vec3.Distance(body.transform.position, new Vec3(0f, 10f, 0f));

    [Fact]
    public void Rope_HoldingAHangingBody_KeepsItAtTheRopesLength()
    {
        // The start is sqrt(4 + 4) = 2.83 from the hook, inside the limit of 3, so the body first
        // falls and swings before the rope goes taut.
        var (host, _, body) = HangingBody(spring: 20000f, min: 0f, max: 3f, start: new Vec3(2f, 8f, 0f), damper: 50f);

        var longest = 0f;
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            longest = MathF.Max(longest, Length(body));
        }

        // The lower bound proves that the rope was reached at all; the upper one limits how far it
        // gave.
        Assert.InRange(longest, 2.9f, 3.05f);
        Assert.Equal(3f, Length(body), 0.05f);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(200f)]
    public void Rope_HangingBody_StretchesByItsWeightOverTheSpring(float spring)
    {
        var (host, _, body) = HangingBody(spring, min: 3f, max: 3f, start: new Vec3(0f, 7f, 0f), damper: 10f);

        host.AdvanceSeconds(4f);

        // At rest the spring's pull equals the weight. Per unit of mass the stretch is 9.81 / 50 =
        // 0.196 for the softer spring and 0.049 for the stiffer one.
        Assert.Equal(3f + body.mass * 9.81f / spring, Length(body), 0.03f);
    }

    [Fact]
    public void Rope_Damper_SettlesTheBounceSooner()
    {
        float Bounce(float damper)
        {
            var (host, _, body) = HangingBody(spring: 100f, min: 3f, max: 3f, start: new Vec3(0f, 7f, 0f), damper: damper);
            host.AdvanceSeconds(1f);
            var low = float.MaxValue;
            var high = float.MinValue;
            for (var i = 0; i < 50; i++)
            {
                host.Step();
                low = MathF.Min(low, Length(body));
                high = MathF.Max(high, Length(body));
            }
            return high - low;
        }

        Assert.True(Bounce(0f) > 0.05f);
        Assert.True(Bounce(20f) < Bounce(0f) / 4f);
    }

    [Fact]
    public void Rope_WithSpringZero_IsSlackAndLetsTheBodyFall()
    {
        var (host, _, body) = HangingBody(spring: 0f, min: 0f, max: 3f, start: new Vec3(0f, 7f, 0f));

        host.AdvanceSeconds(1f);

        // A second of free fall covers about 4.9 units, taking the distance from 3 to nearly 8.
        Assert.True(Length(body) > 6f);
    }

    [Fact]
    public void Rope_OfFixedLength_HoldsABodyThrownAtTheHook()
    {
        var (host, rope, body) = HangingBody(spring: 20000f, min: 3f, max: 3f, start: new Vec3(0f, 7f, 0f), damper: 50f);
        host.Step();
        // Thrown straight up at 8 units/s, a free body would rise about 3.3 units and pass the
        // hook, so only the minimum distance can hold it.
        body.velocity = new Vec3(0f, 8f, 0f);

        var shortest = float.MaxValue;
        for (var i = 0; i < 50; i++)
        {
            host.Step();
            shortest = MathF.Min(shortest, Length(body));
        }

        Assert.True(shortest > 2.9f);
        Assert.Equal(3f, rope.maxDistance);
    }

    [Fact]
    public void Rope_MaxDistanceLoweredEveryFrame_ReelsTheBodyIn()
    {
        var (host, rope, body) = HangingBody(spring: 20000f, min: 0f, max: 5f, start: new Vec3(0f, 5f, 0f), damper: 50f);
        host.AdvanceSeconds(1f);
        rope.Drive(everyFrame: d =>
        {
            var joint = d.GetComponent<SpringJoint>()!;
            // Copied before the maximum is lowered, so while reeling the minimum stands one
            // DeltaTime above the maximum; they become equal when the maximum stops.
            joint.minDistance = joint.maxDistance;
            if (joint.maxDistance > 2f) joint.maxDistance -= d.DeltaTime;
        });

        // Reeling from 5 to 2 at 1 unit/s takes 3 s, which leaves about a second to settle.
        host.AdvanceSeconds(4f);

        Assert.Equal(2f, Length(body), 0.05f);
    }
}
