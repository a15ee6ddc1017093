namespace Nightbreach.Game.Bot;

/// <summary>
/// How good a player the bot is allowed to be: how soon it notices what comes into view, how fast it
/// turns, how far off its first aim lands and how quickly it settles, and how far it sees by day and
/// by night. The defaults are those of a practised player with a mouse, not a machine.
/// </summary>
public sealed record HumanLimits
{
    /// <summary>Seconds from a soldier coming into view until the bot has noticed it.</summary>
    public float ReactionSeconds { get; init; } = 0.22f;

    /// <summary>Up to this much more reaction time, drawn afresh for each sighting.</summary>
    public float ReactionSpreadSeconds { get; init; } = 0.08f;

    /// <summary>The fastest the view turns, degrees a second.</summary>
    public float TurnDegreesPerSecond { get; init; } = 540f;

    /// <summary>How hard the view closes on where it wants to be: the share of the gap closed per second.</summary>
    public float TurnGain { get; init; } = 14f;

    /// <summary>The spread of the first aim at a new target, degrees; larger for longer flicks.</summary>
    public float FirstAimErrorDegrees { get; init; } = 1.5f;

    /// <summary>Added to the first aim's spread per degree the view had to turn to the target.</summary>
    public float FlickErrorPerDegree { get; init; } = 0.02f;

    /// <summary>The spread the aim settles to while it stays on a target, degrees.</summary>
    public float SettledAimErrorDegrees { get; init; } = 0.25f;

    /// <summary>Seconds between the small corrections that tighten the aim.</summary>
    public float CorrectionSeconds { get; init; } = 0.16f;

    /// <summary>The share of the aim's spread left after each correction.</summary>
    public float CorrectionKeeps { get; init; } = 0.5f;

    /// <summary>How far a soldier is made out by day, metres.</summary>
    public float DaySightMetres { get; init; } = 70f;

    /// <summary>How far a soldier is made out at night with the naked eye, metres.</summary>
    public float NightSightMetres { get; init; } = 14f;

    /// <summary>How far a soldier is made out at night through night vision, metres.</summary>
    public float NightVisionSightMetres { get; init; } = 45f;
}
