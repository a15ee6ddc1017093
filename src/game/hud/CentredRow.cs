using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Keeps a row of buttons centred on its panel while some of them come and go: the end screen's doubling
/// shows only after a mission that paid and leaves once used, and the two left stood off to one side.
/// </summary>
public sealed class CentredRow : Behaviour
{
    /// <summary>The row's buttons, left to right.</summary>
    public RectTransform[] items = [];

    /// <summary>The distance between the centres of neighbouring buttons shown.</summary>
    public float spacing;

    protected override void LateUpdate()
    {
        var shown = 0;
        foreach (var item in items) if (item.gameObject.activeSelf) shown++;
        var x = -0.5f * spacing * (shown - 1);
        foreach (var item in items)
        {
            if (!item.gameObject.activeSelf) continue;
            item.anchoredPosition = new Vec2(x, item.anchoredPosition.Y);
            x += spacing;
        }
    }
}
