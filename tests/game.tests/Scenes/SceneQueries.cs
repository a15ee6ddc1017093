using Nightbreach.Core.Objects;
namespace Nightbreach.Game.Tests.Scenes;

/// <summary>Walking an object's hierarchy in tests.</summary>
internal static class SceneQueries
{
    /// <summary>Every object below <paramref name="root"/>, depth first, active or not.</summary>
    public static IEnumerable<GameObject> Descendants(this GameObject root)
    {
        for (var i = 0; i < root.transform.childCount; i++)
        {
            var child = root.transform.GetChild(i).gameObject;
            yield return child;
            foreach (var below in child.Descendants()) yield return below;
        }
    }
}
