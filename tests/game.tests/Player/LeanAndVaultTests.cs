/*
 * Checks leaning and vaulting in the shared traversal arena, with keys and axes as the only way to
 * start either move. Each test starts its own arena run, places the player where needed and steps
 * until the player's flags change. The vault tests cover the path taken, the input threshold, an
 * obstacle that is too tall and the capsule height required at the start.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Tests.Players;

[Collection(TraversalArenaCollection.Name)]
public class LeanAndVaultTests(ArenaAssets arena)
{
    TraversalArena Start() => TraversalArena.Start(arena.Assets);

    [Fact]
    public void Lean_QAndE_ToggleTheirSide_AndTheViewDampsThereInAFifthOfASecond()
    {
        var a = Start();
        var rig = a.Player.LeanCamera!;

        a.Input.Press(KeyCode.Q);
        a.Step();
        Assert.Equal((true, false), (a.Player.lean_left, a.Player.lean_right));
        // With the step above this makes about 0.2 s, the point the estimate below refers to.
        a.Advance(0.18f);
        // A critically damped follow with a 0.2 s damp time is about 60% of the way after 0.2 s.
        Assert.InRange(rig.GetFloat("Lean"), -0.7f, -0.5f);
        a.Advance(1f);
        Assert.Equal(-1f, rig.GetFloat("Lean"), 2);
        Assert.True(rig.transform.localPosition.X < -0.4f, "The view has not moved round the corner.");
        Assert.True(a.Audio.Played("LeanCloth"));

        // E during a left lean goes straight over to the right; a second E then returns to the
        // centre.
        a.Input.Press(KeyCode.E);
        a.Step();
        Assert.Equal((false, true), (a.Player.lean_left, a.Player.lean_right));
        a.Step();
        a.Input.Press(KeyCode.E);
        a.Step();
        Assert.Equal((false, false), (a.Player.lean_left, a.Player.lean_right));
        a.Advance(1f);
        Assert.Equal(0f, rig.GetFloat("Lean"), 2);
    }

    [Fact]
    public void Vault_WalkingIntoTheCrate_MovesStraightAndEvenlyOntoItInVaultTime()
    {
        var a = Start();
        a.Input.SetAxis("Vertical", 1f);
        Assert.True(a.StepUntil(() => a.Player.Vaulting, 2f), "No vault started.");
        var start = a.Player.playerpos;
        var end = a.Player.currentposref;
        // The target is 1.25 up and 1.3 forward; after the vault the feet settle at about 1.2.
        Assert.Equal(new Vec3(0f, 1.25f, 1.3f), end - start, new Vec3Comparer(0.001f));

        // The start frame made the first step; every frame after it makes one more of the same.
        var path = new List<Vec3> { start, a.Player.transform.position };
        while (a.Player.Vaulting)
        {
            a.Step();
            path.Add(a.Player.transform.position);
            // The body may be released on the frame that ends the vault, so the held-body checks
            // skip it.
            if (!a.Player.Vaulting) break;
            Assert.True(a.Player.rb!.isKinematic, "The body is not held while vaulting.");
            Assert.Equal(0.5f, a.Player.cc!.height);
        }

        // The list holds the start plus one position per frame, so Count - 1 is the number of
        // moves.
        Assert.InRange(path.Count - 1, 25, 26);
        var step = (end - start) * (TraversalArena.Frame / a.Player.vault_time);
        // Each move covers Frame / vault_time of the whole way. Only the first 24 are compared,
        // because the closing move may be cut short at the target.
        for (var i = 0; i < 24; i++) Assert.Equal(step, path[i + 1] - path[i], new Vec3Comparer(0.002f));
        Assert.Equal(end, path[^1], new Vec3Comparer(0.002f));

        a.Input.SetAxis("Vertical", 0f);
        a.Advance(1f);
        Assert.Equal(2f, a.Player.cc!.height);
        Assert.Equal(1.2f, a.Feet.Y, 0.08f);
        Assert.InRange(a.Feet.Z, 1.4f, 2.6f);
    }

    /// <summary>
    /// The limit itself does not count: 0.5 stays on the ground and 0.51 vaults.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void Vault_ForwardInput_MustBeMoreThanHalf(float forward, bool vaults)
    {
        var a = Start();
        a.Place(new Vec3(0f, 0f, 0.6f));
        a.Input.SetAxis("Vertical", forward);
        Assert.Equal(vaults, a.StepUntil(() => a.Player.Vaulting, 1f));
    }

    [Fact]
    public void Vault_AtAnObstacleTooTall_DoesNotStart()
    {
        var a = Start();
        a.Place(TraversalArena.TallBlock + new Vec3(0f, 0f, -1.6f));
        a.Input.SetAxis("Vertical", 1f);
        // The sensor may see the block at once or only after a short walk. Proving that it does
        // see it matters: otherwise the missing vault could just mean the player never arrived.
        Assert.True(a.Player.vault_obs!.Obstruction || a.StepUntil(() => a.Player.vault_obs!.Obstruction, 1f));
        Assert.False(a.StepUntil(() => a.Player.Vaulting, 2f));
        Assert.True(a.Feet.Y < 0.1f);
    }

    [Fact]
    public void Vault_FromTheGround_WaitsUntilTheCapsuleHasGrownBackToFullHeight()
    {
        var a = Start();
        a.Place(new Vec3(0f, 0f, 0.6f));
        // Shortened by hand, since a capsule already at 2 would let the vault start without any
        // wait.
        a.Player.cc!.height = 1.4f;
        a.Input.SetAxis("Vertical", 1f);
        var heights = new List<float>();
        // The count limit ends the loop if no vault comes; the assertion after it then fails.
        while (!a.Player.Vaulting && heights.Count < 50)
        {
            a.Step();
            heights.Add(a.Player.cc.height);
        }

        Assert.True(a.Player.Vaulting);
        // Growing 5 units a second from 1.4, the capsule is full after six frames; the vault waits for it.
        Assert.InRange(heights.Count, 6, 8);
        // All frames before the last are short of 2 and the last is exactly 2, so the vault begins
        // on the first full-height frame. That height is read before the vault lowers the capsule
        // to 0.5.
        Assert.All(heights.SkipLast(1), h => Assert.True(h < 2f));
        Assert.Equal(2f, heights[^1]);
    }
}
