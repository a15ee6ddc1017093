namespace Nightbreach.Game.Players;

/// <summary>Copies the local rotation of the chosen gun's camera object, blending in over the first second.</summary>
public sealed class FollowRotation : Behaviour
{
    public GameObject? followObject;
    public GameObject[] FollowCams = Array.Empty<GameObject>();
    public float t;

    protected override void Start()
    {
        // A damaged store may hold a gun the list does not have; the mission then carries gun 0, so follow its camera.
        followObject = FollowCams.Length > 0 ? FollowCams[PlayerPrefs.GetIntInRange("CurrentGun", 0, FollowCams.Length - 1, 0)] : null;
    }

    protected override void Update()
    {
        t += Time.deltaTime;
        var followed = followObject?.transform.localRotation ?? Quat.Identity;
        transform.localRotation = Rotation.Blend(Quat.Identity, followed, t);
    }
}
