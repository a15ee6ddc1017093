using Nightbreach.Core.Maths;
using Nightbreach.Core.Randomness;

namespace Nightbreach.Core.Input;

/// <summary>
/// Random input for soak runs: walks, looks, fires and aims in bursts, holds and taps random keys,
/// clicks and touches random places on the screen and types now and then, each frame as a player
/// with no plan would. Seeded, so a run repeats exactly.
/// </summary>
public sealed class MonkeyInput : IInputSource
{
    static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>().Where(key => key != KeyCode.None).ToArray();
    const string Letters = "abcdefghijklmnopqrstuvwxyz0123456789 ,.-";

    readonly RandomSource random;
    readonly Func<Vec2> screenSize;
    readonly char[] typing = new char[4];
    Vec2 walk;
    Vec2 look;
    Vec2 lookTarget;
    bool firing;
    bool aiming;
    KeyCode heldKey;
    int keyFrames;
    Vec2 pointer;
    int clickFrames;
    int touchFrames;

    /// <summary>Random input seeded with <paramref name="seed"/>, pointing within a screen of <paramref name="screenSize"/> pixels.</summary>
    public MonkeyInput(int seed, Func<Vec2> screenSize)
    {
        random = new RandomSource(seed);
        this.screenSize = screenSize;
    }

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        if (Chance(60)) walk = new Vec2(random.Range(-1, 2), random.Range(-1, 2));
        if (Chance(30)) lookTarget = new Vec2(random.Range(-8f, 8f), random.Range(-4f, 4f));
        look = Vec2.Lerp(look, lookTarget, 0.2f);
        if (Chance(40)) firing = !firing;
        if (Chance(120)) aiming = !aiming;

        if (walk.X != 0f) frame.AddAxis("Horizontal", walk.X);
        if (walk.Y != 0f) frame.AddAxis("Vertical", walk.Y);
        frame.AddAxis("Mouse X", look.X);
        frame.AddAxis("Mouse Y", look.Y);
        if (firing) frame.HoldButton("Fire1");
        if (aiming) frame.HoldButton("Fire2");

        PressKeys(frame);
        PointAndTouch(frame);
        if (Chance(300)) Type(frame);
    }

    void PressKeys(InputFrame frame)
    {
        if (keyFrames == 0 && Chance(20))
        {
            heldKey = Keys[random.Range(0, Keys.Length)];
            keyFrames = random.Range(1, 30);
        }
        if (keyFrames <= 0) return;
        frame.HoldKey(heldKey);
        keyFrames--;
    }

    void PointAndTouch(InputFrame frame)
    {
        var size = screenSize();
        if (clickFrames == 0 && Chance(90))
        {
            pointer = new Vec2(random.Range(0f, size.X - 1f), random.Range(0f, size.Y - 1f));
            clickFrames = random.Range(1, 4);
        }
        frame.MousePosition = pointer;
        if (clickFrames > 0)
        {
            frame.HoldMouseButton(0);
            clickFrames--;
        }
        if (touchFrames == 0 && Chance(200)) touchFrames = random.Range(1, 20);
        if (touchFrames > 0)
        {
            frame.AddTouch(1, new Vec2(random.Range(0f, size.X - 1f), random.Range(0f, size.Y - 1f)));
            touchFrames--;
        }
    }

    void Type(InputFrame frame)
    {
        for (var i = 0; i < typing.Length; i++) typing[i] = Letters[random.Range(0, Letters.Length)];
        frame.AddTypedText(new string(typing));
    }

    bool Chance(int oneIn) => random.Range(0, oneIn) == 0;
}
