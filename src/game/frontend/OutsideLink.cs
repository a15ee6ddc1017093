namespace Nightbreach.Game.Frontend;

/// <summary>One outside link: the text of its control and the address it opens, null when the file's address may not be opened.</summary>
public sealed record OutsideLink(string Label, Uri? Address);
