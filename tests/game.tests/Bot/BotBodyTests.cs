using Nightbreach.Core.Maths;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Tests.Players;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>What the bot knows of its own body: where the eye stands upright, whatever the lean does to the camera.</summary>
[Collection(TraversalArenaCollection.Name)]
public class BotBodyTests(ArenaAssets arena)
{
    [Theory]
    [InlineData(KeyCode.E, 1)]
    [InlineData(KeyCode.Q, -1)]
    public void UprightEye_WhileLeaning_StaysWhereTheEyeWasAsTheCameraMovesOffToTheSide(KeyCode key, int side)
    {
        var a = TraversalArena.Start(arena.Assets);
        a.Place(new Vec3(-2f, 0f, -3f), yaw: 90f);
        a.Advance(0.5f);
        var body = new BotBody(a.Player);
        var upright = body.Eye;
        Assert.Equal(upright, body.UprightEye, new Vec3Comparer(0.03f));

        a.Input.Press(key);
        a.Step();
        a.Advance(1f);

        // Facing +X, the body's right is -Z.
        var moved = body.Eye - upright;
        Assert.Equal(-0.45f * side, moved.Z, 0.03f);
        Assert.Equal(side, body.Lean);
        Assert.Equal(upright, body.UprightEye, new Vec3Comparer(0.03f));
    }
}
