/*
 * Checks how soldiers patrol, stop to look and search, make footsteps and rest. Patrol starts a
 * soldier on a straight 10 m leg away from the player, and the tests follow CurrentNode, the point
 * it is walking to, along with flags such as Patrolling and LookingAround. Looking and searching
 * run on timers, so those tests step to either side of each expected change.
 */
using Nightbreach.Core.Audio;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Enemies;

public class MovementTests
{
    // Patrols start 20 m behind the player, walking away from it, so nothing interrupts the first leg.
    static EnemyRange Patrol(PatrolTurn turn) =>
        new EnemyRange().WithEnemy(new Vec3(0f, 0f, -20f), yaw: 180f, patrol: true, turn: turn).Start();

    /// <summary>
    /// The leg runs from z -20 to z -30. Facing -Z, the soldier's right is -X, so a right turn
    /// leads to (-10, -30), a left turn to (10, -30), and no turn back to z -20.
    /// </summary>
    [Theory]
    [InlineData(PatrolTurn.None, 0f, -20f)]
    [InlineData(PatrolTurn.Right, -10f, -30f)]
    [InlineData(PatrolTurn.Left, 10f, -30f)]
    public void Patrol_LegEnd_ReversesOrTurnsToPreferredSide(PatrolTurn turn, float nextX, float nextZ)
    {
        var range = Patrol(turn);
        var enemy = range.Enemy();
        Assert.True(enemy.Patrolling);
        Assert.Equal(-30f, enemy.CurrentNode.Z, 1);
        // Waits for the target to move more than one unit from (0, -30) on either axis, which
        // catches a reversal through Z and a turn through X.
        Assert.True(range.StepUntil(() => MathF.Abs(enemy.CurrentNode.Z + 30f) > 1f || MathF.Abs(enemy.CurrentNode.X) > 1f, 9f));
        Assert.Equal(nextX, enemy.CurrentNode.X, 0);
        Assert.Equal(nextZ, enemy.CurrentNode.Z, 0);
        // The new target must be picked only once the soldier has actually reached the end of the
        // leg.
        Assert.InRange(enemy.transform.position.Z, -30.6f, -29f);
    }

    [Fact]
    public void Patrol_RightTurnBlockedByWall_Reverses()
    {
        var range = new EnemyRange()
            .WithEnemy(new Vec3(0f, 0f, -20f), yaw: 180f, patrol: true, turn: PatrolTurn.Right)
            .With(scene =>
            {
                var wall = scene.CreateObject("Wall");
                wall.layer = MapLayers.Wall;
                // The wall covers x -1.75 to -1.25 and z -33 to -27, right beside the leg's end,
                // so it blocks the step to the right but not the walk there.
                wall.transform.position = new Vec3(-1.5f, 1.5f, -30f);
                wall.AddComponent<Nightbreach.Core.Physics.BoxCollider>().size = new Vec3(0.5f, 3f, 6f);
            }).Start();
        var enemy = range.Enemy();
        Assert.True(range.StepUntil(() => MathF.Abs(enemy.CurrentNode.Z + 30f) > 1f || MathF.Abs(enemy.CurrentNode.X) > 1f, 9f));
        Assert.Equal(0f, enemy.CurrentNode.X, 0);
        Assert.Equal(-20f, enemy.CurrentNode.Z, 0);
    }

    [Fact]
    public void LookAtLookAround_LooksThenSearchesForThreeSeconds()
    {
        var range = Patrol(PatrolTurn.None);
        var enemy = range.Enemy();
        enemy.LookAt_LookAround(new Vec3(5f, 0f, -20f), 1f);
        Assert.False(enemy.Patrolling);
        range.Advance(0.9f);
        Assert.True(enemy.InvestigateLookat);
        range.Advance(0.2f);
        Assert.False(enemy.InvestigateLookat);
        Assert.True(enemy.LookingAround);
        Assert.Equal("Investigate", enemy.anim!.GetCurrentStateName(0));
        // The times add up to 4.1 s: one second of looking and three of searching. Patrolling
        // resumes after one more frame.
        range.Advance(3f);
        Assert.False(enemy.LookingAround);
        range.Step();
        Assert.True(enemy.Patrolling);
    }

    [Fact]
    public void LookAt_AfterLookAtLookAround_IsCutShortByTheEarlierStopLook()
    {
        var range = Patrol(PatrolTurn.None);
        var enemy = range.Enemy();
        enemy.LookAt_LookAround(new Vec3(5f, 0f, -20f), 1f);
        range.Advance(0.5f);
        // The second look starts at 0.5 s, but the stop set by the first call still comes at 1 s.
        // By 1.1 s the look is over and the first call's search has begun.
        enemy.LookAt(new Vec3(-5f, 0f, -20f));
        range.Advance(0.6f);
        Assert.False(enemy.InvestigateLookat);
        Assert.True(enemy.LookingAround);
    }

    [Fact]
    public void Footsteps_WhileWalking_AboutTwoASecond()
    {
        var range = Patrol(PatrolTurn.None);
        var recorder = (AudioRecorder)range.Host.Host.Audio.Backend;
        // Drops sounds already recorded during the start, so only the next five seconds are
        // counted.
        recorder.Clear();
        range.Advance(5f);
        var steps = recorder.Plays.Count(play => play.ClipName.StartsWith("StepConcrete", StringComparison.Ordinal));
        // 8 to 13 steps in five seconds is 1.6 to 2.6 a second; the prefix match counts all clips
        // whose names begin with StepConcrete.
        Assert.InRange(steps, 8, 13);
    }

    [Fact]
    public void Standing_ThroughALook_HandsBodyToPhysicsAfterOneSecond()
    {
        var range = Patrol(PatrolTurn.None);
        var enemy = range.Enemy();
        enemy.LookAt_LookAround(new Vec3(5f, 0f, -20f), 1f);
        // One second of looking and part of the search keep the soldier in place for 2.5 s, well
        // past the one second after which its body stops being kinematic.
        range.Advance(2.5f);
        Assert.True(enemy.StillSeconds > 1f);
        Assert.False(enemy.rb.isKinematic);
    }
}
