namespace Nightbreach.Game.Players;

/// <summary>Turns a world label or sprite to face the main camera every frame.</summary>
public sealed class LookAtCamera : Behaviour
{
    protected override void Start() => transform.localScale = new Vec3(-1f, 1f, 1f);

    Camera? main;

    protected override void Update()
    {
        // The main camera rarely changes; look it up again only when the one we had went away.
        if (main is not { isActiveAndEnabled: true }) main = Camera.FindMain(gameObject.scene);
        if (main is not null) transform.LookAt(main.transform.position);
    }
}
