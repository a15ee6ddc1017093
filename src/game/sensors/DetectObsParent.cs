namespace Nightbreach.Game.Sensors;

/// <summary>An enemy's field of view: <see cref="Obstruction"/> is the OR of three sensors, refreshed every frame.</summary>
public class DetectObsParent : Behaviour
{
    /// <summary>The three sensors, set in the scene.</summary>
    public DetectObstruction? obs1, obs2, obs3;

    /// <summary>True when any of the three sensors reports an obstruction; lags them by at most a frame.</summary>
    public bool Obstruction;

    /// <inheritdoc/>
    protected override void Update() =>
        Obstruction = obs1 is { Obstruction: true } || obs2 is { Obstruction: true } || obs3 is { Obstruction: true };
}
