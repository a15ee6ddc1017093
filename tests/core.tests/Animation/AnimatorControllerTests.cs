/*
 * Checks when an animator controller's mistakes come to light. State names are resolved only when
 * the controller is handed to an animator, here by constructing an AnimatedRig, while parameter
 * names and kinds are checked as soon as a transition is declared. Constructing the rig also seals
 * the controller, so everything has to be declared before that point.
 */
using Nightbreach.Core.Animation;

namespace Nightbreach.Core.Tests.Animation;

public class AnimatorControllerTests
{
    [Theory]
    [InlineData("default")]
    [InlineData("next")]
    [InlineData("transition")]
    public void Controller_NamesStateItLacks_ThrowsWhenGivenToAnAnimator(string flaw)
    {
        // "Walk" has to be declared, or the "transition" row would throw an ArgumentException at
        // layer.Transition, before the rig is built.
        var controller = new AnimatorController("Broken").AddBool("Walk");
        // Each row puts "missing" in one place only, so the error can come from no other name.
        var layer = controller.AddLayer("Base", flaw == "default" ? "missing" : "idle");
        layer.Loop("idle", 1f);
        layer.OneShot("fire", 0.2f, next: flaw == "next" ? "missing" : null);
        if (flaw == "transition") layer.Transition("idle", "missing", AnimatorCondition.IsTrue("Walk"));

        var error = Assert.Throws<InvalidOperationException>(() => new AnimatedRig(controller));

        Assert.Contains("'missing'", error.Message);
    }

    [Fact]
    public void Controller_InUse_RefusesChanges()
    {
        var controller = new AnimatorController("Gun");
        var layer = controller.AddLayer("Base", "idle");
        var idle = layer.Loop("idle", 1f);
        _ = new AnimatedRig(controller);

        Assert.True(controller.IsSealed);
        Assert.Throws<InvalidOperationException>(() => layer.Loop("walk", 1f));
        Assert.Throws<InvalidOperationException>(() => controller.AddBool("Walk"));
        Assert.Throws<InvalidOperationException>(() => controller.Target("Arm"));
        // The seal also reaches state objects handed out before the controller was put to use.
        Assert.Throws<InvalidOperationException>(() => idle.With(new EntryRecorder()));
    }

    [Fact]
    public void Transition_UndeclaredOrWrongKindParameter_Throws()
    {
        var controller = new AnimatorController("Gun").AddFloat("Speed");
        var layer = controller.AddLayer("Base", "idle");

        // Neither state was ever added, yet that goes unnoticed here: the exception is about the
        // parameter, first undeclared and then a float tested as a bool.
        Assert.Throws<ArgumentException>(() => layer.Transition("idle", "walk", AnimatorCondition.IsTrue("Walk")));
        Assert.Throws<ArgumentException>(() => layer.Transition("idle", "walk", AnimatorCondition.IsTrue("Speed")));
    }
}
