namespace Nightbreach.Desktop.App;

/// <summary>A command line the game cannot follow; its message says what to change.</summary>
public sealed class OptionException(string message) : Exception(message);
