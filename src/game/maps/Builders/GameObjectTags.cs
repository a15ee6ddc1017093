namespace Nightbreach.Game.Maps.Builders;

/// <summary>The tags map geometry may carry: the game code looks for "Wall" on walls and cover.</summary>
internal static class GameObjectTags
{
    public const string Untagged = Nightbreach.Core.Objects.GameObject.Untagged;
    public const string Wall = "Wall";

    public static readonly IReadOnlyList<(string Name, string Value)> Choices = [(Untagged, Untagged), (Wall, Wall)];
}
