namespace Nightbreach.Game.Frontend;

public sealed partial class ManagerMenu
{
    /// <summary>The four outside addresses; a link without one has its control hidden by the scene.</summary>
    public OutsideLinks? links;

    /// <summary>Opens the store page of the maker's other game.</summary>
    public void KelmoLink() => Open(links?.Kelmo);

    /// <summary>Opens the store page of the maker's online game.</summary>
    public void SarnicLink() => Open(links?.Sarnic);

    /// <summary>Opens the maker's video channel.</summary>
    public void YoutubeLink() => Open(links?.Youtube);

    /// <summary>Opens the invitation to the maker's chat group.</summary>
    public void DiscordLink() => Open(links?.Discord);

    /// <summary>Bound to the menu's advertisement control as well, where it does nothing.</summary>
    public void AdUpdate() { }

    // The platform shows the address in the browser; the game neither waits nor checks.
    void Open(OutsideLink? link)
    {
        if (link?.Address is { } address) Application.OpenURL(address.AbsoluteUri);
    }
}
