namespace Nightbreach.Game.Players;

/// <summary>
/// The gadget hands' animations, one per action, each a one-shot back to "Idle" (the hands out of view)
/// and short enough to end before the action's gun comes back; "OpenTablet" holds the tablet up until
/// "CloseTablet". Entering a state shows its props (<see cref="GadgetHands"/>).
/// </summary>
internal static class GadgetHandsAnimations
{
    static readonly Vec3 Level = Vec3.Zero;

    public static AnimatorController Build(Vec3 rightRest, Vec3 leftRest)
    {
        var controller = new AnimatorController("GadgetHands");
        var right = controller.Target(GadgetHandsBuilder.RightHand);
        var left = controller.Target(GadgetHandsBuilder.LeftHand);
        var layer = controller.AddLayer("Base", GadgetStates.Idle);
        layer.Loop(GadgetStates.Idle, 1f);
        var props = new ShowGadgetProps();

        void Add(string state, float seconds, HandTrack? r, HandTrack? l, bool hold = false)
        {
            PoseFunction pose = (p, t) =>
            {
                r?.Apply(p, right, t);
                l?.Apply(p, left, t);
            };
            (hold ? layer.Hold(state, seconds, pose) : layer.OneShot(state, seconds, pose)).With(props);
        }

        HandTrack R(params (float, Vec3?, Vec3)[] keys) => new(rightRest, keys);
        HandTrack L(params (float, Vec3?, Vec3)[] keys) => new(leftRest, keys);

        // The launcher comes up to the middle, kicks as the hook leaves (0.33 s) and goes down.
        Add(GadgetStates.Rappel, 0.7f, R(
            (0f, null, Level),
            (0.3f, new Vec3(0.12f, -0.16f, 0.38f), Level),
            (0.46f, new Vec3(0.12f, -0.16f, 0.38f), Level),
            (0.52f, new Vec3(0.12f, -0.13f, 0.32f), new Vec3(-14f, 0f, 0f)),
            (0.65f, new Vec3(0.12f, -0.17f, 0.37f), Level),
            (1f, null, Level)), null);

        // The goggles come down from the brow over the eyes (0.5 s: the picture turns green) and the hand drops away.
        Add(GadgetStates.NightVision, 0.9f, R(
            (0f, null, Level),
            (0.3f, new Vec3(0.03f, 0.12f, 0.2f), new Vec3(12f, 0f, 0f)),
            (0.52f, new Vec3(0f, 0.005f, 0.035f), Level),
            (0.62f, new Vec3(0f, -0.02f, -0.05f), Level),
            (1f, new Vec3(0.12f, -0.55f, 0f), Level)), null);

        // The hand comes up to the goggles and pushes them up over the brow (0.33 s) and out of sight.
        Add(GadgetStates.NightVisionClose, 0.6f, R(
            (0f, null, Level),
            (0.25f, new Vec3(0f, -0.02f, -0.05f), Level),
            (0.4f, new Vec3(0f, 0.005f, 0.035f), Level),
            (0.6f, new Vec3(0.03f, 0.13f, 0.2f), new Vec3(12f, 0f, 0f)),
            (1f, new Vec3(0.05f, 0.4f, 0.05f), new Vec3(30f, 0f, 0f))), null);

        // The injector swings in, point down, and is driven into the thigh (0.4 s); the other hand steadies.
        Add(GadgetStates.Adrenaline, 0.9f, R(
            (0f, null, Level),
            (0.3f, new Vec3(0.08f, -0.06f, 0.32f), new Vec3(15f, -30f, 0f)),
            (0.36f, new Vec3(0.08f, -0.06f, 0.32f), new Vec3(15f, -30f, 0f)),
            (0.46f, new Vec3(0.03f, -0.42f, 0.3f), new Vec3(70f, -25f, 0f)),
            (0.65f, new Vec3(0.03f, -0.42f, 0.3f), new Vec3(70f, -25f, 0f)),
            (1f, null, Level)), L(
            (0f, null, Level),
            (0.3f, new Vec3(-0.14f, -0.15f, 0.34f), new Vec3(0f, 0f, 15f)),
            (0.7f, new Vec3(-0.14f, -0.15f, 0.34f), new Vec3(0f, 0f, 15f)),
            (1f, null, Level)));

        // Wind up behind the shoulder, then throw forward and up (0.35 s).
        Add(GadgetStates.FlashBang, 0.7f, R(
            (0f, null, Level),
            (0.3f, new Vec3(0.22f, -0.08f, 0.18f), new Vec3(-40f, 0f, 0f)),
            (0.5f, new Vec3(0.08f, 0.03f, 0.55f), new Vec3(30f, 0f, 0f)),
            (1f, null, Level)), null);

        // Both hands hold the drone at the chest and toss it forward (0.4 s).
        Add(GadgetStates.ThrowDrone, 1f, R(
            (0f, null, Level),
            (0.3f, new Vec3(0.1f, -0.24f, 0.4f), Level),
            (0.45f, new Vec3(0.08f, -0.08f, 0.58f), new Vec3(-10f, 0f, 0f)),
            (1f, null, Level)), L(
            (0f, null, Level),
            (0.3f, new Vec3(-0.1f, -0.24f, 0.4f), Level),
            (0.45f, new Vec3(-0.08f, -0.08f, 0.58f), new Vec3(-10f, 0f, 0f)),
            (1f, null, Level)));

        // The tablet comes up in both hands and stays up until it is closed.
        var tabletRight = new Vec3(0.14f, -0.13f, 0.36f);
        var tabletLeft = new Vec3(-0.14f, -0.13f, 0.36f);
        Add(GadgetStates.OpenTablet, 0.5f,
            R((0f, null, Level), (1f, tabletRight, new Vec3(0f, 0f, -10f))),
            L((0f, null, Level), (1f, tabletLeft, new Vec3(0f, 0f, 10f))), hold: true);
        Add(GadgetStates.CloseTablet, 0.45f,
            R((0f, tabletRight, new Vec3(0f, 0f, -10f)), (1f, null, Level)),
            L((0f, tabletLeft, new Vec3(0f, 0f, 10f)), (1f, null, Level)));

        // Both hands press the charge against the wall (0.66 s) and come back.
        Add(GadgetStates.BreachCharge, 1.2f, R(
            (0f, null, Level),
            (0.3f, new Vec3(0.09f, -0.12f, 0.45f), Level),
            (0.52f, new Vec3(0.08f, -0.08f, 0.62f), Level),
            (0.7f, new Vec3(0.08f, -0.08f, 0.62f), Level),
            (1f, null, Level)), L(
            (0f, null, Level),
            (0.3f, new Vec3(-0.09f, -0.12f, 0.45f), Level),
            (0.52f, new Vec3(-0.08f, -0.08f, 0.62f), Level),
            (0.7f, new Vec3(-0.08f, -0.08f, 0.62f), Level),
            (1f, null, Level)));

        // The detonator comes up and is squeezed (0.3 s).
        Add(GadgetStates.Detonate, 0.55f, R(
            (0f, null, Level),
            (0.4f, new Vec3(0.1f, -0.1f, 0.36f), new Vec3(-20f, 0f, 0f)),
            (0.56f, new Vec3(0.1f, -0.12f, 0.35f), new Vec3(-26f, 0f, 0f)),
            (1f, null, Level)), null);
        return controller;
    }
}
