namespace Nightbreach.Game.Mission;

public sealed partial class Manager
{
    /// <summary>Shows the pause panel, or hides it when shown; time keeps running. Bound to the pause control.</summary>
    public void Pause() => pause.SetActive(!pause.activeInHierarchy);

    /// <summary>Starts the same mission over from the stored choices. Bound to the restart control.</summary>
    public void Restart() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);

    /// <summary>Returns to the menu. Bound to the main-menu control.</summary>
    public void MainMenu() => SceneManager.LoadScene(0);

    /// <summary>Bound to the end screen's advertised restart, which by design does nothing.</summary>
    public void RestartAd() { }
}
