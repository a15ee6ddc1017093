namespace Nightbreach.Game.Weapons;

internal sealed partial class GunModel
{
    static readonly Rgba Glove = new(0.46f, 0.38f, 0.27f, 1f);
    static readonly Rgba Sleeve = new(0.2f, 0.24f, 0.27f, 1f);

    // Where the arms leave the view, in the gun's frame from its hip pose: down, out and behind the eye.
    static readonly Vec3 RightShoulder = new(0.14f, -0.34f, -0.42f);
    static readonly Vec3 LeftShoulder = new(-0.3f, -0.36f, -0.3f);

    // The gloved hands and sleeved forearms that hold the gun: the right hand on the grip, the left
    // one under the barrel (or round the grip, for a pistol). They are part of the model, so they
    // follow its animations; the support hand of a shotgun rides on the pump.
    void Hands(Vec3 grip, Vec3 support, Transform? supportParent = null)
    {
        if (!hands) return;
        kit.Box(model, "Right hand", grip + new Vec3(0.006f, 0.01f, 0.004f), new Vec3(0.046f, 0.06f, 0.062f), Glove, new Vec3(12f, 0f, 0f));
        var wrist = grip + new Vec3(0.012f, -0.03f, -0.04f);
        kit.Limb(model, "Right forearm", wrist, RightShoulder, 0.07f, Sleeve);

        // The support parent is an unscaled, unturned group, so its children need only its offset.
        var holder = supportParent ?? model;
        var offset = supportParent?.localPosition ?? Vec3.Zero;
        kit.Box(holder, "Left hand", support - offset, new Vec3(0.06f, 0.04f, 0.075f), Glove);
        var leftWrist = support + new Vec3(-0.035f, -0.025f, -0.03f);
        kit.Limb(holder, "Left forearm", leftWrist - offset, LeftShoulder - offset, 0.072f, Sleeve);
    }
}
