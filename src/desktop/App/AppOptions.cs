using Nightbreach.Game.Mission;

namespace Nightbreach.Desktop.App;

/// <summary>The command line, checked: what the player or a script asked the game to do.</summary>
public sealed record AppOptions
{
    /// <summary>Window size in pixels.</summary>
    public int WindowWidth { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get; init; } = 720;

    /// <summary>True when the command line gave the window's size: the game then opens in a window whatever the settings say.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>Where to save the last frame, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How many frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The seed of the random source given with --seed, or null for one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The profile directory given with --profile, or null.</summary>
    public string? ProfileDirectory { get; init; }

    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>The scene to open.</summary>
    public int Scene { get; init; }

    /// <summary>The mission choices to store before opening the mission scene, or null.</summary>
    public MissionChoice? Mission { get; init; }

    /// <summary>The game's ranges the mission choices were checked against; null for options made in code.</summary>
    public MissionRanges? Ranges { get; init; }

    /// <summary>A demo scene to open instead of the game, or null.</summary>
    public string? Demo { get; init; }

    /// <summary>Ignore the display's refresh and the game's frame-rate cap, to measure how fast frames can go.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Where to write every frame's timings as CSV, or null.</summary>
    public string? TimingsPath { get; init; }

    /// <summary>How long a soak run with random input lasts, in seconds, or null for a normal run.</summary>
    public int? MonkeySeconds { get; init; }

    /// <summary>Whether a bot plays the chosen mission through the player's controls.</summary>
    public bool Bot { get; init; }

    /// <summary>Only print the usage.</summary>
    public bool Help { get; init; }
}
