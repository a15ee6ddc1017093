using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Randomness;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.Timing;

namespace Nightbreach.Core.Objects;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Components reach their host's services
/// through members that read like the engine's statics (<c>Time.deltaTime</c>,
/// <c>Input.GetAxisRaw("Horizontal")</c>, <c>PlayerPrefs.GetInt("Money")</c>,
/// <c>Random.Range(0f, 1f)</c>, <c>Debug.Log("…")</c>), so two hosts never share state.
/// </summary>
/// <remarks>
/// The lifecycle hooks are virtual methods; the scene calls only the ones a type overrides.
/// Order: Awake when the object is first active in the hierarchy (inside <see cref="GameObject.SetActive"/>
/// when that activates it), OnEnable after Awake and on every later enabling, Start once before the
/// first Update and only while enabled, OnDisable on disabling, deactivation or destruction, OnDestroy last.
/// </remarks>
public abstract class Component
{
    GameObject? owner;
    GameHost? host;

    /// <summary>A detached copy of this component's fields, kept by a pool as its template state.</summary>
    internal Component CloneForTemplate() => (Component)MemberwiseClone();

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The object's name.</summary>
    public string name => gameObject.name;

    /// <summary>The object's tag.</summary>
    public string tag => gameObject.tag;

    /// <summary>True once this component, or its object, has been destroyed.</summary>
    public bool IsDestroyed => destroyedSelf || gameObject.IsDestroyed;

    /// <summary>True while the component is enabled and its object active in the hierarchy and not destroyed.</summary>
    public bool isActiveAndEnabled => State.Enabled;

    internal bool destroyedSelf;
    internal ComponentState State;
    internal virtual bool EnabledSelf => true;

    /// <summary>The host that runs this component's scene.</summary>
    protected GameHost Host => host ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The host's clock.</summary>
    protected GameTime Time => Host.Time;

    /// <summary>The host's merged input.</summary>
    protected InputSystem Input => Host.Input;

    /// <summary>The host's pointer wishes (lock and visibility), applied by the window each frame.</summary>
    protected CursorState Cursor => Host.Input.Cursor;

    /// <summary>The host's preference store.</summary>
    protected PlayerPrefs PlayerPrefs => Host.Prefs;

    /// <summary>The host's seeded random source.</summary>
    protected RandomSource Random => Host.Random;

    /// <summary>The host's log.</summary>
    protected GameLog Debug => Host.Log;

    /// <summary>The host's physics world: <c>Physics.Raycast(...)</c>, <c>Physics.OverlapSphere(...)</c>.</summary>
    protected PhysicsWorld Physics => Host.Physics;

    /// <summary>The host's scene switching.</summary>
    protected SceneManager SceneManager => Host.Scenes;

    /// <summary>The host's frame-rate settings.</summary>
    protected ApplicationSettings Application => Host.Application;

    /// <summary>The host's drawing, for <c>Graphics.Blit</c> in post-render hooks.</summary>
    protected Graphics Graphics => Host.Graphics;

    /// <summary>The host's window size and render resolution.</summary>
    protected Screen Screen => Host.Screen;

    /// <summary>The host's sky, ambient light and fog.</summary>
    protected RenderSettings RenderSettings => Host.RenderSettings;

    /// <summary>The host's rendering cost settings (shadows, lights, screen effects), for every scene.</summary>
    protected QualitySettings QualitySettings => Host.Quality;

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on the object or its active descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first <typeparamref name="T"/> on the object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object of the scene, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class => gameObject.scene.FindObjectOfType<T>();

    /// <summary>Builds <paramref name="prefab"/> at a world pose and awakens it at once.</summary>
    public GameObject Instantiate(Prefab prefab, Vec3 position, Quat rotation) => gameObject.scene.Instantiate(prefab, position, rotation);

    /// <summary>Builds <paramref name="prefab"/> at its own default pose and awakens it at once.</summary>
    public GameObject Instantiate(Prefab prefab) => gameObject.scene.Instantiate(prefab, Vec3.Zero, Quat.Identity);

    /// <summary>Destroys <paramref name="target"/> at the end of this frame.</summary>
    public void Destroy(GameObject? target) => gameObject.scene.Destroy(target);

    /// <summary>Destroys <paramref name="target"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(GameObject? target, float delaySeconds) => gameObject.scene.Destroy(target, delaySeconds);

    /// <summary>Removes <paramref name="target"/> from its object at the end of this frame.</summary>
    public void Destroy(Component? target) => gameObject.scene.Destroy(target);

    /// <summary>Runs once when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs after Awake and every time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs once, before the first Update, while the component is enabled.</summary>
    protected internal virtual void Start() { }

    /// <summary>Runs every fixed step, before the physics step (frame phase 2).</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Runs every frame (phase 3).</summary>
    protected internal virtual void Update() { }

    /// <summary>Runs every frame after animation (phase 6).</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Runs when the component stops being enabled and active, including on destruction.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Runs when the component is removed at the end of the frame of its destruction.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Runs right after the physics step (frame phase 2) in which a solid collider came into a trigger volume
    /// on this object. Sent to every component of the object, enabled or not.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>
    /// Runs right after the physics step in which a solid collider left a trigger volume on this object,
    /// including one that was disabled, deactivated or destroyed since the last step (its object may then
    /// already be destroyed). Sent to every component of the object, enabled or not.
    /// </summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>
    /// Runs right after the physics step in which a collider of this object's body (or this static collider)
    /// started touching another. <paramref name="collision"/> is reused for the next message: read it during the call.
    /// </summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>
    /// Runs after the camera on this object has drawn (frame phase 7), while the component is enabled:
    /// <paramref name="source"/> holds the camera's image; draw the result into <paramref name="destination"/>
    /// with <c>Graphics.Blit</c>. A hook that draws nothing leaves the image as it was.
    /// </summary>
    protected internal virtual void OnRenderImage(RenderTexture source, RenderTexture destination) { }

    internal void Attach(GameObject target)
    {
        owner = target;
        host = target.scene.Host;
    }
}
