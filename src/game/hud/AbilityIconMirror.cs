using Nightbreach.Core.Input;

namespace Nightbreach.Game.Hud;

/// <summary>Gives an ability button of the default HUD the icon the mission manager chose for the same ability on the player's own HUD.</summary>
public sealed class AbilityIconMirror : Behaviour
{
    public TouchButton? source;

    protected override void Start()
    {
        var button = GetComponent<TouchButton>();
        if (button is not null && source is not null) button.neutralSprite = source.neutralSprite;
    }
}
