using Nightbreach.Core.Objects;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Tests.Mission;

/// <summary>An enemy slot's stand-in: counts itself into its map's enemies when it starts, out when it dies.</summary>
sealed class FakeEnemy : Behaviour
{
    LevelHolder level = null!;

    protected override void Start()
    {
        level = GetComponentInParent<LevelHolder>()!;
        level.enemiesleft++;
    }

    public void Die()
    {
        level.enemiesleft--;
        gameObject.SetActive(false);
    }
}
