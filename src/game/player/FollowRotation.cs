namespace Nightbreach.Game.Players;

/// <summary>Copies the local rotation of the chosen gun's camera object, blending in over the first second.</summary>
public sealed class FollowRotation : Behaviour
{
    public GameObject? followObject;
    public GameObject[] FollowCams = Array.Empty<GameObject>();
    public float t;

    protected override void Start()
    {
        var index = PlayerPrefs.GetInt("CurrentGun");
        // A damaged store may hold a gun the list does not have; follow nothing rather than fail.
        followObject = index >= 0 && index < FollowCams.Length ? FollowCams[index] : null;
    }

    protected override void Update()
    {
        t += Time.deltaTime;
        var followed = followObject?.transform.localRotation ?? Quat.Identity;
        transform.localRotation = Rotation.Blend(Quat.Identity, followed, t);
    }
}
